using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>Draws each flare as a round glow with a thin, level streak through it.</summary>
internal sealed class FlarePainter(GpuResources gpu)
{
    private const int Corners = 12;

    /// <summary>The glow's radius over its distance, at a brightness of 1.</summary>
    private const float ApparentRadius = 0.2f;

    /// <summary>Metres towards the eye: clear of the lamp's own bodywork, yet still hidden by what stands in between.</summary>
    private const float StandOff = 0.35f;

    private static readonly (Vector2 Stretch, float Opacity)[] sLayers = [(new(1, 1), 0.8f), (new(1.7f, 0.14f), 0.7f)];

    private readonly Billboards mBillboards = new(gpu);

    public void Draw(in View view)
    {
        foreach (var flare in Flare.Awake)
        {
            if (flare.Brightness > 0 && view.Layers.Contains(flare.Owner.Layer))
            {
                Add(flare, view);
            }
        }

        mBillboards.DrawAndClear(Blend.Additive, view);
    }

    private void Add(Flare flare, in View view)
    {
        var toEye = view.Eye - flare.Owner.Position;
        var facing = Scalar.SmoothStep(0.1f, 0.75f, Vector3.Dot(flare.Owner.Forward, toEye.Normalised()));
        if (facing == 0)
        {
            return;
        }

        var centre = flare.Owner.Position + toEye.Normalised() * StandOff;
        var radius = flare.Brightness * ApparentRadius * toEye.Length();
        foreach (var (stretch, opacity) in sLayers)
        {
            var colour = flare.Colour.WithAlpha(opacity * facing);
            mBillboards.BeginFan(Billboards.Corner(centre, colour, inside: 1), Corners);
            for (var i = 0; i < Corners; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / Corners);
                var spoke = view.Right * cos * stretch.X + view.Up * sin * stretch.Y;
                mBillboards.AddCorner(Billboards.Corner(centre + spoke * radius, colour, inside: 0));
            }
        }
    }
}
