/*
 * Holds the scene objects that QELSuspension places, scales or turns for the car as a whole, along
 * with the two steering angles it carries from step to step. QELSuspension notes the rest poses of
 * the rack, steering wheel and coupling in OnStart, so these must still stand as modelled then.
 * After that it works from those poses and the modelled sizes.
 */
namespace QELRallyController.KinematicSuspension;

/// <summary>The parts of the running gear that belong to no single wheel.</summary>
public sealed class OtherElements
{
    public required SceneObject Front { get; init; }

    public required SceneObject Rear { get; init; }

    public required SceneObject SwayBarLeftPart { get; init; }

    public required SceneObject SwayBarRightPart { get; init; }

    public required SceneObject SwayBarBridge { get; init; }

    public required SceneObject SteeringRackCenter { get; init; }

    public required SceneObject SubframeFLeft { get; init; }

    public required SceneObject SubframeFRight { get; init; }

    public required SceneObject SubframeFBridge { get; init; }

    public required SceneObject SteeringWheel { get; init; }

    public required SceneObject SteeringCoupling { get; init; }

    public required SceneObject SteeringShaft { get; init; }

    public required SceneObject SubframeRLeft { get; init; }

    public required SceneObject SubframeRRight { get; init; }

    public required SceneObject SubframeRBridgeL { get; init; }

    public required SceneObject SubframeRBridgeR { get; init; }

    public required SceneObject DriveshaftRear1 { get; init; }

    public required SceneObject DriveshaftRear2 { get; init; }

    public required SceneObject CardanStart { get; init; }

    public required SceneObject CardanBridge { get; init; }

    public required SceneObject CardanEnd { get; init; }

    /// <summary>Degrees; it trails the road wheels, as does the coupling's.</summary>
    public float SteeringWheelAngleFloat { get; internal set; }

    /// <summary>
    /// MoveSteering reads it back as the start of the next move, with the steering wheel's turn
    /// negated as the goal.
    /// </summary>
    public float SteeringCouplingAngleFloat { get; internal set; }
}
