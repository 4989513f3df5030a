/*
 * Checks the free cash in the menu: gift pages that pay once, and videos that pay the sum on their
 * button. The hosts of the addresses that the game asks to open are gathered in mOpened, so a test
 * can tell which pages were opened and in what order. What has been claimed is kept in PlayerData
 * and must survive Game.Restart.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Storage;
using Korvane.Platform.Widgets;
using Korvane.Testing;

namespace Korvane.Content.Tests.Screens;

public sealed class GiftsTests : GameTest
{
    private readonly List<string> mOpened = [];

    public GiftsTests() => App.OpeningAddress += address => mOpened.Add(address.Host);

    private static PlayerData Player => PlayerData.Instance;

    [Fact]
    public void EachGiftPaysOnceHoweverOftenItIsClickedAndOpensNothingWithoutALink()
    {
        string[] pages = ["SOCIAL PAGE", "NEWS FEED", "VIDEO CHANNEL"];
        var cash = Player.Cash;
        var gifts = Game.OpenMenu().GiftsController;
        Assert.NotNull(gifts);
        Game.Click("GIFTS");

        Array.ForEach(pages, page => Game.ClickWhenShown(page));
        // Calling the handlers directly goes round the buttons, so a second payment has to be
        // refused by the handlers themselves.
        gifts.OnFacebookClicked();
        gifts.OnTwitterClicked();
        gifts.OnYoutubeClicked();
        // The dialog is closed before the 5 s have passed, and the three gifts must still bring
        // 3000 in total.
        Game.Tap(Key.Escape);
        Game.RunSeconds(5);
        Assert.True(Game.Shows($"{cash + 3000}"));
        Assert.Empty(mOpened);

        Game.Restart();
        Game.OpenMenu();
        Game.Click("GIFTS");
        Game.RunSeconds(0.5);
        Assert.Equal(cash + 3000, Player.Cash);
        Assert.DoesNotContain(pages, Game.CanClick);
        Assert.Equal(3, WidgetProbe.VisibleTexts().Count(text => text == "COLLECTED"));
    }

    [Theory]
    [InlineData(true, "app.example")]
    [InlineData(false, "app.example", "page.example")]
    public void TheSocialPageOpensInTheBrowserOnlyIfItsAppDidNotComeToTheFront(bool appOpens, params string[] expected)
    {
        var links = Settings.Current.Links with { SocialApp = "https://app.example", SocialPage = "https://page.example" };
        Settings.Current = Settings.Current with { Links = links };
        Game.OpenMenu();
        Game.Click("GIFTS");

        Game.ClickWhenShown("SOCIAL PAGE");
        // Losing focus means that the app came to the front, so its address is the only one
        // opened. If focus stays, the web page follows as the second address.
        App.SetFocus(!appOpens);
        Game.RunUntil(() => Player.FreeCashFacebook);

        Assert.Equal(expected, mOpened);
    }

    [Fact]
    public void AVideoForCashPaysWhatItsButtonPromisedUnlessItIsSkipped()
    {
        Player.Cash = 500_000;
        var menu = Game.LaunchIntoMenu();

        Game.ClickWhenShown("WatchVideo");
        Game.ClickWhenShown("SKIP");
        Game.ClickWhenShown("GIFTS");
        // Read before the video is started, because the payment is compared with what the player
        // saw at that moment. The video skipped earlier must add nothing.
        var promised = int.Parse(menu.WatchVideoPriceLabel.Text, provider: null);
        Game.ClickWhenShown("FREE CASH");
        Game.WatchVideo();

        Assert.True(promised > 1000);
        Assert.Equal(500_000 + promised, Player.Cash);
    }
}
