using Korvane.Game.Foundation;
using Korvane.Platform.Widgets;
using QELLibraries;
using QELRallyController;

namespace Korvane.Game.Ui;

// The engine, and the spin that it starts. Angles are the wheel's own, in degrees anticlockwise.
public sealed partial class UILuckyWheel
{
    public const int SlotCount = 10;
    public const float SlotAngle = 360f / SlotCount;

    private const float FirstSlotStart = 128;
    private const float RestingAngle = 180;

    /// <summary>How far from a slot's middle the wheel may stop; less than half a slot.</summary>
    private const int Scatter = 16;

    private const float SpinSeconds = 8;
    private const float ResetSeconds = 1;
    private const float LeastThrottleSeconds = 0.45f;
    private const float RunningEngineVolume = 0.6f;
    private const float EngineFadeSeconds = 0.2f;

    /// <summary>The slots on which the spins stop, one after another. The profile keeps the player's place in it.</summary>
    private static readonly int[] sThisIsNotLuckActualy =
    [
        2, 1, 0, 3, 8, 6, 7, 2, 0, 9, 3, 8, 7, 4, 0, 5, 2, 8, 0, 7, 2, 3, 6, 0, 1, 3, 8, 2, 0, 8,
        2, 4, 5, 3, 2, 6, 3, 8, 5, 9, 6, 0, 2, 3, 8, 0, 2, 5, 7, 3, 8, 0, 4, 3, 8, 5, 1, 7, 6,
    ];

    private readonly QELTimer mThrottleTimer = new(LeastThrottleSeconds, "WheelSpinThrottle", realtime: true);
    private FrameTask? mWheelReset;
    private float mThrottle;
    private bool mWheelIsSpinning;
    private bool mEnginePaused;

    public required VehicleControllerImpl VechicleForEngineSound { get; init; }

    /// <summary>The part that turns.</summary>
    public required Widget LuckyWheel { get; init; }

    private static int SequencePosition
    {
        get => Player.ThisIsNotLuckActualyIndex is var stored && stored >= 0 && stored < sThisIsNotLuckActualy.Length ? stored : 0;
        set => Player.ThisIsNotLuckActualyIndex = value % sThisIsNotLuckActualy.Length;
    }

    private bool CanSpin => mWheelState == WheelState.FREE_SPIN && !mWheelIsSpinning;

    /// <summary>Reads back as 0 to 360.</summary>
    private float WheelAngle
    {
        get => LuckyWheel.Owner.LocalEuler.Z;
        set => LuckyWheel.Owner.LocalEuler = Vector3.UnitZ * value;
    }

    /// <summary>The wheel's angle when the middle of a slot is under the pointer.</summary>
    public static float MiddleOf(int slot) => FirstSlotStart + (slot + 0.5f) * SlotAngle;

    public void OnThrottleButtonPressed()
    {
        if (CanSpin)
        {
            mThrottle = 1;
            mThrottleTimer.Reset();
            mThrottleTimer.Start(this);
        }
    }

    public void OnThrottleButtonReleased()
    {
        // The timer stays run out after a spin, so it alone does not show that this release had a press of its own.
        var wasHeldLongEnough = mThrottle > 0 && mThrottleTimer.Value < 0;
        mThrottle = 0;
        if (wasHeldLongEnough && CanSpin)
        {
            ChangeElements(toShow: [SpinningNotice]);
            mWheelReset?.Stop();
            StartTask(SpinTo(DrawTargetAngle()));
        }
    }

    protected override void OnFrame()
    {
        if (!mEnginePaused)
        {
            VechicleForEngineSound.SetThrottle(mThrottle);
            OutputManager.Instance.SetData(OutputManager.EOutputChannel.FOURTEEN, VechicleForEngineSound.EngineState.RPM);
        }
    }

    private static float DrawTargetAngle()
    {
        var turns = Rng.Range(0, 100) <= 50 ? 4 : 3;
        return MiddleOf(sThisIsNotLuckActualy[SequencePosition]) + turns * 360 + Rng.Range(-Scatter, Scatter);
    }

    private static int SlotAt(float angle) => (int)((angle - FirstSlotStart + 360) / SlotAngle) % SlotCount;

    /// <summary>Slows down evenly. The window stands still meanwhile, so that it cannot run out under a turning wheel.</summary>
    private IEnumerable<Wait> SpinTo(float target)
    {
        mWheelIsSpinning = true;
        var wasCounting = mWheelSpinNATimer.IsRunning;
        if (wasCounting)
        {
            mWheelSpinNATimer.Pause();
        }

        var distance = target - WheelAngle;
        for (var left = 1f; left > 0; left -= Clock.Delta / SpinSeconds)
        {
            WheelAngle = target - distance * left * left;
            yield return Wait.Frame;
        }

        (WheelAngle, mWheelIsSpinning) = (target, false);
        if (wasCounting)
        {
            mWheelSpinNATimer.Start(this);
        }

        OfferPrize(SlotAt(WheelAngle));
    }

    private IEnumerable<Wait> TurnBackToRest()
    {
        var from = WheelAngle;
        for (var share = 0f; share < 1; share += Clock.Delta / ResetSeconds)
        {
            WheelAngle = float.Lerp(from, RestingAngle, share);
            yield return Wait.Frame;
        }

        WheelAngle = RestingAngle;
    }

    private void PrepareEngine()
    {
        VechicleForEngineSound.SetAutomaticTransmission(false);
        VechicleForEngineSound.SetGear(Gears.Neutral, silent: true);
    }

    private void RunEngine() => SetEngineRunning(true);

    private void PauseEngine()
    {
        mThrottle = 0;
        VechicleForEngineSound.SetThrottle(0);
        SetEngineRunning(false);
    }

    private void SetEngineRunning(bool running)
    {
        mEnginePaused = !running;
        VechicleForEngineSound.Run = VechicleForEngineSound.Enabled = running;
        VechicleForEngineSound.SetSoundEnabled(running);
        VechicleForEngineSound.EngineSound.FadeTo(running ? RunningEngineVolume : 0, EngineFadeSeconds);
    }
}
