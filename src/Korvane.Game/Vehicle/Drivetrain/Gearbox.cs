using Korvane.Game.Presentation;

namespace QELRallyController;

/// <summary>Changes gear on request or by itself, and waits for the driver's hand when the cockpit is in view.</summary>
public sealed class Gearbox : Component
{
    private const float SecondsBetweenAutomaticChanges = 0.6f;
    private const float DownshiftBlipSeconds = 0.25f;
    private const float ShortestUpshiftCutSeconds = 0.1f;

    // Spinning wheels flatter the engine's speed, so they hold the gear; at the limiter it takes more of them.
    private const float UpshiftSpinLimit = 0.3f;
    private const float LimiterUpshiftSpinLimit = 0.5f;
    private const float DownshiftHeadroomRpm = 600;
    private const float DownshiftGainHorsepower = 0.2f;

    private IVehicleSetupInterface? mSetup;
    private IVehicleStates? mVehicleStates;
    private HandsAnimator? mHands;
    private double mClock;
    private double mLastChangeTime;
    private float mWheelSideRpm;
    private double mForcedZeroThrottleUntil;
    private double mForcedFullThrottleUntil;

    public event Action<int>? OnShiftGearEvent;

    /// <summary>By gear index: negative for reverse, 0 for neutral, then the forward gears.</summary>
    public required float[] GearRatio { get; init; }

    public required float FinalGearRatio { get; init; }

    /// <summary>Seconds that the engine takes to drop to the new gear's speed after an upshift.</summary>
    public float GearChangeTime { get; set; } = 0.2f;

    public int CurrentGear { get; private set; } = Gears.Neutral;

    /// <summary>Keeps its letter until the next change, also when the mode is switched.</summary>
    public string CurrentGearStr { get; private set; } = Gears.Text(Gears.Neutral, automatic: false);

    public bool AutomaticTransmission { get; set; }

    /// <summary>Set by every change; the engine clears it when its speed has caught up.</summary>
    public bool GearChanged { get; set; }

    /// <summary>The final drive with the player's setting.</summary>
    public float _FinalGearRatio => FinalGearRatio * (mSetup?.FinalGearRatioCoeff ?? 1);

    public float EngineSideRPM => mWheelSideRpm * GetCurrentGearRatio();

    private EngineSimulator Engine => field ??= Owner.Require<EngineSimulator>();

    private int TopGear => GearRatio.Length - 1;

    private float LimiterRpm => Engine.MaxEngineRPM - EngineSimulator.RevLimitterRange;

    public float GetCurrentGearRatio() => GearRatio[CurrentGear] * _FinalGearRatio;

    /// <summary>Asks for a gear. One that does not exist, or an automatic change too soon after the last, is refused.</summary>
    public void SetGear(int aGear, bool silent, bool fromAuto)
    {
        var tooSoon = AutomaticTransmission && mLastChangeTime > 0 && mClock - mLastChangeTime <= SecondsBetweenAutomaticChanges;
        if (aGear == CurrentGear || aGear < 0 || aGear > TopGear || (fromAuto && tooSoon))
        {
            return;
        }

        if (mHands is { IsAwake: true } hands)
        {
            ShiftByHand(hands, aGear, silent);
        }
        else
        {
            SetGear_(aGear, silent, fromAuto: false);
        }
    }

    /// <summary>Puts the gear in, with no questions asked.</summary>
    public void SetGear_(int aGear, bool silent, bool fromAuto)
    {
        if (aGear >= Gears.First && CurrentGear != Gears.Neutral)
        {
            HillAndToe(shiftDown: aGear < CurrentGear);
        }

        GearChanged = true;
        mLastChangeTime = mClock;
        CurrentGear = aGear;
        CurrentGearStr = Gears.Text(aGear, AutomaticTransmission);
        if (!silent)
        {
            OnShiftGearEvent?.Invoke(aGear);
        }
    }

