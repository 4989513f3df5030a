namespace Korvane.Platform.Physics;

/// <param name="Normal">The direction in which <paramref name="Own"/> is pushed.</param>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal);

/// <summary>The first touch of a body with another body or with one collider of the scenery. Valid during the notice only.</summary>
public readonly ref struct Collision(Vector3 relativeVelocity, ReadOnlySpan<Contact> contacts)
{
    /// <summary>The other side's velocity less one's own, just before the impact.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;

    /// <summary>At least one.</summary>
    public ReadOnlySpan<Contact> Contacts { get; } = contacts;
}
