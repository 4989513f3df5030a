namespace Korvane.Platform.Graphics;

/// <summary>Throws a soft, rounded shadow straight down, for a <see cref="ShadowReceiver"/> to show.</summary>
public sealed class ShadowProjector : Component
{
    /// <summary>Metres of the dark core, along the object's x and z.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>Metres over which the edge fades.</summary>
    public float Softness { get; init; } = 0.5f;

    /// <summary>The opacity of the core.</summary>
    public float Strength { get; init; } = 0.5f;

    /// <summary>Metres below the object at which the shadow has faded away.</summary>
    public float Reach { get; init; } = 7;
}
