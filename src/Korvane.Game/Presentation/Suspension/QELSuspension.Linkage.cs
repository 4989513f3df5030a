/*
 * Poses the running gear from the wheel state that ReadWheel stores at the beginning of each
 * physics step. OnPhysicsStep calls the methods in a fixed order, since later ones aim at parts
 * that earlier ones have moved or spun. Offsets and scales start from modelled or rest values and
 * so don't pile up, while spins and the steering angles build on the step before. Preview runs
 * only the methods that need no steering or spring movement.
 */
namespace QELRallyController.KinematicSuspension;

public sealed partial class QELSuspension
{
    private const float SteeringWheelDegreesPerStep = 1;
    private const float KnuckleDegreesPerStep = 5;

    /// <summary>m/s at which the wishbone of a settled wheel follows it.</summary>
    private const float SettledSpeed = 1;

    /// <summary>A rear hub aims at a point this high above it, which its travel shifts sideways.</summary>
    private const float CamberAimHeight = 2.5f;

    /// <summary>
    /// A modelled width of 0.129 with 0.02 extra gives a scale of about 1.155. A length of 0, which
    /// OnStart stores for a rack duster without a mesh, leaves the scale at 1.
    /// </summary>
    private static void Widen(SceneObject part, float length, float extra) =>
        part.LocalScale = part.LocalScale with { X = length > 0 ? (length + extra) / length : 1 };

    /// <summary>
    /// The length must not be 0. A spring modelled at 0.1 with a stretch of 0.05 gets a scale of
    /// 1.5.
    /// </summary>
    private static void Lengthen(SceneObject part, float length, float extra) =>
        part.LocalScale = part.LocalScale with { Z = (length + extra) / length };

    private static void SetX(SceneObject part, float x) => part.LocalPosition = part.LocalPosition with { X = x };

    private static void SetZ(SceneObject part, float z) => part.LocalPosition = part.LocalPosition with { Z = z };

    /// <summary>
    /// Adds to the rotation the part already has, so it must run once per step for degrees per step
    /// to hold.
    /// </summary>
    private static void Spin(SceneObject part, Vector3 axis, float degrees) => part.LocalRotation *= Rotations.About(axis, degrees);

    /// <summary>
    /// Sets the joint to the hub's height in the space of the joint's parent, plus the offset. A
    /// settled wheel's joint moves at most 0.02 m in a step of 0.02 s; in the air or just after
    /// landing it jumps straight there, so it doesn't lag behind.
    /// </summary>
    private static void FollowWheel(SuspensionCorner wheel, float offset)
    {
        var joint = wheel.WishboneTarget;
        var height = (joint.Parent?.ToLocalPoint(wheel.WCPosition) ?? wheel.WCPosition).Z + offset;
        SetZ(joint, wheel.SlowMoving ? Scalar.MoveTowards(joint.LocalPosition.Z, height, SettledSpeed * Clock.PhysicsStep) : height);
    }

    /// <summary>
    /// Moves at most one degree per call, so the caller must store the returned angle and pass it
    /// in again.
    /// </summary>
    private static float TurnColumnPart(SceneObject part, float restZ, float angle, float turn)
    {
        angle = Scalar.MoveTowards(angle, restZ + turn, SteeringWheelDegreesPerStep);
        part.LocalEuler = part.LocalEuler with { Z = restZ + angle };
        return angle;
    }

    private static void AimDriveShaft(SuspensionCorner wheel, float length, float widthAdjust, float camber, Vector3 up)
    {
        // Each side takes half of the axle's extra width. An adjustment of 0.04 with a camber of 2
        // lengthens the shaft by 0.02 - 0.002 = 0.018 m.
        Lengthen(wheel.Driveshaft, length, widthAdjust / 2 - camber / 1000);
        wheel.Driveshaft.LookAt(wheel.DriveshaftTarget.Position, up);
    }

