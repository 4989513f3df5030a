/*
 * Routes the buttons by the service's sign-in state: leaderboards and achievements open when
 * signed in, and otherwise start a sign-in. The label follows OnAuthenticated, which runs on
 * enabling, after a sign-out here, and whenever the service raises its event.
 */
using Korvane.Game.Services;
using Korvane.Platform.Widgets;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>Signs in to the game services and out, and opens their leaderboards and achievements.</summary>
public sealed class MenuGameServices : UIDialog
{
    /// <summary>Lets the click be seen and heard before the service's own screen covers it.</summary>
    private const float ServiceDelay = 0.3f;

    public required Label LogInLabel { get; init; }

    public GameServiceInterface GameServiceInterface { get; } = GameServiceInterface.Instance;

    public void OnLogInButtonClicked()
    {
        PlayButtonSound();
        if (GameServiceInterface.IsAuthenticated())
        {
            GameServiceInterface.SignOut();
            // Sets the label without relying on the service's event; a repeated call only writes
            // the same text.
            OnAuthenticated(false);
        }
        else
        {
            // No callback is passed, so the outcome reaches the label through
            // OnAuthenticatedEvent.
            _ = new DelayedInvoke(this, ServiceDelay, () => GameServiceInterface.SignIn(null, silent: false));
        }
    }

    public void OnLeaderboardsButtonClicked() => OpenOrSignIn(GameServiceInterface.ShowLeaderboardUI);

    public void OnAchievementsButtonClicked() => OpenOrSignIn(GameServiceInterface.ShowAchievementsUI);

    public void OnAuthenticated(bool success) => LogInLabel.Text = success ? "SIGN OUT" : "SIGN IN";

    protected override void OnEnable() => OnAuthenticated(GameServiceInterface.IsAuthenticated());

    protected override void OnStart()
    {
        base.OnStart();
        GameServiceInterface.OnAuthenticatedEvent += OnAuthenticated;
    }

    /// <summary>
    /// The service holds a reference to this dialog through the event, and would go on calling it
    /// after its destruction.
    /// </summary>
    protected override void OnDestroy() => GameServiceInterface.OnAuthenticatedEvent -= OnAuthenticated;

    private void OpenOrSignIn(Action open)
    {
        PlayButtonSound();
        if (GameServiceInterface.IsAuthenticated())
        {
            _ = new DelayedInvoke(this, ServiceDelay, open);
        }
        else
        {
            // The requested screen is not remembered; after signing in, the player has to press
            // again.
            OnLogInButtonClicked();
        }
    }
}
