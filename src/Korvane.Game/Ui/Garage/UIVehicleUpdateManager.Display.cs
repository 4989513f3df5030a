using Korvane.Game.Profile;
using Korvane.Platform.Widgets;
using QELRallyController;
using static QELRallyController.VehicleCommon.Updates;

namespace Korvane.Game.Ui;

// Showing a car's record on the bars, the price labels and the buttons.
public sealed partial class UIVehicleUpdateManager
{
    /// <summary>The peak torque, in newton-metres, at the two ends of the power bar.</summary>
    public static (float Empty, float Full) PowerRange { get; } = (200, 575);

    /// <summary>The brake torque, in newton-metres, at the two ends of the brake bar.</summary>
    public static (float Empty, float Full) BrakeRange { get; } = (5000, 70000);

    /// <summary>The grip factor at the two ends of the handling bar.</summary>
    public static (float Empty, float Full) HandlingRange { get; } = (0.75f, 1.4f);

    private static void ShowUpgrade(PlayerData.VehicleInfo car, Setting upgrade, ProgressBar bar, Button button, Label costLabel)
    {
        var cost = NextCost(car, upgrade);
        bar.Value = (float)upgrade.Read(car) / MaxUpgradeLevel;
        UpdateUpgradeCost(costLabel, cost);
        UpdateUpgradeButton(button, cost);
    }

    private static void UpdateUpgradeCost(Label label, int cost) => (label.Text, label.Active) = ($"{cost}", cost != 0);

    /// <summary>Only the top level disables it; a cost that the player cannot pay does not.</summary>
    private static void UpdateUpgradeButton(Button button, int cost) => button.Interactable = cost != 0;

    private static void ShowSetup(int step, ProgressBar bar, Button lower, Button higher)
    {
        bar.Value = (float)step / MaxSetup;
        (lower.Interactable, higher.Interactable) = (step > 0, step < MaxSetup);
    }

    /// <param name="upgrades">Each adds its coefficient's share of the initial value for each of its levels.</param>
    private static void UpgradePropertySlider(
        ProgressBar slider, Sprite maxSprite, float initialValue, (float Empty, float Full) range,
        params (int Level, float Coefficient)[] upgrades)
    {
        slider.Value = ShareOfBar(upgrades.Sum(upgrade => upgrade.Coefficient * upgrade.Level));
        var best = ShareOfBar(upgrades.Sum(upgrade => upgrade.Coefficient * MaxUpgradeLevel));
        maxSprite.Position = new Vector2(slider.PlaceOf(best) + maxSprite.Width, 0);

        float ShareOfBar(float gain) => (initialValue * (1 + gain) - range.Empty) / (range.Full - range.Empty);
    }

    private void ApplyUpgradesAndSetupToUI(PlayerData.VehicleInfo car)
    {
        ShowUpgrade(car, sTurbo, TurboUpgradeSlider, TurboUpgradeButton, TurboUpgradeCost);
        ShowUpgrade(car, sBrake, BrakesUpgradeSlider, BrakeUpgradeButton, BrakeUpgradeCost);
        ShowUpgrade(car, sExhaust, ExhaustUpgradeSlider, ExhaustUpgradeButton, ExhaustUpgradeCost);
        ShowUpgrade(car, sSuspension, SuspensionUpgradeSlider, SuspensionUpgradeButton, SuspensionUpgradeCost);

        ShowSetup(car.GearboxSetup, GearboxAdjustSlider, GearSetupShortButton, GearSetupLongButton);
        ShowSetup(car.SuspensionSetup, SuspensionAdjustSlider, SuspensionSoftButton, SuspensionStiffButton);
        ShowSetup(car.AntiRollBarSetup, AntiRollBarAdjustSlider, AntiRollSoftButton, AntiRollHardButton);
        ShowSetup(car.HeightSetup, HeightAdjustSlider, HeightLowButton, HeightHighButton);

        if (mCurrentVehicleSpecs is { } specs)
        {
            ShowSpecs(car, specs);
        }
    }

    private void ShowSpecs(PlayerData.VehicleInfo car, IVehicleSpecsInterface specs)
    {
        UpgradePropertySlider(PowerSlider, PowerSliderMax, specs.MaxTorque, PowerRange,
            (car.TurboUpgrade, TurboUpgradeCoefficient), (car.ExhaustUpgrade, ExhaustUpgradeCoefficient));
        UpgradePropertySlider(BrakeSlider, BrakeSliderMax, specs.BrakeTorque, BrakeRange, (car.BrakeUpgrade, BrakeUpgradeCoefficient));
        UpgradePropertySlider(HandlingSlider, HandlingSliderMax, specs.HandlingCoefficient, HandlingRange,
            (car.SuspensionUpgrade, SuspensionUpgradeCoefficient));
    }
}
