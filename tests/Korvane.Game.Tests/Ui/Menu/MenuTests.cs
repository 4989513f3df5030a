/*
 * Plays the main menu as a player would, by clicking captions, pressing Escape and turning the
 * wheel, and then compares the menu's state with what is on screen. Go and Escape let the screen
 * settle after each step; a test that wants input during a transition uses Game.Click or calls the
 * menu's handlers directly. Progress is set in Scenario or PlayerData before the menu or page that
 * shows it opens.
 */
using System.Net;
using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Rooms;
using Korvane.Platform.Storage;
using Korvane.Platform.Widgets;
using Korvane.Relay;
using Korvane.Testing;
using Korvane.Testing.Racing;
using static Korvane.Game.Ui.MenuManager;

namespace Korvane.Game.Tests.Ui;

public sealed class MenuTests : GameTest
{
    private static GameScenario Scenario => GameScenario.Instance;

    /// <summary>
    /// Searched for on each use, since a newly loaded scene brings another instance.
    /// </summary>
    private static UIScenarioInfo Info => World.Find<UIScenarioInfo>()!;

    [Fact]
    public void TheChosenTrackIsRacedOnceHoweverThePlayerFumbles()
    {
        var menu = Game.OpenMenu();
        var loads = 0;
        menu.OnLoadGameEvent += _ => loads++;
        Go("NEXT", "NEXT", "CONSTRUCTION TRACK");

        // Called directly, because a click would need the button to be reachable. Two more presses
        // and a held Escape must neither start a second load nor leave the page.
        menu.OnNextButtonClicked();
        menu.OnNextButtonClicked();
        Game.Hold(Key.Escape);
        Game.RunFrames(1);
        Assert.Equal((1, EMenuState.TrackSelection, true), (loads, menu.MenuState, menu.LoadingDialog.IsOpen));

        Game.RunUntil(() => SceneLoader.Current?.Name == "_Construction");
    }

    [Fact]
    public void NothingNavigatesUnderTheLoadingScreenBeforeTheFirstCarHasArrived()
    {
        var left = Game.OpenMenu();
        SceneLoader.Load(GameLoader.MenuSceneName);
        // The old menu may still be found at first, so the wait is for a different instance and
        // for the end of loading. The null check below confirms that the platform is still empty,
        // without which the test would prove nothing.
        Game.RunUntil(() => World.Find<MenuManager>() is { } next && next != left && !SceneLoader.IsLoading);
        var menu = World.Find<MenuManager>()!;
        Assert.Null(KRVNGarage.Instance.GetVehicleOnPlatform());

        menu.OnNextButtonClicked();
        Game.RunSeconds(1);

        Assert.Equal(EMenuState.MainMenu, menu.MenuState);
    }

    [Fact]
    public void APassedLevelLeadsBackToTheListAndEscapeFromThereToTheExit()
    {
        (Scenario.LastUnlockedCarrierIndex, PlayerData.Instance.ShowTutorial) = (2, false);
        // The index counts from zero and names the last level passed, whatever it is called: 2
        // leaves index 3, LEVEL 4, to be raced. Winning it opens index 4, LEVEL 5.
        Game.OpenMenu();
        Go("NEXT", "CAREER", "NEXT");
        Game.Click("RACE");
        Game.ClickWhenShown("SKIP");
        Game.RunUntil(EGamePlayState.Playing);

        var rails = Rails.Carry(GameManager.Instance, speed: 40);
        Game.RunUntil(() => rails.Progress > rails.LapLength + 5, withinSeconds: 120);
        rails.Speed = 0;
        Game.ClickWhenShown("CONTINUE");

        var menu = Game.AwaitMenu();
        Game.RunSeconds(1);
        Assert.Equal((EMenuState.ChallengeRaceSelection, 4), (menu.MenuState, Scenario.CurrentChallangeData.Index));
        Assert.Equal("7000", menu.CashLabel.Text);
        Assert.Equal(["passed", "open", "locked"], [MarkOf(4), MarkOf(5), MarkOf(6)]);
        Assert.True(Game.CanClick("RACE") && Game.CanClick("LEVEL 5"));

        // The elements are evaluated from left to right, so Escape is pressed twice, one page back
        // each time. The third press opens the exit question and the fourth closes it.
        Assert.Equal([EMenuState.ModeSelection, EMenuState.MainMenu], [Escape(menu), Escape(menu)]);
        Escape(menu);
        Assert.True(Game.CanClick("CANCEL"));
        Escape(menu);
        Assert.True(Game.CanClick("NEXT"));
    }

