using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Tweens;

namespace QELRallyController;

/// <summary>Turns the engine's state into the levels and pitches of the <see cref="EngineSoundPart"/>s below the car's root.</summary>
public sealed class EngineSound : Component, ICarSound
{
    private const int TurboRampFrames = 13;

    private readonly Queue<float> mTurboRamp = new(TurboRampFrames);
    private RPMSoundPrameter[] mLayers = [];
    private ExhaustSoundParameter[] mExhausts = [];
    private GearChangeSoundParameter[] mGearChanges = [];
    private TurboSoundParameter[] mTurbos = [];
    private TransmissionSoundPrameter[] mTransmissions = [];

    // A rate measured in a pause is enormous, and would leave its rounding error in a float for good.
    private double mTurboRampSum;
    private float mTurboCharge;
    private int mCurrentGear;
    private bool mSoundEnabled;
    private Tween? mFade;

    public enum EngineSoundType
    {
        None = 0,
        OnThrottle = 1,
        OfThrottle = 2,
    }

    /// <summary>From the engine's throttle to the weight of the on-throttle layers; the off-throttle ones get the rest.</summary>
    public ResponseCurve ThorttleCurve { get; init; } = ResponseCurve.EaseInOut((0, 0), (1, 1));

    public float EngineVolume { get; set; } = 1;

    /// <summary>Keeps the engine audible whatever the scene's sound level.</summary>
    public bool DoneEffectFromEnvManager { get; set; }

    /// <summary>A blow-off has played, and the next must wait for the throttle or the charge to come back.</summary>
    public bool TurboDumped { get; set; }

    private IEngineStates Engine => field ??= Owner.Require<IVehicleStates>().EngineState;

    /// <summary>Starts or stops the loops. A pop, a clunk or a blow-off that is playing is left to finish.</summary>
    public void SetSoundEnabled(bool aEnabled)
    {
        mSoundEnabled = aEnabled;
        foreach (var loop in mLayers.Concat<EngineSoundPart>(mTransmissions))
        {
            if (aEnabled)
            {
                loop.Play();
            }
            else
            {
                loop.Stop();
            }
        }

        FollowEngine();
    }

    /// <summary>Takes <see cref="EngineVolume"/> to a level in so many real seconds, in place of any fade under way.</summary>
    public void FadeTo(float volume, float seconds)
    {
        mFade?.Stop();
        mFade = Tweening.Value(Owner, EngineVolume, volume, level => EngineVolume = level, new TweenTiming(seconds));
    }

    public float GetSoundLevel() =>
        EngineVolume * (DoneEffectFromEnvManager ? 1 : EnvManager.Instance.GetSmoothSoundLevel()) * PlayerData.Instance.SoundLevel;

    public float CalculateSoundTypeVolume(EngineSoundType type) => type switch
    {
        EngineSoundType.OnThrottle => ThorttleCurve.Evaluate(Engine.EngineThrottle),
        EngineSoundType.OfThrottle => 1 - ThorttleCurve.Evaluate(Engine.EngineThrottle),
        _ => 1,
    };

    /// <summary>The turbo's change of charge per second, averaged over the last few frames.</summary>
    public float GetTurboChargeRamp() => mTurboRamp.Count == 0 ? 0 : (float)(mTurboRampSum / mTurboRamp.Count);

    public void OnShiftGearEvent(int gear)
    {
        foreach (var clunk in mGearChanges)
        {
            clunk.ShiftGear(mCurrentGear < gear);
        }

        mCurrentGear = gear;
    }

    protected override void OnCreate()
    {
        Owner.Require<IEngineSoundInterface>().OnShiftGearEvent += OnShiftGearEvent;
        mLayers = Adopt<RPMSoundPrameter>();
        mExhausts = Adopt<ExhaustSoundParameter>();
        mGearChanges = Adopt<GearChangeSoundParameter>();
        mTurbos = Adopt<TurboSoundParameter>();
        mTransmissions = Adopt<TransmissionSoundPrameter>();
        SetSoundEnabled(false);
    }

    protected override void OnStart() => mCurrentGear = Engine.Gear;

    protected override void OnFrame() => FollowEngine();

    private T[] Adopt<T>() where T : EngineSoundPart
    {
        T[] parts = [.. Owner.GetAllInChildren<T>(includeInactive: true)];
        Array.ForEach(parts, part => part.Init(this));
        return parts;
    }

    private void FollowEngine()
    {
        if (!mSoundEnabled)
        {
            return;
        }

        MeasureTurboRamp();
        foreach (var layer in mLayers)
        {
            layer.SetValue(Engine.RPM);
        }

        foreach (var exhaust in mExhausts)
        {
            exhaust.SetValue(Engine.EngineThrottle, Engine.RPM);
        }

        foreach (var turbo in mTurbos)
        {
            turbo.SetValue(mTurboCharge, Engine.RPM, Engine.Throttle);
        }

        foreach (var transmission in mTransmissions)
        {
            transmission.SetValue(Engine.GearboxRPM);
        }
    }

    private void MeasureTurboRamp()
    {
        var rate = Clock.Delta > 0 ? (Engine.TurboCharge - mTurboCharge) / Clock.Delta : 0;
        mTurboRampSum += rate;
        if (mTurboRamp.Count == TurboRampFrames)
        {
            mTurboRampSum -= mTurboRamp.Dequeue();
        }

        mTurboRamp.Enqueue(rate);
        mTurboCharge = Engine.TurboCharge;
    }
}
