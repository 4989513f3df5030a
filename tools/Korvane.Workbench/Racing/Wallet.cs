namespace Korvane.Workbench.Racing;

/// <summary>
/// A player's cars and cash through the career. He owns the cars that he bought, each with the upgrades that he bought for
/// it, and he never spends more than he has.
/// </summary>
public sealed class Wallet
{
    /// <summary>What a race pays is doubled by the results.</summary>
    private const int PayoutFactor = 2;

    /// <summary>A rear-wheel-drive car's races pay so much more, in per cent of the race's rows.</summary>
    private const int RearWheelDriveBonusPercent = 20;

    private const int PerCent = 100;

    private readonly Dictionary<string, Entry> mOwned = [];

    public Wallet(int cash, Entry firstCar)
    {
        Cash = cash;
        mOwned[firstCar.Car.Key] = firstCar;
    }

    public int Cash { get; private set; }

    /// <summary>The cars that he has, each as far upgraded as he bought it, the dearest first.</summary>
    public IEnumerable<Entry> Owned => mOwned.Values.OrderByDescending(entry => entry.Cost);

    /// <summary>What a race's results pay: the drift row and the level's award, with a rear-wheel-drive car's bonus, doubled.</summary>
    /// <param name="award">The level's award when it was passed for the first time, else 0.</param>
    /// <param name="driftMoney">The drift row's money.</param>
    public static int Payout(bool rearWheelDrive, int award, int driftMoney)
    {
        var sum = driftMoney + award;
        var bonus = rearWheelDrive ? sum * RearWheelDriveBonusPercent / PerCent : 0;
        return PayoutFactor * (sum + bonus);
    }

    public void Earn(int money) => Cash += money;

    /// <returns>
    /// What getting the car to that level costs him: all of it for a car that he lacks, the missing upgrades for one that he
    /// has, 0 for what he already has, and null where he has the car further upgraded, since upgrades are not sold back.
    /// </returns>
    public int? PriceOf(Entry entry)
    {
        if (!mOwned.TryGetValue(entry.Car.Key, out var owned))
        {
            return entry.Cost;
        }

        return entry.UpgradeLevel < owned.UpgradeLevel ? null : entry.Cost - owned.Cost;
    }

    /// <summary>Buys the car or its missing upgrades, when the cash is enough; otherwise buys nothing.</summary>
    /// <returns>Whether he has it now.</returns>
    public bool Buy(Entry entry)
    {
        if (PriceOf(entry) is not { } price || price > Cash)
        {
            return false;
        }

        Cash -= price;
        mOwned[entry.Car.Key] = entry;
        return true;
    }
}
