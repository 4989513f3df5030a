/*
 * Declares the widgets of the upgrade and set-up screen, which the rest of the class works with.
 * They fall into three groups: bars for the car's overall figures, controls for buying upgrades,
 * and controls for tuning. Each property is required and init-only, so the code that builds the
 * screen must supply it, and it cannot be exchanged afterwards.
 */
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

// The screen's widgets.
public sealed partial class UIVehicleUpdateManager
{
    /// <summary>Its covers lie over the upgrades and the set-up of a car that the player does not own.</summary>
    public required UITabControl MechanicsTabControl { get; init; }

    public required ProgressBar PowerSlider { get; init; }

    public required ProgressBar BrakeSlider { get; init; }

    public required ProgressBar HandlingSlider { get; init; }

    /// <summary>Marks on its bar what the car would reach with every upgrade, as do the next two.</summary>
    public required Sprite PowerSliderMax { get; init; }

    public required Sprite BrakeSliderMax { get; init; }

    public required Sprite HandlingSliderMax { get; init; }

    /// <summary>
    /// Each of the four upgrades has a bar, a button and a cost label, so a new upgrade needs one
    /// of each.
    /// </summary>
    public required ProgressBar TurboUpgradeSlider { get; init; }

    public required ProgressBar BrakesUpgradeSlider { get; init; }

    public required ProgressBar ExhaustUpgradeSlider { get; init; }

    public required ProgressBar SuspensionUpgradeSlider { get; init; }

    public required Button TurboUpgradeButton { get; init; }

    public required Button BrakeUpgradeButton { get; init; }

    public required Button ExhaustUpgradeButton { get; init; }

    public required Button SuspensionUpgradeButton { get; init; }

    public required Label TurboUpgradeCost { get; init; }

    public required Label BrakeUpgradeCost { get; init; }

    public required Label ExhaustUpgradeCost { get; init; }

    public required Label SuspensionUpgradeCost { get; init; }

    /// <summary>
    /// Each of the four settings has a bar and a pair of buttons, one for either end of its range.
    /// </summary>
    public required ProgressBar GearboxAdjustSlider { get; init; }

    public required ProgressBar SuspensionAdjustSlider { get; init; }

    public required ProgressBar AntiRollBarAdjustSlider { get; init; }

    /// <summary>
    /// Ride height also matters outside this screen: KRVNGarage places the car anew on
    /// OnRideHeightChanged, using RideHeightOffset.
    /// </summary>
    public required ProgressBar HeightAdjustSlider { get; init; }

    public required Button GearSetupShortButton { get; init; }

    public required Button GearSetupLongButton { get; init; }

    public required Button SuspensionSoftButton { get; init; }

    public required Button SuspensionStiffButton { get; init; }

    public required Button AntiRollSoftButton { get; init; }

    public required Button AntiRollHardButton { get; init; }

    public required Button HeightLowButton { get; init; }

    public required Button HeightHighButton { get; init; }
}
