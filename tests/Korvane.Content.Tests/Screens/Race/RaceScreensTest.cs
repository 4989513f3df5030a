using Korvane.Content.Screens;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;
using Korvane.Testing;

namespace Korvane.Content.Tests.Screens;

/// <summary>The race's screens with no race behind them: the test plays the race controller's part.</summary>
public abstract class RaceScreensTest : GameTest
{
    protected static UIManager Ui => UIManager.Instance;

    /// <summary>The decisions that the screens have reported, in order.</summary>
    protected List<string> Heard { get; } = [];

    protected void Open(ERaceMode mode = ERaceMode.Survival)
    {
        GameScenario.Instance.RaceMode = mode;
        Game.LoadScene(() => RaceScreens.Build());
        Ui.SetRaceModeUI(mode);
        Ui.LoadingDialog.Hide(null, 0);
        Ui.CancelCameraEntranceSprite?.Active = false;

        Ui.OnLoadMainMenuEvent += Note("home");
        Ui.OnRestartLevelEvent += Note("restart");
        Ui.OnChallangeLevelContinueEvent += Note("continue");
        Ui.OnReviveEvent += Note("pay");
        Ui.OnWatchVideoEvent += Note("video");
        Ui.OnReviveCancelEvent += Note("decline");
        Ui.OnWatchVideoDuplicateEvent += Note("multiply");
    }

    protected Action Note(string what) => () => Heard.Add(what);

    /// <summary>Finds every button first, and then clicks where each was, as fast as a mouse can.</summary>
    protected void ClickQuickly(params string[] names)
    {
        var buttons = names.Select(name => WidgetProbe.FindClickable(name) ?? throw new ArgumentException($"No {name}.")).ToList();
        buttons.ConvertAll(button => UiRoot.ToPixel(button.Bounds.Centre)).ForEach(Game.ClickAt);
    }

    protected void AssertFitsEveryWindow()
    {
        foreach (var width in (int[])[960, 1680, 1280])
        {
            Screen.Resize(width, 720);
            Game.RunFrames(2);
            Assert.Empty(WidgetProbe.LayoutFaults());
        }
    }
}