    [Fact]
    public void ALockedLevelCanBeLookedAtButNotRaced()
    {
        // With 11 passed, index 12 (LEVEL 13) is the one to race, and the list opens on it.
        Scenario.LastUnlockedCarrierIndex = 11;
        Game.OpenMenu();
        Go("NEXT", "CAREER", "NEXT");
        var targets = Info.RaceModeInfo1.Text;
        Assert.StartsWith("-DRIVE 1 LAPS\n\n-IN ", targets);

        // Looking at LEVEL 14 changes the displayed targets but not the current challenge, which
        // stays at 12 with RACE out of reach.
        Go("LEVEL 14");
        Assert.NotEqual(targets, Info.RaceModeInfo1.Text);
        Assert.Equal((12, false), (Scenario.CurrentChallangeData.Index, Game.CanClick("RACE")));

        Go("LEVEL 13");
        Assert.Equal((targets, true), (Info.RaceModeInfo1.Text, Game.CanClick("RACE")));

        // LEVEL 1 must be scrolled into view before it can be clicked.
        Game.TurnWheel(World.Find<MenuCarrierManager>()!.Owner.GetInChildren<ScrollView>()!, notches: 40);
        Go("LEVEL 1");
        Assert.Equal(0, Scenario.CurrentChallangeData.Index);
    }

    [Fact]
    public void AFinishedCareerOpensOnItsLastLevel()
    {
        // 89 is the last of the ninety levels, so there is no next one to open on.
        Scenario.LastUnlockedCarrierIndex = 89;
        Game.OpenMenu();
        Go("NEXT", "CAREER", "NEXT");

        Assert.Equal((89, "passed", true), (Scenario.CurrentChallangeData.Index, MarkOf(90), Game.CanClick("LEVEL 90")));
    }

    [Theory]
    [InlineData("MULTIPLAYER", "Multiplayer Mode", "-SHOW WHO IS\nTHE BOSS")]
    [InlineData("SURVIVAL", "SurvivalMode", "-DRIFT AS LONG AS\nYOU CAN")]
    public void OfTwoQuickChoicesTheLaterIsShown(string later, string picture, string aim)
    {
        Game.OpenMenu();
        Go("NEXT");
        // Clicked without settling, so that the second choice arrives while the first is still
        // changing the panel.
        Game.Click("CAREER");
        Go(later);

        Assert.Equal((picture, aim), (Info.RaceModeSprite.SpriteName, Info.RaceModeInfo1.Text));
        Assert.Equal(Scenario.CurrentTrackInfo.MenuSpriteName, Info.TrackSprite.SpriteName);
        Assert.All<Widget>([Info.RaceModeSprite, Info.RaceModeInfo1, Info.TrackSprite], piece => Assert.True(piece.IsVisible));
        var marked = Assert.Single(World.FindAll<ToggleAnimation>(), choice => choice.IsChecked);
        Assert.Equal((later, true), (marked.Owner.Name, marked.ToggleSprite.IsVisible));
    }

    [Fact]
    public void EscapeNeverLeavesASearchRunning()
    {
        // A relay of its own, so that no other copy of the game on this machine answers the search.
        using var relay = RelayServer.TryStart(new IPEndPoint(IPAddress.Loopback, 0)) ?? throw new IOException("No free port.");
        // Port 0 let the system choose a free port, so the real one is read back from the relay.
        // It is set before the menu opens.
        RelayAddress.LocalPort = relay.Port;
        var menu = Game.OpenMenu();
        List<string> asked = [];
        menu.OnSearchMultiplayerGameEvent += code => asked.Add($"search '{code}'");
        menu.OnCancelMultiplayerSearchEvent += () => asked.Add("cancel");
        Go("NEXT", "MULTIPLAYER", "NEXT");

        Game.Click("RACE");
        // Pressed right after the click, while the search page is still arriving, the first Escape
        // leaves the state at searching. The second one cancels, and the list shows exactly one
        // search and one cancel.
        Assert.Equal(EMenuState.MultiplayerSearching, Escape(menu));
        Assert.False(Game.CanClick("RACE"));

        Assert.Equal(EMenuState.MultiplayerTrackSelection, Escape(menu));
        Assert.Equal(["search ''", "cancel"], asked);
        Assert.True(Game.CanClick("RACE"));
    }

