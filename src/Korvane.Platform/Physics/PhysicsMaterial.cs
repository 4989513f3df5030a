namespace Korvane.Platform.Physics;

/// <summary>What a collider is made of. Compared by identity, so it serves as the key of a surface's grip and sounds.</summary>
public sealed class PhysicsMaterial(string name)
{
    /// <summary>Stands in for a collider without a material.</summary>
    internal static PhysicsMaterial Plain { get; } = new("Plain");

    public string Name { get; } = name;

    /// <summary>
    /// Of sliding bodies; tyres have a model of their own. Of two materials in contact, the more slippery one decides.
    /// </summary>
    public float Friction { get; init; } = 0.6f;

    /// <summary>0 to 1. Two materials in contact use their mean.</summary>
    public float Bounce { get; init; }

    public override string ToString() => Name;
}
