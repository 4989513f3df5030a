using Korvane.Game.Foundation;
using Korvane.Game.Profile;
using Korvane.Platform.Input;
using QELLibraries;
using static Korvane.Game.Foundation.InputManager;
using static Korvane.Game.Foundation.OutputManager;

namespace QELRallyController;

/// <summary>Connects the player to a car: input channels become commands, and the car's readouts go to the HUD's channels.</summary>
public sealed class VehicleIOManager : QELSingleManager<VehicleIOManager>
{
    /// <summary>The speedometer flatters the car by this much.</summary>
    public const float ShownSpeedFactor = 1.2f;

    /// <summary>Of <see cref="PlayerData.ControllerSensitivity"/>.</summary>
    public const float HighestSensitivity = 4.8f;

    private const EInputChannel SteerLeft = EInputChannel.ZERO;
    private const EInputChannel SteerRight = EInputChannel.ONE;
    private const EInputChannel Throttle = EInputChannel.TWO;
    private const EInputChannel Brake = EInputChannel.THREE;
    private const EInputChannel GearUp = EInputChannel.FOUR;
    private const EInputChannel GearDown = EInputChannel.FIVE;
    private const EInputChannel Handbrake = EInputChannel.SIX;
    private const EInputChannel Camera = EInputChannel.SEVEN;
    private const EInputChannel GearboxMode = EInputChannel.EIGHT;
    private const EInputChannel Lights = EInputChannel.NINE;

    private const float BrakeDeadZone = 0.01f;

    /// <summary>Below this time scale the game is paused or frozen, and the slow-motion keys must not set it going.</summary>
    private const float PausedBelowScale = 0.01f;

    private static readonly (Key Key, float Scale)[] sTimeScaleKeys = [(Key.T, 0.1f), (Key.Y, 0.3f), (Key.U, 0.7f), (Key.I, 1)];

    private (IVehicleControlInterface Control, IVehicleStates States)? mCar;
    private SpeedUnit mSpeedUnit = SpeedUnit.All[0];
    private bool mInputsEnabled;

    /// <summary>Full throttle whenever the player is not braking.</summary>
    public bool AutoGas { get; set; }

    /// <summary>Binds to a car and reads the player's control settings afresh.</summary>
    public void Init(IVehicleControlInterface aVCI, IVehicleStates aVS)
    {
        var player = PlayerData.Instance;
        var sensitivity = player.ControllerSensitivity / HighestSensitivity;
        var calibration = player.AccelerationInputCalibration / 2;

        // The modes: 0 buttons, 1 buttons and throttle, 2 tilt, 3 tilt and throttle.
        InputManager.Instance.InitializeMobile(enableAcceleration: player.ControllerMode > 1);
        ConfigureSteering(SteerLeft, sensitivity, calibration);
        ConfigureSteering(SteerRight, sensitivity, -calibration);
        AutoGas = player.ControllerMode is 0 or 2;
        mSpeedUnit = SpeedUnit.Chosen;
        mCar = (aVCI, aVS);
    }

    /// <summary>While off, the car gets its controls at rest; the camera and gearbox-mode keys still act.</summary>
    public void SetInputsEnabled(bool val) => mInputsEnabled = val;

    protected override void OnFrame()
    {
        if (mCar is var (control, states))
        {
            DriveCar(control, states);
            FollowTimeScaleKeys();
            ShowReadouts(states);
        }
    }

    /// <param name="sensitivity">0 to 1.</param>
    private static void ConfigureSteering(EInputChannel channel, float sensitivity, float calibration)
    {
        var input = InputManager.Instance;
        var quickening = (sensitivity - 0.5f) * 1.5f;
        input.SetSensitivity(channel, 1.5f + quickening, aGravity: 2.8f + quickening);
        input.SetSaturation(channel, 1 - 0.6f * sensitivity);
        input.SetLinearity(channel, 1.5f);
        input.SetCalibration(channel, calibration);
    }

    private static void FollowTimeScaleKeys()
    {
        foreach (var (key, scale) in sTimeScaleKeys)
        {
            if (Devices.WasPressed(key) && Clock.Scale >= PausedBelowScale)
            {
                Clock.Scale = scale;
            }
        }
    }

    private void ShowReadouts(IVehicleStates states)
    {
        var output = OutputManager.Instance;
        output.SetData(EOutputChannel.ZERO, states.EngineState.RPM);
        output.SetData(EOutputChannel.ONE, states.Speed * ShownSpeedFactor * mSpeedUnit.PerKilometreAnHour);
        output.SetData(EOutputChannel.TWO, states.EngineState.GearStr);
        output.SetData(EOutputChannel.THREE, QELFPS.Instance.GetFPS());
    }

    private void DriveCar(IVehicleControlInterface car, IVehicleStates states)
    {
        // A read advances its channel's ramp, so each is read exactly once, whether or not the inputs are on.
        var input = InputManager.Instance;
        input.UpdateExplicit(Clock.Delta);
        var steer = input.GetAnalogueValue(SteerRight) - input.GetAnalogueValue(SteerLeft);
        var (throttle, brake) = (input.GetAnalogueValue(Throttle), input.GetAnalogueValue(Brake));
        var (gearUp, gearDown) = (input.GetRisingEdge(GearUp), input.GetRisingEdge(GearDown));
        var (handbrake, lights) = (input.GetDigitalValue(Handbrake), input.GetRisingEdge(Lights));

        if (input.GetRisingEdge(Camera))
        {
            IGameManagerInterface.Instance.ChangeCamera();
        }

        if (input.GetRisingEdge(GearboxMode))
        {
            car.SetAutomaticTransmission(!states.EngineState.IsAutomaticTransmission);
        }

        // The throttle must come before the brake: in reverse the two swap roles.
        var on = mInputsEnabled;
        car.SetThrottle(!on ? 0 : AutoGas && brake < BrakeDeadZone ? 1 : throttle);
        car.SetBrake(on ? brake : 0);
        car.SetHandBrake(on && handbrake ? 1 : 0);
        car.SetSteer(on ? steer : 0);
        car.SetIncrementGear(on && gearUp);
        car.SetDecrementGear(on && gearDown);
        car.ChangeLights(on && lights);
    }
}
