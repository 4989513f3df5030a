using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>Draws the particles of every system together, farthest first, as lumpy polygons lit from above.</summary>
internal sealed class ParticlePainter(GpuResources gpu)
{
    private const int PuffCorners = 7;
    private const int ChipCorners = 5;
    private const float Invisible = 0.015f;

    /// <summary>The share of its life over which a puff appears, and a chip goes.</summary>
    private const float FadeShare = 0.07f;

    /// <summary>The share of a puff's radius over which it thins out towards its outline.</summary>
    private const float SoftRim = 0.55f;

    /// <summary>Metres over which a puff thins out towards the ground, which would otherwise cut it with a hard line.</summary>
    private const float SoftFoot = 0.3f;

    /// <summary>Metres. Chips pass through the car, and a nearer one would be seen inside the cockpit.</summary>
    private const float NearestChip = 1.7f;

    // Radius over distance. A puff fades as it comes to fill the view: it would hide the road, and shading it is slow.
    private const float FadesFrom = 0.2f;
    private const float GoneAt = 0.38f;

    private readonly Billboards mBillboards = new(gpu);
    private readonly List<Seen> mSeen = [];

    public void Draw(in View view)
    {
        mSeen.Clear();
        foreach (var system in ParticleSystem.Awake)
        {
            foreach (ref readonly var particle in view.Layers.Contains(system.Owner.Layer) ? system.Particles : [])
            {
                AddIfSeen(particle, system.Style, view);
            }
        }

        mSeen.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        var atmosphere = Sky.Current;
        foreach (var seen in mSeen)
        {
            AddFan(seen, view, atmosphere);
        }

        mBillboards.DrawAndClear(Blend.Alpha, view);
    }

    /// <param name="upwards">From -1 at the particle's bottom to 1 at its top.</param>
    private static Colour Lit(Colour colour, float upwards, Atmosphere atmosphere)
    {
        var (sky, sun) = (atmosphere.SkyLight, atmosphere.SunLight.Shaded(0.6f + 0.42f * upwards));
        return colour * new Colour(sky.R + sun.R, sky.G + sun.G, sky.B + sun.B);
    }

    private void AddIfSeen(in Particle particle, ParticleStyle style, in View view)
    {
        // A puff billows quickly at first, then hangs and thins.
        var left = 1 - particle.Progress;
        var radius = particle.Size / 2 * Scalar.Lerp(style.Growth, 1, left * left);
        var distance = Vector3.Distance(view.Eye, particle.Position);
        var opacity = style.Shape == ParticleShape.Puff
            ? MathF.Min(particle.Progress / FadeShare, left) * Scalar.InverseLerp(GoneAt, FadesFrom, radius / distance)
            : distance < NearestChip ? 0 : Scalar.Clamp01(left / FadeShare);

        var box = new Bounds(particle.Position - new Vector3(radius), particle.Position + new Vector3(radius));
        if (opacity * particle.Colour.A > Invisible && view.MaySee(box))
        {
            var faded = particle with { Colour = particle.Colour.WithAlpha(particle.Colour.A * opacity) };
            mSeen.Add(new Seen(faded, style.Shape, radius, distance));
        }
    }

    private void AddFan(in Seen seen, in View view, Atmosphere atmosphere)
    {
        var (particle, isPuff) = (seen.Particle, seen.Shape == ParticleShape.Puff);
        var corners = isPuff ? PuffCorners : ChipCorners;
        var turnsPerSecond = (isPuff ? 0.08f : 2) * (particle.Seed % 2 == 0 ? 1 : -1);
        var turned = particle.Rotation * Scalar.DegToRad + particle.Age * turnsPerSecond * MathF.Tau;

        mBillboards.BeginFan(Corner(particle.Position, upwards: 0, inside: 1 / SoftRim), corners);
        for (var i = 0; i < corners; i++)
        {
            // Two bits of the seed for each corner make the outline lumpy.
            var reach = seen.Radius * (0.8f + 0.1f * ((particle.Seed >> (2 * i + 1)) & 3));
            var (sin, cos) = MathF.SinCos(turned + i * MathF.Tau / corners);
            mBillboards.AddCorner(Corner(particle.Position + (view.Right * cos + view.Up * sin) * reach, sin, inside: isPuff ? 0 : 1));
        }

        Vertex Corner(Vector3 position, float upwards, float inside) => Billboards.Corner(
            position,
            Lit(particle.Colour, upwards, atmosphere),
            inside,
            aboveGround: isPuff ? (position.Y - particle.Floor) / SoftFoot : 1);
    }

    private readonly record struct Seen(Particle Particle, ParticleShape Shape, float Radius, float Distance);
}