    /// <summary>
    /// The halves move apart by half the adjustment each, so the single front bridge grows by all
    /// of it and each of the two rear bridges by half.
    /// </summary>
    private void SpreadSubframes()
    {
        var parts = otherElements;
        SetX(parts.SubframeFLeft, mSubframeFL_xPos - FrontAxisWidthAdjust / 2);
        SetX(parts.SubframeFRight, mSubframeFR_xPos + FrontAxisWidthAdjust / 2);
        Widen(parts.SubframeFBridge, mSubframeFLength, FrontAxisWidthAdjust);
        SetX(parts.SubframeRLeft, mSubframeRL_xPos - RearAxisWidthAdjust / 2);
        SetX(parts.SubframeRRight, mSubframeRR_xPos + RearAxisWidthAdjust / 2);
        Widen(parts.SubframeRBridgeL, mSubframeRLLength, RearAxisWidthAdjust / 2);
        Widen(parts.SubframeRBridgeR, mSubframeRRLength, RearAxisWidthAdjust / 2);
    }

    private void AlignHubs()
    {
        foreach (var wheel in mFront)
        {
            var joint = wheel.WishboneTarget;
            wheel.SteeringDummy.LookAt(wheel.KnuckleTarget.Position, joint.Right - joint.Up * FrontToe * wheel.Side);
            // A camber of 2 shifts the strut's top by 0.02, with opposite signs left and right.
            wheel.KnuckleTarget.LocalPosition = new Vector3(-wheel.Side * FrontCamber / 100, Caster, 0);
        }

        foreach (var wheel in mRear)
        {
            // Zero at mid-travel and positive when the wheel is pushed up. With a distance of 0.2
            // and a travel of 0.05 it is 0.05, which shifts the aim point inwards and tilts the
            // aim by about 1.1 degrees.
            var (carrier, compression) = (wheel.CamberAxleDummy, wheel.wheelCollider.suspensionDistance / 2 - wheel.Travel);
            wheel.CamberAxle.LocalEuler = new Vector3(-RearCamber, -wheel.Side * RearToe, wheel.CamberAxle.LocalEuler.Z);
            carrier.LookAt(carrier.Position + Car.Up * CamberAimHeight - Car.Right * wheel.Side * compression, carrier.Up);
        }
    }

    private void MoveSteering()
    {
        var parts = otherElements;
        // AimTieRods runs later in the step, so these offsets are from the step before. They are
        // rest minus present position, hence the subtraction below.
        SteeringRackOffset = (WheelFL.TieRodOffset + WheelFR.TieRodOffset) / 2;
        SetX(parts.SteeringRackCenter, mSteeringRackRestPosition.X - SteeringRackOffset);
        foreach (var wheel in mFront)
        {
            // Side flips the sign, so one duster stretches by as much as the other shrinks.
            Widen(wheel.SteeringRackDuster, wheel.SteeringDusterDefWidth, wheel.Side * SteeringRackOffset);
        }

        var turn = WheelFL.SteerAngle * SteeringWheelAngleMultiplier;
        parts.SteeringWheelAngleFloat =
            TurnColumnPart(parts.SteeringWheel, mSteeringWheelRestEuler.Z, parts.SteeringWheelAngleFloat, turn);
        parts.SteeringCouplingAngleFloat =
            TurnColumnPart(parts.SteeringCoupling, mSteeringCouplingRestEuler.Z, parts.SteeringCouplingAngleFloat, -turn);
        // Comes after both column parts have turned, and takes the wheel's up so that the shaft
        // rolls with it.
        parts.SteeringShaft.LookAt(parts.SteeringCoupling.Position, parts.SteeringWheel.Up);
    }

    private void AimTieRods()
    {
        foreach (var wheel in mFront)
        {
            wheel.TieRod.LookAt(wheel.TieRodEnd.Position);
            wheel.TieRodEnd.LookAt(wheel.TieRod.Position);
            wheel.TieRodOffset = wheel.TieRodDefPos.X - Car.ToLocalPoint(wheel.TieRodEnd.Position).X;
        }
    }