    /// <summary>Leaves neutral for the forward gear with the most power at this speed; first gear at a standstill.</summary>
    public void SetAutoGearFromN()
    {
        if (!AutomaticTransmission || CurrentGear != Gears.Neutral)
        {
            return;
        }

        var (chosen, best) = (Gears.First, 0f);
        for (var gear = TopGear; gear >= Gears.First; gear--)
        {
            var rpm = RpmIn(gear);
            if (rpm > Engine.MinEngineRPM && rpm < LimiterRpm && PowerAt(rpm) > best)
            {
                (chosen, best) = (gear, PowerAt(rpm));
            }
        }

        SetGear(chosen, silent: false, fromAuto: false);
    }

    /// <summary>Advances the clock and shifts if it is time to.</summary>
    /// <returns>The throttle as the heel-and-toe would have it. The engine does not follow it.</returns>
    public float Simulate(float dt, float throttle, float aEngineRPM, float aGearboxRPM)
    {
        mClock += dt;
        mWheelSideRpm = aGearboxRPM;
        AutomaticGearChange(aEngineRPM);
        return Clock.RealNow < mForcedZeroThrottleUntil ? 0 : Clock.RealNow < mForcedFullThrottleUntil ? 1 : throttle;
    }

    /// <summary>Does nothing: <see cref="SetGear"/> does the waiting.</summary>
    public void WaitHandAndShiftGear(int gear) { }

    protected override void OnCreate()
    {
        mSetup = Owner.Get<IVehicleSetupInterface>();
        mVehicleStates = Owner.Root.Get<IVehicleStates>();
        mHands = Owner.GetInChildren<HandsAnimator>(includeInactive: true);
    }

    private void ShiftByHand(HandsAnimator hands, int gear, bool silent)
    {
        if (hands.IsHandOnGear())
        {
            hands.ShiftGear(gear, null);
            SetGear_(gear, silent, fromAuto: false);
        }
        else
        {
            hands.ShiftGear(gear, () => SetGear_(gear, silent, fromAuto: false));
        }
    }

    private void HillAndToe(bool shiftDown)
    {
        mForcedFullThrottleUntil = shiftDown ? Clock.RealNow + DownshiftBlipSeconds : 0;
        mForcedZeroThrottleUntil = shiftDown ? 0 : Clock.RealNow + MathF.Max(GearChangeTime, ShortestUpshiftCutSeconds);
    }

    private void AutomaticGearChange(float aEngineRPM)
    {
        if (AutomaticTransmission && CurrentGear >= Gears.First)
        {
            SetGear(BestGear(aEngineRPM), silent: false, fromAuto: true);
        }
    }

    private int BestGear(float engineRpm)
    {
        var spin = mVehicleStates?.WheelControllerState?.AverageSpinRatioAbs ?? 0;
        var hasHigherGear = CurrentGear < TopGear;
        if (engineRpm > LimiterRpm)
        {
            return hasHigherGear && spin < LimiterUpshiftSpinLimit ? CurrentGear + 1 : CurrentGear;
        }

        var (chosen, best) = (CurrentGear, PowerAt(engineRpm));
        if (hasHigherGear && spin < UpshiftSpinLimit && PowerAt(RpmIn(CurrentGear + 1)) >= best)
        {
            return CurrentGear + 1;
        }

        for (var gear = CurrentGear - 1; gear >= Gears.First; gear--)
        {
            var rpm = RpmIn(gear);
            if (rpm < Engine.MaxEngineRPM - DownshiftHeadroomRpm && PowerAt(rpm) > best + DownshiftGainHorsepower)
            {
                (chosen, best) = (gear, PowerAt(rpm));
            }
        }

        return chosen;
    }

    private float RpmIn(int gear) => _FinalGearRatio * mWheelSideRpm * GearRatio[gear];

    private float PowerAt(float rpm) => rpm * Engine.GetEngineTorqeAtRMP(rpm) / Constants.TorqueRpmPerHorsepower;
}
