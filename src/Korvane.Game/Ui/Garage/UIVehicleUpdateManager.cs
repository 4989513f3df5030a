/*
 * Works on one car at a time, the one last passed to ChangeVehicle, and keeps its record, set-up
 * and specs in fields that the other methods share. The button methods lead to two paths: Upgrade
 * charges for one more level, and Tune moves a set-up step by one. Both reach the number to change
 * through a Setting, go ahead only if OwnedCar gives a car, and finish in
 * ApplyUpgradesAndSetupToVehicle. Until ChangeVehicle has found a record, the buttons change
 * nothing.
 */
using Korvane.Game.Profile;
using QELLibraries;
using QELRallyController;

namespace Korvane.Game.Ui;

/// <summary>
/// Sells upgrades for the car on the platform and tunes its set-up for free. A change goes to the car's record first, then to
/// the car, then to the screen.
/// </summary>
public sealed partial class UIVehicleUpdateManager : QELSingleManager<UIVehicleUpdateManager>
{
    public const int MaxUpgradeLevel = 10;
    /// <summary>
    /// Steps run from 0 to 4, which gives five positions; Tune keeps to both ends.
    /// </summary>
    public const int MaxSetup = 4;

    /// <summary>
    /// Pairing a reader with a writer lets Upgrade, Tune and NextCost work on any of these numbers
    /// without a case for each.
    /// </summary>
    private static readonly Setting sTurbo = new(car => car.TurboUpgrade, (car, level) => car.TurboUpgrade = level);
    private static readonly Setting sBrake = new(car => car.BrakeUpgrade, (car, level) => car.BrakeUpgrade = level);
    private static readonly Setting sExhaust = new(car => car.ExhaustUpgrade, (car, level) => car.ExhaustUpgrade = level);
    private static readonly Setting sSuspension = new(car => car.SuspensionUpgrade, (car, level) => car.SuspensionUpgrade = level);
    private static readonly Setting sGearbox = new(car => car.GearboxSetup, (car, step) => car.GearboxSetup = step);
    private static readonly Setting sSprings = new(car => car.SuspensionSetup, (car, step) => car.SuspensionSetup = step);
    private static readonly Setting sAntiRollBar = new(car => car.AntiRollBarSetup, (car, step) => car.AntiRollBarSetup = step);
    private static readonly Setting sHeight = new(car => car.HeightSetup, (car, step) => car.HeightSetup = step);

    /// <summary>By upgrade type.</summary>
    private static readonly Setting[] sUpgrades = [sTurbo, sBrake, sExhaust, sSuspension];

    /// <summary>
    /// Null when the platform's object is missing or lacks the interface; the record can still be
    /// changed and shown then.
    /// </summary>
    private IVehicleSetupInterface? mCurrentVehicleSetup;
    private IVehicleSpecsInterface? mCurrentVehicleSpecs;
    private PlayerData.VehicleInfo? mCurrentVehicleInfo;
    private IMenuSoundInterface? mMenuSound;

    public event Action? OnCashChanged;

    /// <summary>With the cost that could not be paid.</summary>
    public event Action<int>? OnNotEnoughCash;

    /// <summary>With the new <see cref="RideHeightOffset"/>.</summary>
    public event Action<float>? OnRideHeightChanged;

    /// <summary>Metres.</summary>
    public float RideHeightOffset => mCurrentVehicleSetup?.RideHeightOffset ?? 0;

    /// <summary>Work on a car counts as proof of owning it, so none may be done on one that is only being looked at.</summary>
    private PlayerData.VehicleInfo? OwnedCar => mCurrentVehicleInfo is { } car && KRVNGarage.sIsVehicleOwned(car.Name) ? car : null;

    public void ChangeVehicle(VehiclePorperties vehicleProps, string name)
    {
        // Stored even when null, so after an unknown name OwnedCar is null and neither upgrades
        // nor tuning touch the previous car.
        mCurrentVehicleInfo = PlayerData.VehicleInfo.GetVehicleInfoByName(name);
        if (mCurrentVehicleInfo is not { } car)
        {
            Log.Info($"Current Vehicle Info Is NULL,  {name}, at VehicleInfoManager.ChangeVehicle ");
            return;
        }

        mCurrentVehicleSetup = vehicleProps.mVehicleObject?.Get<IVehicleSetupInterface>();
        mCurrentVehicleSpecs = vehicleProps.mVehicleObject?.Get<IVehicleSpecsInterface>();
        SetButtonsnabledState(vehicleProps.mIsOwned);
        ApplyUpgradesAndSetupToVehicle(car);
    }

    public void SetButtonsnabledState(bool enabled) => MechanicsTabControl.SetWidgetsEnabledState(-1, enabled);