    private void Compress()
    {
        foreach (var wheel in mFront)
        {
            var stretch = MinSuspensionFront + wheel.Travel;
            Lengthen(wheel.Spring, mFrontSuspensionLength, stretch);
            Lengthen(wheel.AbsorberDuster, mFrontSuspensionAbsurberDusterLength, stretch);
            SetZ(wheel.AbsorberCap, stretch + mFrontAbsorberCabOffset);
            // The front measures this offset afresh each step; the rear uses the Delta that
            // OnStart took.
            FollowWheel(wheel, -HeightAbove(wheel.Wheel, wheel.SteeringDummy));
        }

        foreach (var wheel in mRear)
        {
            var stretch = MinSuspensionRear + wheel.Travel;
            FollowWheel(wheel, RearSuspensionOffset - wheel.Delta);
            wheel.Absorber.LookAt(wheel.AbsorberTarget.Position, wheel.Absorber.Up);
            Lengthen(wheel.Spring, mRearSuspensionLength, stretch);
            SetZ(wheel.AbsorberCap, stretch + mRearAbsorberCabOffset);
        }
    }

    private void TurnHubs()
    {
        foreach (var wheel in mFront)
        {
            var joint = wheel.WishboneTarget;
            var steered = Rotations.FromEuler(mWishboneTargetRestEuler + Vector3.UnitZ * wheel.SteerAngle);
            // Five degrees per 0.02 s, so 2.5 in a step of 0.01 s. With 20 degrees left and a step
            // of 5, the joint goes a quarter of the way. Testing left against step first also
            // keeps a zero angle out of the division.
            var (left, step) = (Rotations.Angle(joint.LocalRotation, steered), KnuckleDegreesPerStep * StepRatio);
            joint.LocalRotation = left <= step ? steered : Rotations.Slerp(joint.LocalRotation, steered, step / left);
            Spin(wheel.CamberPlate, Vector3.UnitX, wheel.AngularVelocity * (1 - MathF.Abs(FrontToe / 2)));
            wheel.Wishbone.LookAt(joint.Position, Car.Up);
        }

        foreach (var wheel in mRear)
        {
            Spin(wheel.BrakeDisk, Vector3.UnitX, wheel.AngularVelocity);
            wheel.Wishbone.LookAt(wheel.WishboneTarget.Position, Car.Up);
            Spin(wheel.CVJointOuter, Vector3.UnitX, wheel.AngularVelocity);
            Spin(wheel.CVJointInner, Vector3.UnitX, wheel.AngularVelocity);
        }
    }

    private void AimSwayBar()
    {
        var parts = otherElements;
        parts.SwayBarLeftPart.LookAt(parts.SwayBarRightPart.Position, Car.Up);
        parts.SwayBarRightPart.LookAt(parts.SwayBarLeftPart.Position, Car.Up);
        Widen(parts.SwayBarBridge, mSwayBarBridgeLength, FrontAxisWidthAdjust);
    }

    private void AimDriveShafts()
    {
        Spin(WheelFL.DriveshaftDuster, Vector3.UnitX, WheelFL.AngularVelocity);
        Spin(WheelFR.DriveshaftDuster, Vector3.UnitX, WheelFR.AngularVelocity);
        // TurnHubs must have spun the camber plates and brake disks by now: their up vectors make
        // the shafts roll with the wheels.
        AimDriveShaft(WheelFL, mDriveShaftFLLength, FrontAxisWidthAdjust, FrontCamber, WheelFL.CamberPlate.Up);
        AimDriveShaft(WheelFR, mDriveShaftFRLength, FrontAxisWidthAdjust, FrontCamber, WheelFR.CamberPlate.Up);
        AimDriveShaft(WheelRL, mDriveShaftRLLength, RearAxisWidthAdjust, RearCamber, WheelRL.BrakeDisk.Up);
        AimDriveShaft(WheelRR, mDriveShaftRRLength, RearAxisWidthAdjust, RearCamber, WheelRR.BrakeDisk.Up);

        var parts = otherElements;
        Spin(parts.DriveshaftRear1, Vector3.UnitY, WheelRL.AngularVelocity);
        Spin(parts.DriveshaftRear2, Vector3.UnitY, WheelRL.AngularVelocity);
        // Both ends face each other and take their roll from the shafts spun just above.
        parts.CardanEnd.LookAt(parts.CardanStart.Position, parts.DriveshaftRear2.Forward);
        parts.CardanStart.LookAt(parts.CardanEnd.Position, parts.DriveshaftRear1.Forward);
    }
}
