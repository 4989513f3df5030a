using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Testing;

namespace Korvane.Game.Tests.Ui;

public sealed class StartUpTests : IDisposable
{
    private readonly TestGame mGame = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ANewPlayerIsAskedOnceAndThenOnlySeesTheLogo()
    {
        mGame.LaunchIntoMenu();
        Assert.True(PlayerData.Instance.PrivacyPolicyAccepted);

        mGame.Restart();
        SceneLoader.LoadFirst();
        mGame.RunUntil(() => mGame.Shows("MERROWIND"));
        mGame.Tap(Key.Escape);
        mGame.RunUntil(() => SceneLoader.Current?.Name == GameLoader.MenuSceneName, withinSeconds: 3);
        Assert.False(App.IsQuitting);
    }

    [Fact]
    public void EscapeClosesTheQuestionFirstAndThenQuits()
    {
        SceneLoader.LoadFirst();
        mGame.ClickWhenShown("PRIVACY POLICY");
        mGame.RunUntil(() => mGame.CanClick("YES"));

        mGame.Tap(Key.Escape);
        mGame.RunSeconds(1);
        Assert.True(mGame.CanClick("ACCEPT") && !App.IsQuitting);

        mGame.Tap(Key.Escape);
        mGame.RunUntil(() => App.IsQuitting, withinSeconds: 1);
        Assert.False(PlayerData.Instance.PrivacyPolicyAccepted);
    }
}
