using Korvane.Game.Profile;
using QELRallyController;

namespace Korvane.Testing.Driving;

/// <summary>The trials give a car's turbo, exhaust, suspension and brakes one level together.</summary>
public static class Upgrades
{
    public const int Kinds = 4;
    public const int Stock = 0;
    public const int Full = 10;

    /// <summary>Gives all four upgrades of a car in a scene the same level.</summary>
    public static void UpgradeTo(this IVehicleSetupInterface setup, int level) =>
        setup.TurboUpgrade = setup.ExhaustUpgrade = setup.SuspensionUpgrade = setup.BrakeUpgrade = level;

    /// <summary>Gives all four upgrades of a car in the profile the same level, for the next race to build it with.</summary>
    public static void UpgradeTo(this PlayerData.VehicleInfo car, int level) =>
        car.TurboUpgrade = car.ExhaustUpgrade = car.SuspensionUpgrade = car.BrakeUpgrade = level;
}
