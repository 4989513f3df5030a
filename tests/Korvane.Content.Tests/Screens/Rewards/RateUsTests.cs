/*
 * Checks when the menu asks for a rating, going by the race count in PlayerData, and what ends the
 * asking. ComeBackAfter stores a count, opens the menu again and reports whether the button is
 * there and whether the question has come up by itself.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Storage;
using Korvane.Testing;

namespace Korvane.Content.Tests.Screens;

public sealed class RateUsTests : GameTest
{
    [Fact]
    public void ItAsksAfterSevenRacesAndAgainTenLaterUntilItIsRefused()
    {
        // The calls build on one profile. The question comes at 7 races and, once closed, again at
        // 17, while at 16 only the button is left. After NEVER both are gone, even at 40.
        Assert.Equal((false, false), ComeBackAfter(races: 6));
        Assert.Equal((true, true), ComeBackAfter(races: 7));
        Game.Tap(Key.Escape);
        Assert.Equal((true, false), ComeBackAfter(races: 16));
        Assert.Equal((true, true), ComeBackAfter(races: 17));
        Game.Click("NEVER");
        Game.RunUntil(() => !Game.Shows("RATE US"));
        Assert.Equal((false, false), ComeBackAfter(races: 40));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("https://store.example/korvane", 1)]
    public void RatingOpensTheStoreIfThereIsOneAndEndsTheAsking(string storePage, int expectedPages)
    {
        var pages = 0;
        App.OpeningAddress += _ => pages++;
        Settings.Current = Settings.Current with { Links = Settings.Current.Links with { StorePage = storePage } };
        PlayerData.Instance.TotalRaceInstance = 7;
        Game.OpenMenu();

        Game.ClickWhenShown("RATE US");
        Game.ClickWhenShown("RATE NOW");
        Game.RunSeconds(5);

        Assert.Equal(expectedPages, pages);
        // RATE is part of both RATE US and RATE NOW, so the button and the question must both have
        // gone.
        Assert.False(Game.Shows("RATE"));
    }

    private (bool HasButton, bool Asks) ComeBackAfter(int races)
    {
        PlayerData.Instance.TotalRaceInstance = races;
        Game.OpenMenu();
        // Waits long enough for the question to open without a click.
        Game.RunSeconds(8.5);
        return (Game.Shows("RATE US"), Game.CanClick("RATE NOW"));
    }
}
