/*
 * Puts the whole race interface together and returns the UIManager that runs it. Build makes the
 * root first, then the HUD, the panels and the result screens as its children, and passes their
 * parts to the manager through its initialiser. The manager is added last, so code that runs
 * during the build cannot count on Manager; the buttons ask for it only when they are clicked.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using QELLibraries;

namespace Korvane.Content.Screens;

/// <summary>Builds everything that a race shows over its scene.</summary>
public static class RaceScreens
{
    // The race's own layers, between the HUD and the dialogs.
    private const int DimmerDepth = 10;
    private const int FlashDepth = 20;
    private const int StartMenuDepth = 25;
    /// <summary>
    /// The results lie above both veils, at 10 and 20, so neither the dimmer nor the flash covers
    /// them.
    /// </summary>
    private const int ResultsDepth = 30;
    /// <summary>
    /// The rev game shares the window with the results and so needs a layer above theirs.
    /// </summary>
    private const int RevGameDepth = 40;

    /// <summary>For the buttons, which are made before the manager that they call.</summary>
    internal static UIManager Manager => UIManager.Instance;

    public static UIManager Build()
    {
        var ui = UiRoot.Create();
        ui.Owner.Add(new UIRootUtils());
        var hud = HudScreen.Build(ui, ui.Owner.Add(new Touches()));
        var tutorial = RacePanels.Tutorial(ui);
        var skipFlyIn = RacePanels.FlyIn(ui);
        var blackPanel = Veil(ui, "BlackPanel", Colour.Black, DimmerDepth);

        // The layer has to exist before the result screens, since each of them adds its heading
        // and board to it.
        ui.With(Kit.Make("Results", new ResultsLayer()).AtDepth(ResultsDepth).As(out var results));
        var survival = SurvivalResultsScreen.Build(results, out var highScore);
        var career = CareerResultsScreen.Build(results);
        var twoPlayer = TwoPlayerResultsScreen.Build(results, out var twoPlayerDoubler);
        var doubler = ResultPieces.Doubler(results, out var doublerWords);
        // This holder is still empty. RevGameScreen fills it in the initialiser below and adds its
        // component to the same object.
        ui.With(Kit.Group("RevGame").AtDepth(RevGameDepth).As(out var revGame));
        MessageBoxScreen.Build(ui);

        // The initialiser runs its builders in the order written, and finishes before Owner.Add
        // receives the manager.
        return ui.Owner.Add(new UIManager
        {
            Hud = hud,
            Tutorial = tutorial,
            CancelCameraEntranceSprite = skipFlyIn,
            BlackPanel = blackPanel,
            WhitePanel = Veil(ui, "WhitePanel", Colour.White, FlashDepth),
            Pause = RacePanels.Pause(ui),
            MultiplayerStartMenu = StartMenuScreen.Build(ui, StartMenuDepth),
            Revive = RacePanels.Revive(ui),
            UIWaitForAds = RacePanels.WaitForAds(ui),
            SurvivalResults = survival,
            CareerResults = career,
            TwoPlayerResults = twoPlayer,
            HighScoreMenuRoot = highScore,
            DoubleCashMenuRoot = doubler,
            DoubleCashLabel = doublerWords,
            DoubleCashMultiplayerMenuRoot = twoPlayerDoubler,
            GameOverVideoAdGame = RevGameScreen.Build(revGame),
            LoadingDialog = LoadingScreen.Build(ui),
        });
    }

    /// <summary>A sheet over the whole window, clear for now, which lets the pointer through.</summary>
    private static Sprite Veil(Widget ui, string name, Colour colour, int depth)
    {
        // The rectangle is made 0 by 0 because FillingScreen gives it its size.
        ui.With(Kit.Rectangle(0, 0, colour).Named(name).AtDepth(depth).FillingScreen().As(out var veil));
        veil.Alpha = 0;
        return veil;
    }
}
