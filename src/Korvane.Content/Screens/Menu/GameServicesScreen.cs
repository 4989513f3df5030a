/*
 * Builds the dialog that leads to leaderboards, achievements and sign-in, stores its component on
 * the menu and adds its frame to the scene's UI.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static class GameServicesScreen
{
    private const float EntryWidth = 420;

    public static void Build(MenuParts scene)
    {
        var frame = new DialogFrame("GameServices", "GAME SERVICES", width: 560, height: 376, icon: "trophy");
        // Made without a handler, since button and component need each other: the component takes
        // this button's caption, and the button's click goes to the component. The click is joined
        // once both exist.
        var signIn = Kit.MenuButton("SIGN IN", "user", width: EntryWidth).Named("Account");
        var dialog = scene.Menu.MenuGameServices = frame.Attach(new MenuGameServices { LogInLabel = signIn.Caption });
        signIn.Clicked += dialog.OnLogInButtonClicked;
        frame.Body.With(Kit.Column(
            Theme.Gap,
            Kit.MenuButton("LEADERBOARDS", "trophy", dialog.OnLeaderboardsButtonClicked, width: EntryWidth),
            Kit.MenuButton("ACHIEVEMENTS", "medal", dialog.OnAchievementsButtonClicked, width: EntryWidth),
            signIn).Leaning());
        scene.Ui.With(frame.Root);
    }
}
