namespace Korvane.Platform.Physics;

/// <summary>
/// Where a body's shape touches another collider, or is on course to within the step. The solver lets a gap close but
/// no more, which is what keeps a fast car out of a thin wall.
/// </summary>
/// <param name="Normal">From the other collider towards the shape.</param>
internal readonly record struct Touch(ShapeCollider Own, Collider Other, Vector3 OwnPoint, Vector3 OtherPoint, Vector3 Normal)
{
    /// <summary>Metres; negative where the two overlap.</summary>
    public float Gap => Vector3.Dot(OwnPoint - OtherPoint, Normal);
}
