using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Storage;
using Korvane.Platform.Widgets;
using Korvane.Testing;

namespace Korvane.Content.Tests.Screens;

public sealed class GiftsTests : IDisposable
{
    private readonly TestGame mGame = new();
    private readonly List<string> mOpened = [];

    public GiftsTests() => App.OpeningAddress += address => mOpened.Add(address.Host);

    private static PlayerData Player => PlayerData.Instance;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void EachGiftPaysOnceHoweverOftenItIsClickedAndOpensNothingWithoutALink()
    {
        string[] pages = ["SOCIAL PAGE", "NEWS FEED", "VIDEO CHANNEL"];
        var cash = Player.Cash;
        var gifts = mGame.OpenMenu().GiftsController;
        Assert.NotNull(gifts);
        mGame.Click("GIFTS");

        Array.ForEach(pages, page => mGame.ClickWhenShown(page));
        gifts.OnFacebookClicked();
        gifts.OnTwitterClicked();
        gifts.OnYoutubeClicked();
        mGame.Tap(Key.Escape);
        mGame.RunSeconds(5);
        Assert.True(mGame.Shows($"{cash + 3000}"));
        Assert.Empty(mOpened);

        mGame.Restart();
        mGame.OpenMenu();
        mGame.Click("GIFTS");
        mGame.RunSeconds(0.5);
        Assert.Equal(cash + 3000, Player.Cash);
        Assert.DoesNotContain(pages, mGame.CanClick);
        Assert.Equal(3, WidgetProbe.VisibleTexts().Count(text => text == "COLLECTED"));
    }

    [Theory]
    [InlineData(true, "app.example")]
    [InlineData(false, "app.example", "page.example")]
    public void TheSocialPageOpensInTheBrowserOnlyIfItsAppDidNotComeToTheFront(bool appOpens, params string[] expected)
    {
        var links = Settings.Current.Links with { SocialApp = "https://app.example", SocialPage = "https://page.example" };
        Settings.Current = Settings.Current with { Links = links };
        mGame.OpenMenu();
        mGame.Click("GIFTS");

        mGame.ClickWhenShown("SOCIAL PAGE");
        App.SetFocus(!appOpens);
        mGame.RunUntil(() => Player.FreeCashFacebook);

        Assert.Equal(expected, mOpened);
    }

    [Fact]
    public void AVideoForCashPaysWhatItsButtonPromisedUnlessItIsSkipped()
    {
        Player.Cash = 500_000;
        var menu = mGame.LaunchIntoMenu();

        mGame.ClickWhenShown("WatchVideo");
        mGame.ClickWhenShown("SKIP");
        mGame.ClickWhenShown("GIFTS");
        var promised = int.Parse(menu.WatchVideoPriceLabel.Text, provider: null);
        mGame.ClickWhenShown("FREE CASH");
        mGame.WatchVideo();

        Assert.True(promised > 1000);
        Assert.Equal(500_000 + promised, Player.Cash);
    }
}
