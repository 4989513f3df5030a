using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace Korvane.Workbench.Soak;

/// <summary>Where in the game the player is, and the way from there back to the main menu.</summary>
internal static class Whereabouts
{
    /// <summary>Longer than the tutorial, a video, or a car that will not stop.</summary>
    private const double LongestWayHome = 90;

    private const double SecondsBetweenTries = 0.7;

    /// <summary>What a player who wants to leave would click, the likeliest first. Failing these, they press the back key.</summary>
    private static readonly string[] sWaysOut = ["ACCEPT", "ALLOW", "ABANDON RACE", "HOME", "CONTINUE", "NO, THANKS", "SKIP"];

    private static bool IsHome => World.Find<MenuManager>() is { MenuState: MenuManager.EMenuState.MainMenu } menu
        && !SceneLoader.IsLoading
        && !Devices.AreKeysTaken
        && WidgetProbe.IsClickable(menu.NextButton);

    public static bool IsRaceInterrupted(GameManager race) => race.GameplayState == EGamePlayState.Paused || UIManager.Instance.IsReviveOpen;

    /// <summary>The scene's state, and the panels and dialogs that answer a click.</summary>
    public static IEnumerable<string> Screens()
    {
        if (World.Find<MenuManager>() is { } menu)
        {
            yield return $"menu: {menu.MenuState}";
        }
        else if (World.Find<GameManager>() is { } race)
        {
            yield return $"{GameScenario.Instance.RaceMode}: {race.GameplayState}";
            yield return $"tracks: {SceneLoader.Current?.Name}";
        }

        foreach (var control in WidgetProbe.Clickables())
        {
            yield return $"panels: {PanelOf(control.Owner).Name}";
        }
    }

    /// <returns>False at a dead end.</returns>
    public static bool GoHome(IFrameRunner host)
    {
        for (var deadline = Clock.RealNow + LongestWayHome; Clock.RealNow < deadline; host.RunSeconds(SecondsBetweenTries))
        {
            if (IsHome || App.IsQuitting)
            {
                return true;
            }

            if (sWaysOut.FirstOrDefault(host.CanClick) is { } wayOut)
            {
                host.Click(wayOut);
            }
            else
            {
                host.Tap(Key.Escape);
            }
        }

        return false;
    }

    private static SceneObject PanelOf(SceneObject node) => node.Parent is { Parent: not null } parent ? PanelOf(parent) : node;
}