    public void UpgradeTurbo() => Upgrade(sTurbo);

    public void UpgradeBrake() => Upgrade(sBrake);

    public void UpgradeExhaust() => Upgrade(sExhaust);

    public void UpgradeSuspension() => Upgrade(sSuspension);

    public void DecreaseGearbox() => Tune(sGearbox, -1);

    public void IncreaseGearbox() => Tune(sGearbox, +1);

    public void DecreaseSuspenion() => Tune(sSprings, -1);

    public void IncreaseSuspenion() => Tune(sSprings, +1);

    public void DecreaseAntiRollBar() => Tune(sAntiRollBar, -1);

    public void IncreaseAntiRollBar() => Tune(sAntiRollBar, +1);

    public void DecreaseHeight() => Tune(sHeight, -1);

    public void IncreaseHeight() => Tune(sHeight, +1);

    /// <summary>0 at the top level; -1 for an unknown type, or without a car.</summary>
    /// <param name="upgradeType">0 turbo, 1 brakes, 2 exhaust, 3 suspension.</param>
    public int GetNextUpgradeCost(int upgradeType) =>
        mCurrentVehicleInfo is { } car && sUpgrades.ElementAtOrDefault(upgradeType) is { } upgrade ? NextCost(car, upgrade) : -1;

    protected override void OnCreate() => mMenuSound = MenuRefs.Instance?.MenuSound;

    /// <summary>
    /// The price grows with the level being bought: with an UpgradeCost of 500, going from level 3
    /// to 4 costs 500 * 4 = 2000. At level 10 it is 0, which the display takes as "nothing left to
    /// buy".
    /// </summary>
    private static int NextCost(PlayerData.VehicleInfo car, Setting upgrade) =>
        upgrade.Read(car) is var level and < MaxUpgradeLevel ? car.UpgradeCost * (level + 1) : 0;

    private void Upgrade(Setting upgrade)
    {
        if (OwnedCar is not { } car || upgrade.Read(car) >= MaxUpgradeLevel)
        {
            return;
        }

        // Worked out before the level is written, because NextCost reads the level and would
        // otherwise give the price of the following one.
        var cost = NextCost(car, upgrade);
        if (!PurchaseUpgrade(cost))
        {
            WarnNotEnoughMoney(cost);
            return;
        }

        upgrade.Write(car, upgrade.Read(car) + 1);
        ApplyUpgradesAndSetupToVehicle(car);
        VehicleUpgraded();
    }

    private void Tune(Setting setup, int step)
    {
        // The sign of the step picks the limit to check: at 4, +1 is refused and -1 gives 3; at 0,
        // -1 is refused.
        if (OwnedCar is { } car && (step < 0 ? setup.Read(car) > 0 : setup.Read(car) < MaxSetup))
        {
            setup.Write(car, setup.Read(car) + step);
            VehicleSetupped();
            ApplyUpgradesAndSetupToVehicle(car);
        }
    }

    private bool PurchaseUpgrade(int cost)
    {
        if (PlayerData.Instance.Cash < cost)
        {
            return false;
        }

        PlayerData.Instance.AddCash(-(long)cost);
        // Raised before Upgrade writes the new level, so a listener that asks for the next cost
        // here still gets the one just paid.
        OnCashChanged?.Invoke();
        return true;
    }

    private void WarnNotEnoughMoney(int cost)
    {
        // The sound belongs to the warning: with no listener there is neither.
        if (OnNotEnoughCash is not null)
        {
            mMenuSound?.PlayButtonSound();
            OnNotEnoughCash(cost);
        }
    }

    private void VehicleUpgraded() => mMenuSound?.PlayCashRegisterSound();

    private void VehicleSetupped() => mMenuSound?.PlaySetupSound();

    private void ApplyUpgradesAndSetupToVehicle(PlayerData.VehicleInfo car)
    {
        if (mCurrentVehicleSetup is { } setup)
        {
            // Compared before ApplyTo, while the set-up still holds the step it had; the event
            // follows ApplyTo so that listeners get the offset that results.
            var heightChanges = setup.RideHeightAdjusment != car.HeightSetup;
            car.ApplyTo(setup);
            if (heightChanges)
            {
                OnRideHeightChanged?.Invoke(setup.RideHeightOffset);
            }
        }

        // Outside the check above, so that the screen follows the record even when there is no
        // set-up to apply it to.
        ApplyUpgradesAndSetupToUI(car);
    }

    /// <summary>One number of a car's record: an upgrade's level or a step of the set-up.</summary>
    private sealed record Setting(Func<PlayerData.VehicleInfo, int> Read, Action<PlayerData.VehicleInfo, int> Write);
}
