/*
 * Holds the stock and full upgrade levels, 0 and 10, that the measuring verbs use, and sets a
 * car's upgrades together.
 */
using QELRallyController;

namespace Korvane.Workbench.Driving;

public static class Upgrades
{
    public const int Stock = 0;
    public const int Full = 10;

    /// <summary>Gives all four upgrades the same level.</summary>
    public static void UpgradeTo(this IVehicleSetupInterface setup, int level) =>
        setup.TurboUpgrade = setup.ExhaustUpgrade = setup.SuspensionUpgrade = setup.BrakeUpgrade = level;
}
