/*
 * Holds the upgrade levels and garage settings and derives from them the coefficients and the
 * suspension's values. Every property setter stores its value and recalculates its whole group,
 * upgrades or settings, so the setters can be called in any order. Settings are pushed to the
 * suspension found under the root, while the coefficients are only published here for others to
 * read.
 */
using static QELRallyController.VehicleCommon.Updates;

namespace QELRallyController;

/// <summary>Turns the player's upgrades and settings into coefficients and suspension settings. Each change acts at once.</summary>
public sealed class RallyVehicleSetup : Component, IVehicleSetupInterface
{
    private const int MiddleSetting = 2;
    private const float MetresPerRideHeightStep = 0.025f;

    // From short gearing to long.
    private static readonly float[] sFinalDriveCoefficients = [1.25f, 1.12f, 1, 0.9f, 0.83f];

    private ISuspensionInterface? mSuspension;
    /// <summary>
    /// Set in OnCreate. Setters that run earlier, as in an object initialiser, must not search the
    /// root yet; their values are applied in OnStart.
    /// </summary>
    private bool mIsOnCar;

    public float EngineTorqueCoeff { get; private set; }

    public float BrakePowerCoeff { get; private set; }

    public float HandlingCoeff { get; private set; }

    public float FinalGearRatioCoeff { get; private set; }

    public int TurboUpgrade { get; set => ChangeUpgrade(ref field, value); }

    public int ExhaustUpgrade { get; set => ChangeUpgrade(ref field, value); }

    public int BrakeUpgrade { get; set => ChangeUpgrade(ref field, value); }

    public int SuspensionUpgrade { get; set => ChangeUpgrade(ref field, value); }

    public int FinalDriveAdjustment { get; set => ChangeSetting(ref field, value); } = MiddleSetting;

    public int SuspensionStringAdjustment { get; set => ChangeSetting(ref field, value); } = MiddleSetting;

    /// <summary>Kept for the garage; it changes nothing in the car.</summary>
    public int AntiRollBarStiffnessAdjustment { get; set => ChangeSetting(ref field, value); } = MiddleSetting;

    public int RideHeightAdjusment { get; set => ChangeSetting(ref field, value); } = MiddleSetting;

    public float RideHeightOffset => mSuspension?.RideHeight ?? 0;

    /// <summary>Degrees.</summary>
    public float FrontCamberAdjusment { get; set => ChangeSetting(ref field, value); }

    /// <summary>Degrees.</summary>
    public float RearCamberAdjusment { get; set => ChangeSetting(ref field, value); }

    public void UpdateVehicleSetup()
    {
        // Searches again on each change until a suspension is found, then keeps it.
        mSuspension ??= mIsOnCar ? FindSuspension() : null;
        if (mSuspension is not null)
        {
            // Settings count from the middle, 2, which leaves the car as it is. Setting 4 gives a
            // stiffness of 2 and a ride height of 0.05 m, setting 0 the same with a minus sign.
            mSuspension.Stiffnes = SuspensionStringAdjustment - MiddleSetting;
            mSuspension.RideHeight = (RideHeightAdjusment - MiddleSetting) * MetresPerRideHeightStep;
            mSuspension.FrontCamber = FrontCamberAdjusment;
            mSuspension.RearCamber = RearCamberAdjusment;
        }

        // A setting outside the table, such as -1 or 5, falls back to the neutral 1 instead of
        // failing.
        var isKnown = FinalDriveAdjustment >= 0 && FinalDriveAdjustment < sFinalDriveCoefficients.Length;
        FinalGearRatioCoeff = isKnown ? sFinalDriveCoefficients[FinalDriveAdjustment] : 1;
    }

    public void UpdateUpgrades()
    {
        // Levels add up rather than multiply: turbo 3 and exhaust 2 give 1 + 0.0156 + 0.0104 =
        // 1.026.
        EngineTorqueCoeff = 1 + TurboUpgradeCoefficient * TurboUpgrade + ExhaustUpgradeCoefficient * ExhaustUpgrade;
        BrakePowerCoeff = 1 + BrakeUpgradeCoefficient * BrakeUpgrade;
        HandlingCoeff = 1 + SuspensionUpgradeCoefficient * SuspensionUpgrade;
    }

    protected override void OnCreate()
    {
        mIsOnCar = true;
        mSuspension = FindSuspension();
    }

    protected override void OnStart()
    {
        // Needed even when nothing was changed: the coefficients are 0 until their first
        // calculation, as property initialisers bypass the setters.
        UpdateVehicleSetup();
        UpdateUpgrades();
    }

    private ISuspensionInterface? FindSuspension() => Owner.Root.GetInChildren<ISuspensionInterface>();

    private void ChangeUpgrade(ref int level, int value)
    {
        // Stored first, because the recalculation reads the level back through its property.
        level = value;
        UpdateUpgrades();
    }

    private void ChangeSetting<T>(ref T setting, T value)
    {
        setting = value;
        UpdateVehicleSetup();
    }
}