    /// <summary>
    /// At a height of 720 these widths give the shapes 4:3 and 7:3, a narrow and a wide screen.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1680)]
    public void NoPanelOverlapsOrIsCut(int width)
    {
        Screen.Resize(width, 720);
        Game.OpenMenu();
        Assert.Empty(WidgetProbe.LayoutFaults());
        foreach (var click in (string[])["NEXT", "NEXT", "BACK", "CAREER", "NEXT", "BACK", "MULTIPLAYER", "NEXT", "FRIEND"])
        {
            // Go waits a second after the click, so panels are measured at rest and not while they
            // move.
            Go(click);
            Assert.Empty(WidgetProbe.LayoutFaults());
        }
    }

    [Fact]
    public void TheOtherGamesPageOpensOnlyAfterAYes()
    {
        const string page = "https://example.com/other";
        // Copies the settings with this one link replaced; the others keep their values.
        Settings.Current = Settings.Current with { Links = Settings.Current.Links with { OtherGame = page } };
        List<string> opened = [];
        App.OpeningAddress += address => opened.Add($"{address}");
        Escape(Game.OpenMenu());

        // Ends with the question open for the second time, so neither asking nor answering NO may
        // have opened the page. The first YES below answers that question, and MORE GAMES asks
        // anew.
        Go("DOWNLOAD", "NO", "DOWNLOAD");
        Assert.Empty(opened);
        Go("YES", "MORE GAMES", "YES");
        Assert.Equal([page, page], opened);
    }

    [Fact]
    public void TheLeaderboardsButtonSignsInFirst()
    {
        Game.OpenMenu();
        Go("RECORDS", "SIGN OUT");
        Assert.True(Game.CanClick("SIGN IN"));

        // Signed out, the button only signs the player in and the page stays. The second press
        // goes on to the leaderboards, and SIGN OUT can no longer be clicked.
        Go("LEADERBOARDS");
        Assert.True(Game.CanClick("SIGN OUT"));
        Go("LEADERBOARDS");
        Assert.False(Game.CanClick("SIGN OUT"));
    }

    [Fact]
    public void NewsOfAnUpdateWaitsForAFreeMessageBox()
    {
        // Both versions lie before 2.2.0, which makes the news due. MORE GAMES then occupies the
        // message box, and the flag must stay set so that the news can appear when the menu is
        // next opened.
        PlayerData.Instance.FirstPlayedVersion = PlayerData.Instance.SoftwareVersion = 210;
        Game.OpenMenu();
        Game.Click("MORE GAMES");
        Game.RunSeconds(5);
        Assert.True(Scenario.ShowWhatIsNew);

        Game.OpenMenu();
        Game.RunUntil(() => Game.Shows("WHAT IS NEW IN v2.2.0 ?"), withinSeconds: 5);
        Assert.False(Scenario.ShowWhatIsNew);
    }

    /// <summary>
    /// Captions count from 1 and IDs from 0, so LEVEL 5 is ID 4. A row showing neither mark is
    /// open. Single fails the test if the row is missing or there twice.
    /// </summary>
    private static string MarkOf(int level)
    {
        var row = World.FindAll<MenuCarrierItem>().Single(item => item.ID == level - 1);
        return row.EnabledMarkList[0].Active ? "passed" : row.DisabledMarkList[0].Active ? "locked" : "open";
    }

    /// <summary>Clicks each in turn, and lets the screen settle after it.</summary>
    private void Go(params string[] clicks)
    {
        foreach (var click in clicks)
        {
            Game.ClickWhenShown(click, withinSeconds: 3);
            Game.RunSeconds(1);
        }
    }

    /// <summary>
    /// Returns the state half a second after the press, when the menu has had time to react.
    /// </summary>
    private EMenuState Escape(MenuManager menu)
    {
        Game.Tap(Key.Escape);
        Game.RunSeconds(0.5);
        return menu.MenuState;
    }
}
