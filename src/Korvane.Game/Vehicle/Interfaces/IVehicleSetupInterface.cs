namespace QELRallyController;

/// <summary>Upgrade levels (0 to 10) and settings (0 to 4) go in; multipliers of the car's own figures come out.</summary>
public interface IVehicleSetupInterface
{
    float EngineTorqueCoeff { get; }

    float BrakePowerCoeff { get; }

    float HandlingCoeff { get; }

    float FinalGearRatioCoeff { get; }

    int TurboUpgrade { get; set; }

    int ExhaustUpgrade { get; set; }

    int BrakeUpgrade { get; set; }

    int SuspensionUpgrade { get; set; }

    int FinalDriveAdjustment { get; set; }

    int SuspensionStringAdjustment { get; set; }

    int AntiRollBarStiffnessAdjustment { get; set; }

    int RideHeightAdjusment { get; set; }

    /// <summary>Metres.</summary>
    float RideHeightOffset { get; }
}
