using Korvane.Content.Cars;
using Korvane.Game.Race;
using Korvane.Testing.Driving;

namespace Korvane.Workbench.Racing;

/// <summary>A car with all four upgrades at one level.</summary>
public sealed record Entry(CarListing Car, int UpgradeLevel)
{
    /// <summary>Each step of an upgrade costs the car's upgrade cost times the level that it reaches.</summary>
    public int Cost => Car.Price + Upgrades.Kinds * Car.UpgradeCost * UpgradeLevel * (UpgradeLevel + 1) / 2;

    public string CarName => CarBody.Load(Car.Key).Name;
}
