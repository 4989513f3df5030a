using Korvane.Platform.Graphics;
using QELLibraries;
using QELLibraries.Tweaning;

namespace QELRallyController;

/// <summary>
/// What the cameras that follow a car share. The object is the chase rig, which trails the car; the camera itself hangs on
/// the rig's handle or on an anchor of the car, and glides from one to another.
/// </summary>
public abstract class ChaseCameraController<T> : QELSingleManager<T> where T : ChaseCameraController<T>
{
    /// <summary>The rig's child that carries the camera in the chase view.</summary>
    public const string HandleName = "BackCamHandle";

    /// <summary>Real seconds.</summary>
    protected const float ViewChangeTime = 0.4f;

    protected const float ChaseFieldOfView = 55;

    // Metres, for each metre a second of the car's speed.
    private const float PullBackWithSpeed = 0.03f;
    private const float RiseWithSpeed = 0.001f;

    // Metres above the car's back anchor.
    private const float LowestHeight = 1;
    private const float GreatestHeight = 3;

    private bool mIsTrailing;
    private float mCurrentHeight;
    private float mCurrentRotationAngle;
    private float mCurrentPitchAngle;

    public required Camera Cam { get; init; }

    /// <summary>Metres above the car's origin.</summary>
    public float BACKHeight { get; set; } = 2;

    /// <summary>Metres behind the car's origin, at a standstill.</summary>
    public float BACKDistance { get; set; } = 6;

    /// <summary>Like the other dampings, the share of the gap that is closed per second: higher follows more tightly.</summary>
    public float BACKHeightDamping { get; set; } = 10;

    public float BACKRotationDamping { get; set; } = 5;

    public float BACKPitchDamping { get; set; } = 5;

    /// <summary>Degrees by which the camera looks below the back anchor; negative shows more of the road ahead.</summary>
    public float BACKPitchAngle { get; set; } = 7;

    /// <summary>Metres that the camera may swing out to the side in a slide.</summary>
    public float BACKStrafeMaximum { get; set; } = 5;

    /// <summary>Metres of swing for each metre a second of sideways slide.</summary>
    public float BACKStrafeMultiplier { get; set; } = 2;

    public float BACKStrafeDamping { get; set; } = 2;

    protected IVehicleCameraInterface? Vehicle { get; private set; }

    protected IVehicleStates? VehicleStates { get; private set; }

    protected SceneObject BackCamHandle => field ??= Owner.Find(HandleName) ?? Owner.AddChild(HandleName);

    protected void Follow(IVehicleCameraInterface? vehicle, IVehicleStates? states) =>
        (Vehicle, VehicleStates, mIsTrailing) = (vehicle, states, false);

    protected void MoveChaseRig()
    {
        if (Vehicle is not { Transform: { IsDestroyed: false } car, BackCamTransform: { } back })
        {
            return;
        }

        var speed = VehicleStates?.Velocity.Length() ?? 0;
        var anchor = back.Position;
        var baseHeight = anchor.Y + speed * RiseWithSpeed;
        Trail(car.Euler, baseHeight + BACKHeight);

        var offset = new Vector3(0, mCurrentHeight - anchor.Y, -(BACKDistance + speed * PullBackWithSpeed));
        var position = car.Position + Rotations.FromEuler(mCurrentPitchAngle, mCurrentRotationAngle, 0).Rotate(offset);
        position.Y = Scalar.Clamp(position.Y, baseHeight + LowestHeight, baseHeight + GreatestHeight);

        var gaze = Rotations.Look(anchor - position).ToEuler();
        Owner.SetPose(position, Rotations.FromEuler(gaze.X + BACKPitchAngle, gaze.Y, 0));
        SwingOut(speed);
    }

    /// <param name="ease">An <see cref="EaseCode"/>.</param>
    protected void GlideTo(SceneObject? anchor, float fieldOfView, int ease, float time, Action onArrived)
    {
        Cam.Owner.SetParent(anchor ?? BackCamHandle);
        StopAllTasks();
        _ = new ProgressTween(this, time, Cam.FieldOfView, fieldOfView, degrees => Cam.FieldOfView = degrees);
        _ = new RotationTween(Cam.Owner, Vector3.Zero, time, type: ease);
        _ = new PositionTween(Cam.Owner, Vector3.Zero, time, onComplete: onArrived, type: ease);
    }

    private void Trail(Vector3 wantedAngles, float wantedHeight)
    {
        // The first frame starts behind the car, instead of swinging round to it from the north.
        if (!mIsTrailing)
        {
            (mCurrentPitchAngle, mCurrentRotationAngle, mCurrentHeight) = (wantedAngles.X, wantedAngles.Y, wantedHeight);
            mIsTrailing = true;
        }

        mCurrentRotationAngle = Scalar.LerpAngle(mCurrentRotationAngle, wantedAngles.Y, BACKRotationDamping * Clock.Delta);
        mCurrentPitchAngle = Scalar.LerpAngle(mCurrentPitchAngle, wantedAngles.X, BACKPitchDamping * Clock.Delta);
        mCurrentHeight = Scalar.Lerp(mCurrentHeight, wantedHeight, BACKHeightDamping * Clock.Delta);
    }

    // Against the slide, which shows the car's flank and opens the view into the corner.
    private void SwingOut(float speed)
    {
        var slide = speed * (VehicleStates?.Acceleration.X ?? 0);
        var strafe = Scalar.Clamp(-slide * BACKStrafeMultiplier, -BACKStrafeMaximum, BACKStrafeMaximum);
        BackCamHandle.LocalPosition =
            Vectors.Lerp(BackCamHandle.LocalPosition, Vector3.UnitX * strafe, BACKStrafeDamping * Clock.Delta);
    }
}
