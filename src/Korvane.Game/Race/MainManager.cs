/*
 * Finds the scene's car on creation and, on start, hands it to the input manager, switches the
 * inputs on and sets the camera's mode; the race figures the base class demands are answered with
 * zero or empty text.
 */
namespace QELRallyController;

/// <summary>The manager of the driving test scene: one car, the player's controls and the camera, and no race.</summary>
public sealed class MainManager : IGameManagerInterface
{
    private RallyVehicleController? mVehicle;

    /// <summary>
    /// Nothing in this class advances it, so it stays 0 until a caller sets it.
    /// </summary>
    public override float RaceTime { get; set; }

    public override void ChangeCamera() => VehicleCameraController.Instance.ChangNexteCamera();

    public override int GetStartRaceRemainingTime() => 0;

    public override int GetTotalDrift() => 0;

    public override string GetInstantDriftString() => "";

    public override string GetCurrenLapNumber() => "";

    public override string GetLastLap() => "";

    public override string GetBestLap() => "";

    public override string GetCurrentLap() => "";

    public override string GetRemainingDrift() => "";

    protected override void OnSceneLoaded(SceneRecipe scene) { }

    protected override void OnCreate()
    {
        // Without a car in the scene, this and PlayerVehicle stay null, and OnStart then sets up
        // neither controls nor camera.
        mVehicle = World.Find<RallyVehicleController>();
        PlayerVehicle = mVehicle?.Owner;
    }

    protected override void OnStart()
    {
        if (mVehicle is not null)
        {
            VehicleIOManager.Instance.Init(mVehicle, mVehicle);
            VehicleIOManager.Instance.SetInputsEnabled(true);
            VehicleCameraController.Instance.Init();
            // The zero time asks for this view at once, without a gradual move into it.
            VehicleCameraController.Instance.SetMode(VehicleCameraController.CameraMode.BACK, transtitionTime: 0);
        }
    }
}
