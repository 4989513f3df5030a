/*
 * Covers the first scene, from the privacy question to the menu. A new player has to accept, a
 * returning one sees just the logo, and Escape backs out one step at a time.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Testing;

namespace Korvane.Game.Tests.Ui;

public sealed class StartUpTests : GameTest
{
    [Fact]
    public void ANewPlayerIsAskedOnceAndThenOnlySeesTheLogo()
    {
        Game.LaunchIntoMenu();
        Assert.True(PlayerData.Instance.PrivacyPolicyAccepted);

        // The restarted game reads the stored acceptance, so no question is clicked away here.
        Game.Restart();
        SceneLoader.LoadFirst();
        Game.RunUntil(() => Game.Shows("MERROWIND"));
        // Escape during the logo must neither quit nor keep the menu from coming.
        Game.Tap(Key.Escape);
        Game.RunUntil(() => SceneLoader.Current?.Name == GameLoader.MenuSceneName, withinSeconds: 3);
        Assert.False(App.IsQuitting);
    }

    [Fact]
    public void EscapeClosesTheQuestionFirstAndThenQuits()
    {
        SceneLoader.LoadFirst();
        Game.ClickWhenShown("PRIVACY POLICY");
        Game.RunUntil(() => Game.CanClick("YES"));

        Game.Tap(Key.Escape);
        Game.RunSeconds(1);
        Assert.True(Game.CanClick("ACCEPT") && !App.IsQuitting);

        Game.Tap(Key.Escape);
        Game.RunUntil(() => App.IsQuitting, withinSeconds: 1);
        // Quitting is not an answer, so the question is still open for the next run.
        Assert.False(PlayerData.Instance.PrivacyPolicyAccepted);
    }
}
