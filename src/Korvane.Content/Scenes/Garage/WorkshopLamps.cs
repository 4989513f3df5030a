using Korvane.Platform.Graphics;

namespace Korvane.Content.Scenes;

/// <summary>Collects the workshop's lamps: what they look like, and the light that they throw on everything else.</summary>
internal sealed class WorkshopLamps
{
    public static readonly Colour Warm = Colour.Hex(0xFFD9A0);
    public static readonly Colour Cool = Colour.Hex(0xCFE4FF);
    public static readonly Colour Amber = Colour.Hex(0xFFB000);

    /// <summary>Stands in for all the light that bounces round the room.</summary>
    private static readonly Vector3 sAmbient = new(0.2f, 0.23f, 0.33f);

    /// <summary>The share of a lamp's light that reaches a facet turned edge-on to it.</summary>
    private const float Wrap = 0.25f;

    /// <summary>The light on a facet nears this and never passes it, which keeps the room from outshining the car.</summary>
    private const float Brightest = 1.6f;

    private const float TubeRadius = 0.03f;
    private const float MetresPerTubeLight = 0.8f;

    private readonly List<Light> mLights = [];

    /// <summary>Tubes, signs and the view outside: what keeps its own colour.</summary>
    public MeshBuilder Luminous { get; } = new();

    public MeshBuilder Glow { get; } = new();

    /// <param name="reach">Metres at which the light has fallen to a quarter.</param>
    /// <param name="spread">Degrees round straight down at which the light has faded out; 180 shines all round.</param>
    public void Shine(Vector3 position, Colour colour, float strength, float reach, float spread = 180) =>
        mLights.Add(new Light(position, new Vector3(colour.R, colour.G, colour.B) * strength, reach, spread));

    /// <summary>A strip light, with its halo turned to the camera.</summary>
    public void Tube(Vector3 from, Vector3 to, Colour colour, float strength, float reach = 2)
    {
        Luminous.Cylinder(from, to, TubeRadius, TubeRadius, 4, Colour.Lerp(colour, Colour.White, 0.55f));
        Halo(from, to, 0.3f, colour.WithAlpha(0.36f));

        var count = (int)MathF.Ceiling(Vector3.Distance(from, to) / MetresPerTubeLight);
        for (var i = 0; i < count; i++)
        {
            Shine(Vector3.Lerp(from, to, (i + 0.5f) / count) - Vector3.UnitZ * 0.3f, colour, strength / count, reach);
        }
    }

    /// <summary>A glow round a line, which fades to nothing at the radius.</summary>
    public void Halo(Vector3 from, Vector3 to, float radius, Colour colour)
    {
        var along = (to - from).Normalised() * radius;
        var across = Vector3.Cross(along, Vector3.UnitZ).Normalised() * radius;
        Vector3[] rim = [across, (across + along) * 0.7f, along, (along - across) * 0.7f, -across];
        var faded = colour.WithAlpha(0);
        foreach (var (end, other, side) in new[] { (to, from, 1), (from, to, -1) })
        {
            Glow.Polygon([end, other, other + side * across, end + side * across], [colour, colour, faded, faded]);
            foreach (var (one, next) in rim.Zip(rim.Skip(1)))
            {
                Glow.Polygon([end, end + side * one, end + side * next], [colour, faded, faded]);
            }
        }
    }

    /// <summary>A lamp that shines down, with its beam showing in the dusty air.</summary>
    public void Downlight(Vector3 position, Colour colour, float strength)
    {
        const float beamLength = 2.4f;
        Luminous.Cylinder(position, position - Vector3.UnitY * 0.06f, 0.16f, 0.11f, 8, Colour.Lerp(colour, Colour.White, 0.7f));
        Halo(position - Vector3.UnitX * 0.05f, position + Vector3.UnitX * 0.05f, 0.42f, colour.WithAlpha(0.4f));
        Shine(position, colour, strength, reach: 6, spread: 56);

        var (bright, faded, foot) = (colour.WithAlpha(0.13f), colour.WithAlpha(0), position - Vector3.UnitY * beamLength);
        foreach (var side in new[] { -Vector3.UnitX, Vector3.UnitX })
        {
            Glow.Polygon([position, position + side * 0.25f, foot + side * 1.2f, foot], [bright, faded, faded, faded]);
        }
    }

    public void Bake(Span<Vertex> vertices)
    {
        foreach (ref var vertex in vertices)
        {
            var light = sAmbient * (1 + 0.25f * vertex.Normal.Y - 0.2f * vertex.Normal.Z);
            foreach (var lamp in mLights)
            {
                light += lamp.On(vertex);
            }

            light /= Vector3.One + light / Brightest;
            vertex.Colour = (Colour.Unpack(vertex.Colour) * new Colour(light.X, light.Y, light.Z)).Packed;
        }
    }

    private readonly record struct Light(Vector3 Position, Vector3 Colour, float Reach, float Spread)
    {
        public Vector3 On(in Vertex vertex)
        {
            var toLamp = Position - vertex.Position;
            var facing = Scalar.Clamp01(Wrap + (1 - Wrap) * Vector3.Dot(vertex.Normal, toLamp.Normalised()));
            var falloff = 1 + toLamp.LengthSquared() / (Reach * Reach);
            var cone = Spread >= 180 ? 1 : Scalar.SmoothStep(Spread, Spread * 0.35f, Vectors.Angle(toLamp, Vector3.UnitY));
            return Colour * facing * cone / (falloff * falloff);
        }
    }
}
