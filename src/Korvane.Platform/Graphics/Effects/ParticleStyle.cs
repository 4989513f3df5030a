namespace Korvane.Platform.Graphics;

public enum ParticleShape
{
    /// <summary>Soft and growing: dust, smoke, spray.</summary>
    Puff,

    /// <summary>Hard and bouncing: stones, clods, clippings.</summary>
    Chip,
}

/// <summary>How a system's particles look and move. Each particle draws its own value from every range.</summary>
public sealed record ParticleStyle
{
    public ParticleShape Shape { get; init; }

    /// <summary>Nothing is emitted while this many are alive.</summary>
    public int MostParticles { get; init; } = 64;

    /// <summary>Seconds.</summary>
    public (float Min, float Max) Lifetime { get; init; } = (1, 1);

    /// <summary>Metres across, at birth.</summary>
    public (float Min, float Max) Size { get; init; } = (1, 1);

    /// <summary>The size at death over the size at birth.</summary>
    public float Growth { get; init; } = 1;

    public (Colour From, Colour To) Colours { get; init; } = (Colour.White, Colour.White);

    /// <summary>m/s along the emitter's forward axis.</summary>
    public (float Min, float Max) Speed { get; init; }

    /// <summary>m/s at most, in a random direction that never points down.</summary>
    public float Scatter { get; init; }

    /// <summary>The share of the emitter's own velocity that a particle starts with.</summary>
    public float Inheritance { get; init; }

    /// <summary>m/s² upwards: negative for what falls.</summary>
    public float Lift { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }
}
