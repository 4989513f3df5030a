/*
 * Checks what GameScenario derives from the stored player data: career levels, the track and car
 * in use, the update notice and the rewards. The tests write fields of PlayerData, some of them
 * damaged on purpose, and read the outcome through the scenario, so both singletons must belong to
 * the same running game.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Testing;

namespace Korvane.Game.Tests.Race;

public sealed class GameScenarioTests : GameTest
{
    private static GameScenario Scenario => GameScenario.Instance;

    private static PlayerData Player => PlayerData.Instance;

    [Theory]
    [InlineData(0, "_HydroPowerStation", 159, 1000)]
    [InlineData(5, "_Forest", 108, 1200)]
    [InlineData(29, "_LAColiseum", 178, 2000)]
    [InlineData(89, "_Forest", 301, 16600)]
    public void CareerLimitsAndAwardsAreRounded(int index, string track, int seconds, int award)
    {
        var level = Scenario.Carriers[index];

        Assert.Equal((index, track, seconds, award), (level.Index, level.Level, level.TotalTime, level.AwardPrice));
    }

    /// <summary>
    /// The level after the last one passed is resumed, held between 0 and 89. After 40 comes 41,
    /// after 89 there is no further level, and adding one to int.MaxValue must not wrap round to a
    /// negative index.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(40, 41)]
    [InlineData(89, 89)]
    [InlineData(int.MaxValue, 89)]
    [InlineData(-50, 0)]
    public void TheCareerResumesAtALevelThatExists(int lastPassed, int expected)
    {
        Player.LastUnlockedCarrierIndex = lastPassed;

        Assert.Equal(expected, Scenario.CurrentChallangeData.Index);
    }

    [Fact]
    public void EachModeHasItsTrackAndADamagedChoiceNeverLeavesTheCatalogue()
    {
        (Player.SelectedTrackName, Player.SelectedMultiplayerTrackName, Player.SelectedRaceMode) = ("../../x", "_Moon", 7);
        // Neither the stored track nor mode 7 exists, so known values stand in for them.
        Assert.Equal((ERaceMode.Survival, "_LAColiseum", "n1mt72q4"), (Scenario.RaceMode, Scenario.TrackName, Scenario.TrackDataName));

        Scenario.RaceMode = ERaceMode.Multiplayer;
        Assert.Equal("_Forest", Scenario.CurrentTrackInfo.Key);
        // Set while the mode is multiplayer, so it lands in the multiplayer choice, which the
        // switch to career below leaves alone.
        Scenario.TrackName = "_RallyCross";

        (Scenario.RaceMode, Scenario.CurrentChallangeData) = (ERaceMode.Career, Scenario.Carriers[1]);
        Assert.Equal(2, Scenario.TrackIndex);
        Assert.Equal(("_HarbourTerrain", "_RallyCross"), (Player.SelectedTrackName, Player.SelectedMultiplayerTrackName));
    }

    [Fact]
    public void ACarOnTrialIsRacedButNotRemembered()
    {
        Player.OwnedVehicles += ",Impreza";
        Scenario.VehicleName = "Impreza";
        // This car is not among the owned ones, so it is used for racing while the stored choice
        // stays with the Impreza.
        Scenario.VehicleName = "PoloWRC";

        Assert.Equal(("PoloWRC", "Impreza"), (Scenario.VehicleName, Player.SelectedVehicleName));
    }

    [Fact]
    public void WhatIsNewShowsOnceAfterAnUpdateAndNeverOnAFirstRun()
    {
        Assert.False(Scenario.ShowWhatIsNew);
        Assert.Equal(2026060112, Player.FirstPlayedDate2);

        // Pretends that the last run was with the version before, which the next start takes for
        // an update.
        Player.FirstPlayedVersion = Player.SoftwareVersion = Config.Game.SoftwareVersion - 1;
        Game.Restart();
        Assert.True(Scenario.ShowWhatIsNew);
        Game.Restart();
        Assert.False(Scenario.ShowWhatIsNew);
    }

    /// <summary>
    /// Money already spent counts as wealth, since the cash is 0 here. Reward and car change at
    /// different amounts: from 90,000 to 110,001 only the car does.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, "xsarawrc")]
    [InlineData(90_000, 1500, "xsarawrc")]
    [InlineData(110_001, 1500, "LancerWRC")]
    [InlineData(200_000, 2000, "PoloWRC")]
    [InlineData(9_000_000, 10000, "ford_focus_rs_rx")]
    public void RewardsGrowWithThePlayersWealth(int wealth, int videoReward, string prizeCar)
    {
        (Player.Cash, Player.GameStat.MoneySpend) = (0, wealth);
        Player.OwnedVehicles += ",206WRC,FiestaWRC,ford_focus_rs_rx";

        Assert.Equal((videoReward, prizeCar), (Scenario.CalculateCashRewardForVideoAd(), Scenario.GetDesirableVehicle()));
    }

    [Fact]
    public void TheOnlineVariantCarriesTrackVersionAndLaps()
    {
        Config.Game.Multiplayer.SetGameVariant(levelIndex: 3, lapCount: 1);

        // Pinning the packed number as well catches a change of layout that writing and reading
        // share, which the round trip below would miss.
        Assert.Equal(66056u, Config.Game.Multiplayer.GameVariant);
        Assert.Equal((3, 1u), (Config.Game.Multiplayer.GetLevelIndexFromVariant(), Config.Game.Multiplayer.GetLapCountFromVariant()));
    }
}
