using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>
/// The simplest grip for the <see cref="WheelCollider"/> beside it: a wheel that never spins or locks. The test car runs on
/// these.
/// </summary>
public sealed class PlainTyre : Component
{
    /// <summary>
    /// m/s of sideways slip at which the tyre has all its grip, and of rolling at which the brake has all its force.
    /// </summary>
    private const float FullGripSpeed = 1;

    public float MotorTorque { get; set; }

    public float BrakeTorque { get; set; }

    /// <summary>The sideways force that the tyre can give, as a share of its load.</summary>
    public float SidewaysStiffness { get; set; } = 1;

    public float Rpm { get; private set; }

    public WheelCollider Collider => field ??= Owner.Require<WheelCollider>();

    protected override void OnPhysicsStep()
    {
        if (!Collider.GetGroundHit(out var hit) || Collider.Body is not { } body)
        {
            return;
        }

        var velocity = body.VelocityAt(hit.Point);
        var (rolling, sliding) = (Vector3.Dot(velocity, hit.ForwardDir), Vector3.Dot(velocity, hit.SidewaysDir));
        Rpm = rolling / Collider.Radius * Constants.RDS2RPM;

        var drive = Scalar.Clamp((MotorTorque - BrakeTorque * Saturated(rolling)) / Collider.Radius, -hit.Force, hit.Force);
        body.AddForceAt(hit.ForwardDir * drive - hit.SidewaysDir * Saturated(sliding) * SidewaysStiffness * hit.Force, hit.Point);
    }

    private static float Saturated(float speed) => Scalar.Clamp(speed / FullGripSpeed, -1, 1);
}
