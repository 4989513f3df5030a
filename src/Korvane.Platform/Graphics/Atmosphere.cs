namespace Korvane.Platform.Graphics;

/// <summary>The light, sky and haze of a place.</summary>
public sealed record Atmosphere
{
    /// <summary>Degrees from north (+z) towards east (+x).</summary>
    public float SunAzimuth { get; init; } = 220;

    /// <summary>Degrees above the horizon.</summary>
    public float SunElevation { get; init; } = 42;

    /// <summary>Added to the ambient light on a facet that faces the sun.</summary>
    public Colour SunLight { get; init; } = new(0.62f, 0.55f, 0.42f);

    /// <summary>The ambient light on a facet that faces up, and so the colour of shadows.</summary>
    public Colour SkyLight { get; init; } = new(0.56f, 0.62f, 0.74f);

    /// <summary>The ambient light on a facet that faces down.</summary>
    public Colour GroundLight { get; init; } = new(0.44f, 0.41f, 0.40f);

    public Colour Zenith { get; init; } = Colour.Hex(0x4A8FD8);

    /// <summary>Also the colour of the haze.</summary>
    public Colour Horizon { get; init; } = Colour.Hex(0xDDDCD2);

    /// <summary>Metres at which the haze has taken about two thirds of a colour.</summary>
    public float HazeDistance { get; init; } = 900;

    /// <summary>From 0, a clear sky, to 1, a crowded one.</summary>
    public float Cloudiness { get; init; } = 0.35f;

    /// <summary>The unit vector that points at the sun.</summary>
    public Vector3 ToSun => Rotations.FromEuler(-SunElevation, SunAzimuth, 0).Rotate(Vector3.UnitZ);
}

/// <summary>Gives the scene its atmosphere. Of several, the one enabled last holds.</summary>
public sealed class Sky(Atmosphere atmosphere) : Drawn<Sky>
{
    private static readonly Atmosphere sDaylight = new();

    public static Atmosphere Current => Awake.IsEmpty ? sDaylight : Awake[^1].Atmosphere;

    public Atmosphere Atmosphere { get; set; } = atmosphere;
}
