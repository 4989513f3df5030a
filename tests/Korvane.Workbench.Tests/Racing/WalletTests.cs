/*
 * Checks what Wallet charges for cars and upgrades, what it lets a buyer own, and what a race
 * pays.
 */
using Korvane.Game.Race;
using Korvane.Workbench.Racing;

namespace Korvane.Workbench.Tests.Racing;

public sealed class WalletTests
{
    private static readonly CarListing sFirstCar = CarCatalogue.Cars[0];
    private static readonly CarListing sSecondCar = CarCatalogue.Cars[1];

    [Fact]
    public void AnOwnedCarCostsOnlyTheUpgradesThatItLacksAndIsNeverSoldBack()
    {
        var wallet = new Wallet(100_000, new Entry(sFirstCar, 5));

        Assert.Equal(0, wallet.PriceOf(new Entry(sFirstCar, 5)));
        Assert.Equal(new Entry(sFirstCar, 10).Cost - new Entry(sFirstCar, 5).Cost, wallet.PriceOf(new Entry(sFirstCar, 10)));
        // Null marks a level below the owned one as not for sale, unlike the 0 for what is already
        // owned.
        Assert.Null(wallet.PriceOf(new Entry(sFirstCar, 0)));
        Assert.Equal(sSecondCar.Price, wallet.PriceOf(new Entry(sSecondCar, 0)));
    }

    [Fact]
    public void WhatTheCashCannotPayIsNotBoughtAndWhatIsBoughtIsOwned()
    {
        // One short of the price, so that Earn(1) below reaches it exactly and leaves 0.
        var wallet = new Wallet(sSecondCar.Price - 1, new Entry(sFirstCar, 0));

        Assert.False(wallet.Buy(new Entry(sSecondCar, 0)));
        Assert.Equal(sSecondCar.Price - 1, wallet.Cash);
        Assert.Equal([new Entry(sFirstCar, 0)], wallet.Owned);

        wallet.Earn(1);
        Assert.True(wallet.Buy(new Entry(sSecondCar, 0)));
        Assert.Equal(0, wallet.Cash);
        Assert.Equal([new Entry(sSecondCar, 0), new Entry(sFirstCar, 0)], wallet.Owned);
        Assert.Equal(0, wallet.PriceOf(new Entry(sSecondCar, 0)));
    }

    /// <summary>
    /// The rows fit a bonus of a fifth, cut to a whole number before the doubling: 207.4 of 1037
    /// counts as 207, and 0.8 of 4 as 0. Doubling first would make the last row 8 + 1 = 9.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, 37, 2 * 1037)]
    [InlineData(true, 1000, 37, 2 * (1037 + 207))]
    [InlineData(true, 0, 4, 2 * 4)]
    public void ARaceIsPaidItsDriftAndAwardDoubledWithTheRearWheelDriveBonusTruncated(
        bool rearWheelDrive, int award, int driftMoney, int paid) =>
        Assert.Equal(paid, Wallet.Payout(rearWheelDrive, award, driftMoney));
}
