/*
 * Registers the opening scene at build index 0, with Build as the recipe that fills it. Build
 * begins the menu's preparation, adds remote settings and sounds, then makes the interface and
 * hands its logo, privacy and loading screens to one Entrence component.
 */
using Korvane.Content.Screens;
using Korvane.Content.Sounds;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Storage;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Scenes;

/// <summary>The scene that the game opens on.</summary>
public static class StartUpScene
{
    public const string Name = "_Entrence";

    public static void Install() => SceneLoader.Register(SceneRecipe.Simple(Name, buildIndex: 0, Build));

    private static void Build()
    {
        MenuScene.PrepareAhead();
        new SceneObject(nameof(RemoteConfig)).Add(new RemoteConfig());
        SceneSounds.Build(withMusic: false);

        var ui = UiRoot.Create();
        var logo = LogoScreen.Build(ui);
        var privacy = PrivacyScreen.Build(ui);
        // The returned box is not kept: the call is made for what it adds under ui.
        MessageBoxScreen.Build(ui);
        var loading = LoadingScreen.Build(ui);
        new SceneObject(nameof(Entrence)).Add(new Entrence
        {
            QELGames = logo,
            mPrivacyDialog = privacy,
            LoadingDialog = loading,
            PrivacyPolicyLink = Settings.Current.Links.PrivacyPolicy,
        });
    }
}
