using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using static Korvane.Game.Ui.MenuManager;

namespace Korvane.Content.Scenes;

/// <summary>Ways into the menu, for tests and the workbench.</summary>
public static class MenuHands
{
    /// <summary>Skips the start-up scene, so nobody has consented to videos and none is on offer.</summary>
    public static MenuManager OpenMenu(this WindowlessHost host)
    {
        host.LoadScene(GameLoader.MenuSceneName);
        return host.AwaitMenu();
    }

    /// <summary>Goes through the start-up scene as a player does, agreeing to whatever it asks.</summary>
    public static MenuManager LaunchIntoMenu(this WindowlessHost host)
    {
        string[] agreements = ["ACCEPT", "ALLOW"];
        host.LoadScene(StartUpScene.Name);
        while (SceneLoader.Current?.Name == StartUpScene.Name)
        {
            host.RunUntil(() => SceneLoader.Current?.Name != StartUpScene.Name || agreements.Any(host.CanClick));
            if (agreements.FirstOrDefault(host.CanClick) is { } agreement)
            {
                host.Click(agreement);
                host.RunUntil(() => !host.CanClick(agreement));
            }
        }

        return host.AwaitMenu();
    }

    /// <summary>Runs until the menu scene is there and shows its first panel.</summary>
    public static MenuManager AwaitMenu(this IFrameRunner host)
    {
        host.RunUntil(() => SceneLoader.Current?.Name == GameLoader.MenuSceneName);
        var menu = World.Find<MenuManager>() ?? throw new InvalidOperationException("The menu scene has no manager.");
        host.RunUntil(() => menu is { LoadingDialog.IsOpen: false, TranstionSprite.Alpha: 0, MenuState: not EMenuState.Entrence });
        return menu;
    }
}
