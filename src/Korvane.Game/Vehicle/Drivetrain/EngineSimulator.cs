namespace QELRallyController;

/// <summary>A car's engine. It sits on the car's root beside the <see cref="QELRallyController.Gearbox"/>.</summary>
public sealed partial class EngineSimulator : Component, IEngineStates, IEngineSoundInterface
{
    /// <summary>Within this many rpm of <see cref="MaxEngineRPM"/> the engine is at its limiter.</summary>
    public const float RevLimitterRange = 189;

    private const float RpmPerCurveEntry = 1000;

    private readonly Nitro mNitro = new();
    private IVehicleSetupInterface? mSetup;

    public event Action<int>? OnShiftGearEvent;

    /// <summary>Only handlers attached before the engine is created hear this and <see cref="OnNitroEvent"/>.</summary>
    public event Action<bool>? OnNitroAvailableEvent;

    public event Action<bool>? OnNitroEvent;

    public float MaxEngineRPM { get; init; } = 3000;

    /// <summary>Idle speed; the engine never turns slower.</summary>
    public float MinEngineRPM { get; init; } = 1000;

    /// <summary>Newton-metres at 0, 1000, 2000, ... rpm.</summary>
    public required float[] EngineTorqueCurve { get; init; }

    /// <summary>The share of the torque that reaches the wheels.</summary>
    public float EngineToWheelTorqueLoseRatio { get; init; } = 0.9f;

    public float EngineFriction { get; init; } = 0.2f;

    /// <summary>kg·m².</summary>
    public float EngineInertia { get; init; } = 0.5f;

    /// <summary>Multiplies the curve; the garage's figures leave it out.</summary>
    public float TorqueCoefficient { get; init; } = 2;

    /// <summary>Multiplies the throttle while nitro is in use.</summary>
    public float NitroConstant { get; init; } = 1.5f;

    /// <summary>How fast, per second, the inertia torque may follow a change in the engine's acceleration.</summary>
    public float RadDiff { get; init; } = 15;

    public float MaxPower { get; private set; }

    public float MaxTorque { get; private set; }

    public float RPM { get; private set; }

    public float GearboxRPM { get; private set; }

    public float EngineThrottle { get; private set; }

    public float Throttle { get; private set; }

    public float TurboCharge => Turbo.TurboCharge;

    public int Gear => Gearbox.CurrentGear;

    public bool IsAutomaticTransmission { get; private set; }

    public string GearStr => Gearbox.CurrentGearStr;

    public INitroStates NitroState => mNitro;

    private Gearbox Gearbox => field ??= Owner.Require<Gearbox>();

    private Turbo Turbo => field ??= new Turbo(MaxEngineRPM, MinEngineRPM);

    public float GetEngineTorqeAtRMP(float rpm)
    {
        var curve = EngineTorqueCurve;
        var position = rpm / RpmPerCurveEntry;
        var entry = (int)MathF.Floor(position);
        var torque = entry >= curve.Length - 1 ? curve[^1]
            : entry < 0 ? curve[0]
            : Scalar.Lerp(curve[entry], curve[entry + 1], position - entry);
        return torque * TorqueCoefficient * (mSetup?.EngineTorqueCoeff ?? 1);
    }

    public void SetThrottle(float throttle) => Throttle = Scalar.Clamp01(throttle);

    public void SetAutomaticTransmission(bool automatic) => IsAutomaticTransmission = Gearbox.AutomaticTransmission = automatic;

    /// <summary>A driver's request for a gear.</summary>
    /// <param name="onSettingOff">Told false when reverse is asked for, and true for a forward gear from reverse or neutral.</param>
    public void AskForGear(int gear, bool silent, Action<bool>? onSettingOff)
    {
        if (gear == Gear)
        {
            return;
        }

        if (gear == Gears.Reverse || (gear >= Gears.First && Gear < Gears.First))
        {
            onSettingOff?.Invoke(gear != Gears.Reverse);
        }

        SetGear(gear, silent, fromAuto: false);
    }

    /// <summary>With the automatic gearbox, up and down only step between reverse, neutral and drive.</summary>
    public void SetGear(int gear, bool silent, bool fromAuto)
    {
        var current = Gear;
        if (!IsAutomaticTransmission)
        {
            Gearbox.SetGear(gear, silent, fromAuto);
        }
        else if (gear > current && current == Gears.Neutral)
        {
            SetAutoGearFromN();
        }
        else if ((gear > current && current == Gears.Reverse) || (gear < current && current >= Gears.First))
        {
            Gearbox.SetGear(Gears.Neutral, silent, fromAuto: false);
        }
        else if (gear < current && current == Gears.Neutral)
        {
            Gearbox.SetGear(Gears.Reverse, silent, fromAuto: false);
        }
    }

    public void SetAutoGearFromN() => Gearbox.SetAutoGearFromN();

    public float GetCurrentGearRatio() => Gearbox.GetCurrentGearRatio();

    public void UseNitro(bool use) => mNitro.UseNitro(use);

    public bool IsInRevLimit() => MathF.Abs(mEngineRpm - MaxEngineRPM) < RevLimitterRange;

    protected override void OnCreate()
    {
        mSetup = Owner.Get<IVehicleSetupInterface>();
        mNitro.OnNitroAvailableEvent += OnNitroAvailableEvent;
        mNitro.OnNitroEvent += OnNitroEvent;
        Gearbox.OnShiftGearEvent += gear => OnShiftGearEvent?.Invoke(gear);
        CalculateMaxPowerTorque();
    }

    private void CalculateMaxPowerTorque()
    {
        var (power, torque) = (0f, 0f);
        for (var entry = 1; entry < EngineTorqueCurve.Length; entry++)
        {
            power = MathF.Max(power, EngineTorqueCurve[entry] * entry);
            torque = MathF.Max(torque, EngineTorqueCurve[entry]);
        }

        MaxPower = MathF.Round(power * RpmPerCurveEntry / Constants.TorqueRpmPerHorsepower);
        MaxTorque = MathF.Round(torque);
    }
}
