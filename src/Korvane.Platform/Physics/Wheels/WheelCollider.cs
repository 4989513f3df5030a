namespace Korvane.Platform.Physics;

/// <summary>
/// A ray down to the ground and a spring that carries the body above. It has no grip: the tyre model adds that.
/// The hub hangs below <see cref="Centre"/> by 0 to <see cref="SuspensionDistance"/>. It stands on scenery, never on a body.
/// </summary>
public sealed class WheelCollider : Component
{
    /// <summary>The cosine of the steepest ground that carries a wheel; a ray that grazes a barrier goes on to the road.</summary>
    private const float SteepestGround = 0.35f;

    /// <summary>The share of the excess speed that the bump stop takes out in a step. At 1, four wheels together overshoot.</summary>
    private const float BumpStopFirmness = 0.5f;

    /// <summary>Seconds in which a wheel pressed past its bump stop comes back out.</summary>
    private const float BumpStopRecovery = 0.15f;

    private WheelHit mHit;
    private float? mDrop;

    public float Radius { get; set; } = 0.3f;

    /// <summary>The top of the hub's travel, in the object's space.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>The hub's whole travel, in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.25f;

    /// <summary>Preloaded with the <see cref="SprungMass"/>, so the ride height does not depend on the rate.</summary>
    public SuspensionSpring Spring { get; set; } = new(Rate: 35000, Damper: 3500, TargetPosition: 0.5f);

    /// <summary>Degrees; positive is to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Metres above the contact point at which the suspension pushes the body.</summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>The kilograms that this wheel carries at rest; known from the first step on.</summary>
    public float SprungMass { get; private set; }

    public Body? Body => Owner.GetInParents<Body>() is { IsAwake: true } body ? body : null;

    private float DropAtRest => SuspensionDistance * (1 - Spring.TargetPosition);

    private Vector3 Top => Owner.ToWorldPoint(Centre);

    private Quaternion SteeredRotation => Owner.Rotation * Rotations.About(Vector3.UnitY, SteerAngle);

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = mHit;
        return hit.Collider is not null;
    }

    /// <summary>Of the hub, steered but not spinning.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation) =>
        (position, rotation) = (Top - Owner.Up * (mDrop ?? DropAtRest), SteeredRotation);

    internal static void StepAll(Body body, float deltaTime)
    {
        if (body.Wheels.Count == 0)
        {
            return;
        }

        ShareMass(body);
        foreach (var wheel in body.Wheels)
        {
            wheel.Step(body, deltaTime);
        }
    }

    protected override void OnEnable() => PhysicsWorld.Simulation.Add(this);

    protected override void OnDisable()
    {
        PhysicsWorld.Simulation.Remove(this);
        (mHit, mDrop) = (default, null);
    }

    /// <summary>The most even loads that balance about the centre of mass: they vary linearly across and along the body.</summary>
    private static void ShareMass(Body body)
    {
        var count = body.Wheels.Count;
        Span<Vector3> offsets = stackalloc Vector3[count];
        var middle = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            offsets[i] = body.Owner.ToLocalDirection(body.Wheels[i].Top - body.Owner.Position);
            middle += offsets[i] / count;
        }

        // Not quite zero to begin with, so that wheels in one line still have an answer.
        var (xx, xz, zz) = (1e-4f, 0f, 1e-4f);
        foreach (ref var offset in offsets)
        {
            offset -= middle;
            (xx, xz, zz) = (xx + offset.X * offset.X, xz + offset.X * offset.Z, zz + offset.Z * offset.Z);
        }

        var lean = body.CentreOfMass - middle;
        var slope = new Vector3(zz * lean.X - xz * lean.Z, 0, xx * lean.Z - xz * lean.X) / (xx * zz - xz * xz);
        for (var i = 0; i < count; i++)
        {
            body.Wheels[i].SprungMass = body.Mass * Scalar.Clamp01(1f / count + Vector3.Dot(slope, offsets[i]));
        }
    }

    private void Step(Body body, float deltaTime)
    {
        var (up, steered) = (Owner.Up, SteeredRotation);
        var right = steered.Rotate(Vector3.UnitX);

        // From the top of the tyre, so that a hard landing cannot push the start of the ray under the ground.
        var ray = new Ray(Top + up * Radius, -up, SuspensionDistance + 2 * Radius, SteepestGround);
        if (!PhysicsWorld.Simulation.Raycast(ray, PhysicsWorld.LayersCollidingWith(Owner.Layer), hitsBodies: false, out var ground))
        {
            mDrop = SuspensionDistance;
            mHit = new WheelHit(null, ray.At(ray.Length), up, steered.Rotate(Vector3.UnitZ), right, Force: 0);
            return;
        }

        var drop = ground.Distance - 2 * Radius;
        var force = 0f;
        if (!body.IsKinematic)
        {
            force = SuspensionForce(drop, -Vector3.Dot(body.VelocityAt(ground.Point), ground.Normal), deltaTime);
            body.AddForceAt(ground.Normal * force, ground.Point + up * ForceAppPointDistance);
        }

        var forward = Vector3.Cross(right, ground.Normal).Normalised();
        mHit = new WheelHit(ground.Collider, ground.Point, ground.Normal, forward, Vector3.Cross(ground.Normal, forward), force);
        mDrop = drop;
    }

    /// <param name="drop">Metres of travel left; negative past the bump stop.</param>
    /// <param name="closingSpeed">Metres a second at which the spring is being compressed.</param>
    private float SuspensionForce(float drop, float closingSpeed, float deltaTime)
    {
        var preload = SprungMass * PhysicsWorld.Gravity.Length();
        var spring = MathF.Max(0, preload + Spring.Rate * (DropAtRest - MathF.Max(drop, 0)) + Spring.Damper * closingSpeed);

        var allowedSpeed = drop / (drop > 0 ? deltaTime : BumpStopRecovery);
        var bumpStop = BumpStopFirmness * SprungMass * MathF.Max(0, closingSpeed - allowedSpeed) / deltaTime;
        return spring + bumpStop;
    }
}
