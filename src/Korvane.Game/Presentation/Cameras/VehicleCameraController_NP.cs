/*
 * Switches the test car's camera between the chase rig and the driver anchor. SetMode only records
 * a request and puts Mode at TRANSITION; the next OnLateFrame starts the glide, and the callback
 * given to GlideTo settles Mode on the view reached.
 */
using QELLibraries.Tweaning;

namespace QELRallyController;

/// <summary>The camera of the keyboard test car, which has two views and no parts to switch.</summary>
public sealed class VehicleCameraController_NP : ChaseCameraController<VehicleCameraController_NP>
{
    private const float InsideFieldOfView = 65;

    private CameraMode mNextCameraMode;
    private bool mInTranstition;
    private float mTranstitionTime;

    public enum CameraMode
    {
        BACK,
        INSIDE,
        TRANSITION,
    }

    public CameraMode Mode { get; private set; }

    public void Initialize(IVehicleCameraInterface aVehicle, IVehicleStates? aStates)
    {
        Follow(aVehicle, aStates);
        SetMode(CameraMode.BACK, transtitionTime: 0);
    }

    public void SetMode(CameraMode mode, float transtitionTime) =>
        (Mode, mNextCameraMode, mTranstitionTime, mInTranstition) = (CameraMode.TRANSITION, mode, transtitionTime, false);

    /// <summary>Ignored during a glide.</summary>
    public void ChangNexteCamera()
    {
        if (Mode != CameraMode.TRANSITION)
        {
            SetMode(Mode == CameraMode.BACK ? CameraMode.INSIDE : CameraMode.BACK, ViewChangeTime);
        }
    }

    protected override void OnLateFrame()
    {
        if (Mode == CameraMode.INSIDE)
        {
            // On the driver anchor the camera no longer hangs on the rig, so the rig can stand
            // still.
            return;
        }

        MoveChaseRig();
        if (Mode == CameraMode.TRANSITION && !mInTranstition)
        {
            mInTranstition = true;
            var (view, anchor, fieldOfView, ease) = mNextCameraMode == CameraMode.INSIDE
                ? (CameraMode.INSIDE, Vehicle?.DriverCamTransform, InsideFieldOfView, EaseCode.Out)
                : (CameraMode.BACK, BackCamHandle, ChaseFieldOfView, EaseCode.In);
            // SetMode clears mInTranstition, so an arrival that comes after a newer request leaves
            // Mode at TRANSITION. The view is captured when the glide starts and does not follow
            // later changes to mNextCameraMode.
            GlideTo(anchor, fieldOfView, ease, mTranstitionTime, () => Mode = mInTranstition ? view : Mode);
        }
    }
}
