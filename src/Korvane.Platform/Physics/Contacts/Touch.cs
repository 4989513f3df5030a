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

    /// <summary>Metres a second; negative where the two are parting.</summary>
    public float ClosingSpeed => Vector3.Dot(VelocityOf(Other, OtherPoint) - VelocityOf(Own, OwnPoint), Normal);

    public bool Closes(float deltaTime) => Gap <= MathF.Max(0, ClosingSpeed) * deltaTime;

    private static Vector3 VelocityOf(Collider collider, Vector3 point) => collider.AttachedBody?.VelocityAt(point) ?? Vector3.Zero;
}
