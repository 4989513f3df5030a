/*
 * Puts the menu's panels on the UI and ties them to one MenuManager. Build works in a fixed order:
 * it makes the panels and shared pieces, adds them to the UI, gives the manager references to
 * them, and only then joins the clicks. The panels are made without knowing the manager, which is
 * why most of them have a Connect method that takes it afterwards.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The menu's panels, with the pieces that they share: the cash, Back, Next and the fade between them.</summary>
public static class MenuScreens
{
    public const float BackWidth = 180;
    public const float ForwardWidth = 280;

    /// <summary>Over every panel, and under the dialogs.</summary>
    private const int FadeDepth = Depths.Dialog / 2;

    /// <summary>Gives the manager of the panels, which is on no object yet.</summary>
    public static MenuManager Build(Widget ui)
    {
        var (main, info, modes) = (new MainMenuPanel(), new ScenarioPanel(), new ModePanel());
        var (tracks, online, search) = (TrackPanel.ForSurvival(), new OnlinePanel(), new SearchPanel());
        var career = CareerPanel.Build();
        var garage = Kit.Group("GarageMenu");
        var back = Kit.Button("BACK", width: BackWidth, icon: "back");
        var next = NextButton(out var nextCaption, out var raceCaption);
        var fade = Kit.Backdrop(Theme.Night).Named("Transition").AtDepth(FadeDepth);
        // Starts fully transparent, so that the backdrop does not cover the panels before a fade
        // begins.
        fade.Alpha = 0;

        // WatchVideo is added by itself, as it is not under the main panel's root. It is pinned
        // 232 further in than the margin because the cash plate has the same corner. The online
        // tracks and the match kinds are also separate, so the manager can handle each by itself.
        ui.With(
            main.Root, main.WatchVideo.Pin(Side.TopRight, Theme.Margin + 232, Theme.Margin), garage,
            info.Background, info.Root, modes.Root, tracks.Root, online.Tracks.Root, online.MatchKinds, career, search.Root,
            back.Pin(Side.BottomLeft), next.Pin(Side.BottomRight).As(out var bottomBar),
            Kit.CashPlate(out var cash).Pin(Side.TopRight),
            fade);

        // LoadingScreen.Build runs inside this initializer, so it gets the UI after the panels
        // have been added.
        var menu = new MenuManager
        {
            LoadingDialog = LoadingScreen.Build(ui),
            CashLabel = cash,
            BackButtonWidget = back,
            NextButton = next,
            NextButtonNext = nextCaption,
            NextButtonRace = raceCaption,
            DownMainMenu = bottomBar,
            TranstionSprite = fade,
            MainMenu = main.Root,
            LuckyWheelButton = main.LuckyWheel,
            RateUsButton = main.RateUs,
            WatchVideoButton = main.WatchVideo,
            WatchVideoPriceLabel = main.WatchVideo.Caption,
            GarageMenu = garage,
            ScenarioSelectionBackGround = info.Background,
            ScenarioSelectionInfoWidget = info.Root,
            ModeSelectionMenu = modes.Root,
            TrackSelectionMenu = tracks.Root,
            TrackSelectionMultiplayerMenu = online.Tracks.Root,
            MultiplayerModeSelectionMenu = online.MatchKinds,
            CareerSelectionMenu = career,
            MultiplayerSearchingMenu = search.Root,
            MultiplayerSearchingLabel = search.Status,
            MultiplayerSearchAnimation1 = search.OuterSpin,
            MultiplayerSearchAnimation2 = search.InnerSpin,
        };
        back.Clicked += menu.OnBackButtonClicked;
        next.Clicked += menu.OnNextButtonClicked;
        main.Connect(menu);
        modes.Connect(menu);
        tracks.Connect(menu);
        // Also connects the online panel's own tracks. Connecting those here as well would make
        // each click choose the track twice.
        online.Connect(menu);
        return menu;
    }

    /// <summary>
    /// Both captions lie on the same spot, so only one can be read at a time. The caller gets both
    /// and passes them to the manager. They sit 14 left of the centre to make room for the arrow at
    /// the right.
    /// </summary>
    private static Button NextButton(out Label next, out Label race) =>
        Kit.BlankButton("Forward", ForwardWidth, 72, look: Theme.Primary)
            .Inked(next = Kit.Heading("NEXT", 38), Side.Centre, -14)
            .Inked(race = Kit.Heading("RACE", 38), Side.Centre, -14)
            .Inked(Kit.Icon("next", 30), Side.Right, 26);
}
