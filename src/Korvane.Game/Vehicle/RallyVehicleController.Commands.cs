/*
 * Stores the latest pedal, steering and lever input and passes it to the engine and wheels within
 * the same call, not in the physics step. The brake and the handbrake each have two stored
 * sources, and the larger of the pair normally reaches the wheels. While the pedals select gears,
 * the current gear decides which pedal drives, and a firm press near standstill asks for another
 * gear. The visible lever is kept apart from the braking force, because it may have to wait for
 * the animated hand.
 */
namespace QELRallyController;

public sealed partial class RallyVehicleController
{
    private const int ParkingLights = 1;
    private const int LightStateCount = 4;
    private const float SteerLossPerKmh = 0.0035f;

    // A pedal selects a gear when it is pressed past half, below walking speed.
    private const float FirmPedal = 0.5f;
    private const float WalkingKmh = 5;

    /// <summary>The driver reaches for the handbrake when it is pulled further than this.</summary>
    private const float PulledHandbrake = 0.05f;

    // Full travels of the handbrake lever in a second.
    private const float FreeLeverRate = 9;
    private const float HeldLeverRate = 5;

    private bool mPedalsSelectGear;
    private float mBrakePedal;
    /// <summary>
    /// Stays in force until the next SetExtraBrake call, so later pedal changes are still compared
    /// with it.
    /// </summary>
    private float mExtraBrake;
    private bool mExtraBrakeIsSilent;
    private float mHandbrake;
    private float mHandbrake2;

    public event Action? OnConeHitEvent { add { } remove { } }

    public event Action? OnDriftFailedEvent { add { } remove { } }

    public event Action? OnVehicleStoppedEvent { add { } remove { } }

    public event Action<int>? OnShiftGearEvent;

    public event Action<float>? OnTurboDischargedEvent { add { } remove { } }

    public event Action<bool>? OnIntendedDirectionChangedEvent;

    /// <summary>In reverse the pedals swap: the brake drives and the throttle brakes.</summary>
    private bool PedalsAreSwapped => mPedalsSelectGear && Engine.Gear <= Gears.Reverse;

    public void ResetVehicle(bool resetSpeed) { }

    public void InitVehicle(bool resetSpeed) { }

    /// <summary>
    /// Hands the engine the subscribers of this moment, or null when there are none, so that it can
    /// report the change of direction itself.
    /// </summary>
    public void SetGear(int gear, bool silent) => Engine.AskForGear(gear, silent, OnIntendedDirectionChangedEvent);

    public void SetIncrementGear(bool aGear) => SetGear(Engine.Gear + (aGear ? 1 : 0), silent: false);

    public void SetDecrementGear(bool aGear) => SetGear(Engine.Gear - (aGear ? 1 : 0), silent: false);

    public void SetAutomaticTransmission(bool aAutomatic) => Engine.SetAutomaticTransmission(aAutomatic);

    public void SetAutoShiftGearFromThrottleAndBrake(bool aValue) => mPedalsSelectGear = aValue;

    public void SetThrottle(float aThrottle)
    {
        // Getting from reverse to first takes at least two calls: a firm press below 5 km/h asks
        // for neutral and returns, and only a later call that finds neutral asks for first.
        if (PedalsAreSwapped)
        {
            mBrakePedal = Brake = aThrottle;
            Wheels.SetBrake(aThrottle);
            if (aThrottle > FirmPedal && Speed < WalkingKmh)
            {
                SetGear(Gears.Neutral, silent: false);
            }

            return;
        }

        if (mPedalsSelectGear && Engine.Gear == Gears.Neutral && aThrottle > FirmPedal)
        {
            SetGear(Gears.First, silent: false);
        }

        Engine.SetThrottle(aThrottle);
    }

    public void SetBrake(float aBrake)
    {
        var pedal = Scalar.Clamp01(aBrake);
        if (PedalsAreSwapped)
        {
            Engine.SetThrottle(pedal);
        }
        else
        {
            // Reverse was ruled out above, so a press of 0.8 at 3 km/h asks for neutral from a
            // forward gear, and for reverse from neutral.
            if (mPedalsSelectGear && pedal > FirmPedal && Speed < WalkingKmh)
            {
                SetGear(Engine.Gear >= Gears.First ? Gears.Neutral : Gears.Reverse, silent: false);
            }

            mBrakePedal = pedal;
        }

        // The stronger source wins; they don't add up. With the pedal at 0.3 and the extra brake
        // at 0.6 the wheels get 0.6, while Brake reads 0.3 if the extra brake is silent and 0.6 if
        // not.
        var applied = MathF.Max(mBrakePedal, mExtraBrake);
        Brake = mExtraBrakeIsSilent ? mBrakePedal : applied;
        Wheels.SetBrake(applied);
    }

    public void SetHandBrake(float aHandBrake)
    {
        // The lever moves one step per call, so the caller must keep calling for it to reach its
        // target; at 9 travels a second a full pull takes about 0.11 s of steps.
        mHandbrake = Scalar.Clamp01(aHandBrake);
        Wheels.SetHandBrake(Handbrake);

        // The wheels never wait for the driver's hand; only the lever does.
        if (mHands is not { IsAwake: true } hands)
        {
            MoveLever(FreeLeverRate);
        }
        else if (Handbrake <= PulledHandbrake)
        {
            MoveLever(FreeLeverRate);
            hands.Handbrake(brake: false, null);
        }
        else if (hands.IsHandOnHandbrake())
        {
            MoveLever(HeldLeverRate);
        }
        else
        {
            // The hand is not there yet, so the lever's step goes along as a callback for the
            // animator to run.
            hands.Handbrake(brake: true, () => MoveLever(HeldLeverRate));
        }
    }

    public void SetHandBrake2(float aHandBrake)
    {
        mHandbrake2 = Scalar.Clamp01(aHandBrake);
        Wheels.SetHandBrake(Handbrake);
    }

    public void SetExtraBrake(float aExtraBrake, bool silent)
    {
        (mExtraBrake, mExtraBrakeIsSilent) = (Scalar.Clamp01(aExtraBrake), silent);
        var applied = MathF.Max(mBrakePedal, mExtraBrake);
        Wheels.SetBrake(applied);
        if (!silent)
        {
            Brake = applied;
        }
    }

    public void SetSteer(float aSteer)
    {
        Steer = Scalar.Clamp(aSteer, -1, 1);
        // Steer keeps the driver's full input; only the wheels get less. At 140 km/h the factor is
        // 1 - 0.0035 * 100 = 0.65.
        Wheels.SetSteer(Steer * (1 - SteerLossPerKmh * MathF.Max(Speed - CalmFromKmh, 0)));
    }

    public void SetSelector(bool enabled) { }

    public void UseNitro(bool aUse) { }

    public void SetNitroLevel(float aLevel) { }

    public void ChangeLights(bool aVal)
    {
        if (aVal)
        {
            // Wraps round after the last state: from the initial 1 it goes to 2, 3, 0 and back to
            // 1.
            Lights = (Lights + 1) % LightStateCount;
        }
    }

    public void SetParticleEmissionsEnabled(bool aEnabled) => Wheels.SetParticleEmissionsEnabled(aEnabled);

    public void SetSoundEnabled(bool aEnabled) => Owner.SetCarSoundsEnabled(aEnabled);

    private void MoveLever(float rate) => HandbrakeLever = Scalar.MoveTowards(HandbrakeLever, Handbrake, rate * Clock.PhysicsStep);
}
