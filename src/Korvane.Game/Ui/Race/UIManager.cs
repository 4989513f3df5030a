using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Widgets;
using QELLibraries;
using QELLibraries.Tweaning;
using QELRallyController;

namespace Korvane.Game.Ui;

/// <summary>
/// The screens of a race. The race controller tells it what to show, and hears the player's decisions through its events.
/// Every time is in real seconds, so the screens keep working while the race is paused.
/// </summary>
public sealed partial class UIManager : QELSingleManager<UIManager>
{
    /// <summary>How dark the scene goes behind the revive offer and the results.</summary>
    private const float Dimmed = 0.5f;

    private const float LeaveTime = 0.5f;

    private readonly Dictionary<Widget, TweenedFadeTransition> mFades = [];
    private ERaceMode mRaceMode;
    private bool mIsRaceSetUp;
    private bool mIsLeaving;

    /// <summary>The argument tells whether the pause comes from the window losing focus.</summary>
    public event Action<bool>? OnPauseEvent;

    public event Action? OnResumeEvent;

    public event Action? OnLoadMainMenuEvent;

    public event Action? OnRestartLevelEvent;

    public event Action? OnMultiplayerRaceAgainEvent;

    public event Action? OnChallangeLevelContinueEvent;

    public required HudWidgets Hud { get; init; }

    public required PauseWidgets Pause { get; init; }

    public required Widget WhitePanel { get; init; }

    public required Widget BlackPanel { get; init; }

    public required UILoadingDialog LoadingDialog { get; init; }

    /// <summary>The button that skips the fly-in.</summary>
    public Widget? CancelCameraEntranceSprite { get; init; }

    public Minimap1 MiniMap => Hud.MiniMap;

    private static SoundController Sound => SoundController.Instance;

    private static bool IsInRaceScene => SceneLoader.Current is { BuildIndex: >= GameLoader.FirstRaceSceneIndex };

    public void FadeWhitePanel(float from, float to, float time, float delay, Action? onComplete = null) =>
        Fade(WhitePanel, from, to, time, delay, onComplete);

    public void FadeBlackPanel(float from, float to, float time, float delay, Action? onComplete = null) =>
        Fade(BlackPanel, from, to, time, delay, onComplete);

    public void FadeInPauseMenuUI(float time, float delay)
    {
        if (!Pause.PauseMenuRoot.IsAwake)
        {
            ShowPauseMenu();
            Fade(Pause.PauseMenuRoot, 0, 1, time, delay);
        }
    }

    public void FadeOutPauseMenuUI(float time, float delay)
    {
        if (Pause.PauseMenuRoot.IsAwake)
        {
            Fade(Pause.PauseMenuRoot, Pause.PauseMenuRoot.Alpha, 0, time, delay, HidePauseMenu);
        }
    }

    public void ShowPauseMenu()
    {
        Pause.AbandonRaceButton.Active = mRaceMode == ERaceMode.Multiplayer;
        Pause.PauseMenuRoot.Active = true;
        Pause.PauseMenuRoot.Position = Vector2.Zero;
    }

    public void HidePauseMenu()
    {
        Pause.PauseMenuRoot.Active = false;
        Park(Config.Menu.DownPos, Pause.PauseMenuRoot);
    }

    public void OnPauseButtonClicked()
    {
        Sound.PlayButtonSound();
        SetTickTack(false);
        Sound.PlayCoinCountSound(false);
        OnPauseEvent?.Invoke(false);
    }

    public void OnPauseCloseButtonClicked()
    {
        Sound.PlayButtonSound();
        OnResumeEvent?.Invoke();
    }

    public void OnPauseHomeButtonClicked() => Leave(OnLoadMainMenuEvent);

    public void OnPauseAbandonMultiplayerButtonClicked()
    {
        Sound.PlayButtonSound();
        FadeOutPauseMenuUI(LeaveTime, 0);
        GameManager.Instance.EndMultiplayerGame(quitRoom: true, penalty: true, cancelled: false);
    }

    /// <summary>An online race cannot be restarted by one player.</summary>
    public void OnRestartButtonClicked()
    {
        if (mRaceMode != ERaceMode.Multiplayer)
        {
            Leave(OnRestartLevelEvent);
        }
    }

    /// <summary>The camera itself is changed through the button's input channel.</summary>
    public void OnChangeNextCameraClicked() => Sound.PlayButtonSound();

    public void OnCancelPathMotionsClicked() => CameraEntranceMotions.Instance.CancelPathMotions(silent: false);

    protected override void OnCreate()
    {
        if (!IsInRaceScene)
        {
            return;
        }

        HidePauseMenu();
        PrepareHud();
        Tutorial.TutorialWidget.Active = false;
    }

    protected override void OnStart()
    {
        if (!IsInRaceScene)
        {
            return;
        }

        // Covers the scene until the cars are there. Once the race is set up, nobody would take it away again.
        if (!mIsRaceSetUp)
        {
            LoadingDialog.Show(null, 0);
        }

        PrepareResults();
        HideGameOverReviveMenu();
        HideRaceInfo();
        SetCurrentControllerOptionsToGUI();
    }

    protected override void OnFrame() => KeepResultsLaidOut();

    /// <summary>Sets widgets at a place outside the window, from which they can slide in.</summary>
    private static void Park(Vector3 place, params ReadOnlySpan<Widget> widgets)
    {
        foreach (var widget in widgets)
        {
            widget.Owner.LocalPosition = place;
        }
    }

    /// <summary>Takes over from the widget's last fade, which then never completes.</summary>
    private void Fade(Widget widget, float from, float to, float time, float delay = 0, Action? onComplete = null)
    {
        CancelFade(widget);
        var fade = new TweenedFadeTransition(widget, from, to, time, delay, onComplete);

        // An instant fade is over already, and its completion may have started the next.
        if (fade.IsPlaying)
        {
            mFades[widget] = fade;
        }
    }

    private void SetAlpha(Widget widget, float alpha)
    {
        CancelFade(widget);
        widget.Alpha = alpha;
    }

    private void CancelFade(Widget widget) => mFades.GetValueOrDefault(widget)?.Cancel();

    private DelayedInvoke After(float seconds, Action action) => new(this, seconds, action);

    /// <summary>Covers the race with the loading screen. Only the first way out that the player chooses counts.</summary>
    private void Leave(Action? onCovered)
    {
        if (mIsLeaving)
        {
            return;
        }

        mIsLeaving = true;
        if (mRaceMode == ERaceMode.Multiplayer && mGameOver)
        {
            // The race controller has the room to leave first, and brings up the loading screen itself.
            onCovered?.Invoke();
        }
        else
        {
            FadeOutResults();
            LoadingDialog.Show(onCovered, LeaveTime);
        }

        Sound.PlayButtonSound();
    }
}
