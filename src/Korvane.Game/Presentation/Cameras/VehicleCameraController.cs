using Korvane.Game.Presentation;
using QELLibraries.Tweaning;

namespace QELRallyController;

/// <summary>The race camera: behind the car, at the driver's eyes or on the hood. It does nothing until it is given a mode.</summary>
public sealed class VehicleCameraController : ChaseCameraController<VehicleCameraController>
{
    private const float OnBoardFieldOfView = 63;

    private RallyVehiclePartEnabler? mPartEnabler;
    private CameraMode mNextCameraMode;
    private bool mInTranstition;
    private float mTranstitionTime;

    /// <summary>The player's profile stores these numbers.</summary>
    public enum CameraMode
    {
        NOTHING = 0,
        INSIDE = 1,
        BACK = 2,
        HOOD = 3,
        TRANSITION = 4,
    }

    public CameraMode Mode { get; private set; }

    /// <summary>Binds the camera to the game manager's player car.</summary>
    public void Init()
    {
        var car = IGameManagerInterface.Instance.PlayerVehicle;
        Follow(car?.Get<IVehicleCameraInterface>(), car?.Get<IVehicleStates>());
        mPartEnabler = car?.Get<RallyVehiclePartEnabler>();
        SetMode(CameraMode.NOTHING, transtitionTime: 0);
    }

    /// <summary>The glide starts in the camera's next frame. A mode that is no view falls back to the chase view.</summary>
    public void SetMode(CameraMode mode, float transtitionTime)
    {
        mNextCameraMode = mode is CameraMode.NOTHING or CameraMode.INSIDE or CameraMode.HOOD ? mode : CameraMode.BACK;
        Mode = mode == CameraMode.NOTHING ? mode : CameraMode.TRANSITION;
        (mTranstitionTime, mInTranstition) = (transtitionTime, false);

        // What the new view shows is there during the glide; what it hides goes on arrival.
        if (mode == CameraMode.INSIDE)
        {
            mPartEnabler?.SetInterriorEnabled(true);
        }
        else if (mode != CameraMode.NOTHING)
        {
            mPartEnabler?.SetExterriorEnabled(true);
        }
    }

    /// <returns>The mode that is being switched to.</returns>
    public int SetMode(int aMode, float transtitionTime)
    {
        SetMode((CameraMode)aMode, transtitionTime);
        return (int)mNextCameraMode;
    }

    /// <summary>Inside, hood, chase, and round again. Ignored during a glide.</summary>
    /// <returns>The mode that is being switched to.</returns>
    public int ChangNexteCamera() => Mode switch
    {
        CameraMode.INSIDE => SetMode((int)CameraMode.HOOD, ViewChangeTime),
        CameraMode.HOOD => SetMode((int)CameraMode.BACK, ViewChangeTime),
        CameraMode.BACK => SetMode((int)CameraMode.INSIDE, ViewChangeTime),
        _ => (int)mNextCameraMode,
    };

    /// <summary>The rig follows scaled time, so a pause needs nothing from it.</summary>
    public void SetPausedState(bool aPaused) { }

    /// <summary>Does nothing: <see cref="SetMode(CameraMode, float)"/> is the way into the car.</summary>
    public void Inside() { }

    protected override void OnFrame()
    {
        if (Mode == CameraMode.NOTHING)
        {
            return;
        }

        MoveChaseRig();
        if (Mode == CameraMode.TRANSITION && !mInTranstition)
        {
            mInTranstition = true;
            var (anchor, fieldOfView, ease) = mNextCameraMode switch
            {
                CameraMode.INSIDE => (Vehicle?.DriverCamTransform, OnBoardFieldOfView, EaseCode.Out),
                CameraMode.HOOD => (Vehicle?.HoodCamTransform, OnBoardFieldOfView, EaseCode.Out),
                _ => (BackCamHandle, ChaseFieldOfView, EaseCode.In),
            };
            GlideTo(anchor, fieldOfView, ease, mTranstitionTime, Arrive);
        }
    }

    private void Arrive()
    {
        // Another mode was asked for on the way.
        if (!mInTranstition)
        {
            return;
        }

        (Mode, mInTranstition) = (mNextCameraMode, false);
        if (Mode == CameraMode.INSIDE)
        {
            mPartEnabler?.SetExterriorEnabled(false);
        }
        else
        {
            mPartEnabler?.SetInterriorEnabled(false);
        }
    }
}
