namespace Korvane.Platform.Graphics;

/// <summary>In world space, so that it stays behind when its emitter moves on.</summary>
/// <param name="Size">Metres across, at birth.</param>
/// <param name="Rotation">Degrees.</param>
/// <param name="Seed">Picks its outline.</param>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Lifetime, float Size, float Rotation, Colour Colour, int Seed)
{
    public float Age { get; set; }

    /// <summary>The height of the ground where it was born. A chip bounces on it, and a puff thins out towards it.</summary>
    public float Floor { get; set; }

    /// <summary>0 at birth and 1 at death.</summary>
    public readonly float Progress => Age / Lifetime;
}
