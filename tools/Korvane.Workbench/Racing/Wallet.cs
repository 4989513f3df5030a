namespace Korvane.Workbench.Racing;

/// <summary>
/// A player's cash through the career, who buys a car, or upgrades his own, only when a level asks for more than the best
/// that he has. The classics' bonus is left out, so that the figure errs on the safe side.
/// </summary>
internal sealed class Wallet(int cash, Entry firstCar)
{
    private readonly Dictionary<string, int> mOwned = new() { [firstCar.Car.Key] = firstCar.UpgradeLevel };
    private Entry mBest = firstCar;

    public int Cash { get; private set; } = cash;

    public void Earn(int money) => Cash += money;

    /// <summary>Pays for the car, or for the upgrades that it lacks. The cash may fall below zero.</summary>
    /// <returns>Whether the cash was enough.</returns>
    public bool Buy(Entry entry)
    {
        if (entry.Cost <= mBest.Cost)
        {
            return true;
        }

        var price = mOwned.TryGetValue(entry.Car.Key, out var level)
            ? entry.Cost - new Entry(entry.Car, level).Cost
            : entry.Cost;
        var affordable = price <= Cash;
        Cash -= price;
        mOwned[entry.Car.Key] = Math.Max(level, entry.UpgradeLevel);
        mBest = entry;
        return affordable;
    }
}
