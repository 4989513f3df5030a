using System.Globalization;
using Korvane.Game.Services;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

public sealed partial class UIManager
{
    private const float ReviveCloseTime = 0.2f;
    private const float WatchVideoSlideTime = 0.5f;

    /// <summary>Below this the black panel counts as not shown.</summary>
    private const float BarelyDimmed = 0.2f;

    private static readonly Vector3 sWatchVideoPlace = new(0, -277, 0);
    private static readonly Vector3 sWatchVideoParked = sWatchVideoPlace with { X = -4000 };

    private Offer mOffer;

    /// <summary>The player pays with cash.</summary>
    public event Action? OnReviveEvent;

    /// <summary>The player has declined, and the offer has faded out.</summary>
    public event Action? OnReviveCancelEvent;

    /// <summary>The player pays with a video. One that is not watched is answered by <see cref="OnReviveCloseButtonClicked"/>.</summary>
    public event Action? OnWatchVideoEvent;

    // The buttons can be pressed while the panel fades, but an offer takes one decision only.
    private enum Offer
    {
        Settled,
        Open,
        AwaitingVideo,
    }

    public required ReviveWidgets Revive { get; init; }

    public UIWaitForAds? UIWaitForAds { get; init; }

    public bool IsReviveOpen => Revive.GameOverReviveMenuWidget.IsAwake;

    private static bool IsVideoReady => QELRewardedVideoManager.Instance.IsVideoAvaliable();

    /// <summary>The cost and the video count only when fading in.</summary>
    public void FadeGameOverReviveUI(bool fadeIn, float time, float delay, float reviveCost = 0, bool canContinueWithVideoAd = false)
    {
        EndTimeWarning();
        if (!fadeIn)
        {
            mOffer = Offer.Settled;
            Fade(BlackPanel, Dimmed, 0, time, delay);
            Fade(Revive.GameOverReviveMenuWidget, 1, 0, time, delay, HideGameOverReviveMenu);
            return;
        }

        Revive.ReviveLabel.Text = reviveCost.ToString(CultureInfo.InvariantCulture);
        ShowGameOverReviveMenu(canContinueWithVideoAd && IsVideoReady);
        Fade(BlackPanel, 0, Dimmed, time, delay);
        Fade(Revive.GameOverReviveMenuWidget, 0, 1, time, delay, SlideInWatchVideo);
    }

    public void ShowGameOverReviveMenu(bool showVideoButton)
    {
        mOffer = Offer.Open;
        Revive.GameOverReviveMenuWidget.Active = true;
        Revive.GameOverWatchVideoWidget.Active = showVideoButton;
        Park(sWatchVideoParked, Revive.GameOverWatchVideoWidget);
    }

    public void HideGameOverReviveMenu() => Revive.GameOverReviveMenuWidget.Active = false;

    public void OnReviveButtonClicked()
    {
        if (mOffer == Offer.Open)
        {
            mOffer = Offer.Settled;
            Sound.PlayButtonSound();
            OnReviveEvent?.Invoke();
        }
    }

    public void OnWatchVideoButtnClicked()
    {
        // Without a video no answer would come, and the offer would wait for ever.
        if (mOffer == Offer.Open && IsVideoReady)
        {
            mOffer = Offer.AwaitingVideo;
            Sound.PlayButtonSound();
            OnWatchVideoEvent?.Invoke();
        }
    }

    /// <summary>The scene stays dimmed: the results take the black panel over.</summary>
    public void OnReviveCloseButtonClicked()
    {
        if (mOffer == Offer.Settled)
        {
            return;
        }

        mOffer = Offer.Settled;
        Sound.PlayButtonSound();
        Fade(Revive.GameOverReviveMenuWidget, 1, 0, ReviveCloseTime, onComplete: () =>
        {
            OnReviveCancelEvent?.Invoke();
            HideGameOverReviveMenu();
        });
    }

    public void ShowUIWaitForAds(string text, float time, float delay, float timeOut, Action? onTimeOut, Action? onSkip)
    {
        if (BlackPanel.Alpha < BarelyDimmed)
        {
            Fade(BlackPanel, 0, Dimmed, time, delay);
        }

        UIWaitForAds?.GameoverInfoLabel.Text = text;
        UIWaitForAds?.ShowWidget(timeOut, onTimeOut, onSkip);
    }

    public void HideUIWaitForAds(float duration, float delay, Action? onComplete = null)
    {
        Fade(BlackPanel, Dimmed, 0, duration, delay);
        UIWaitForAds?.HideWidget(duration, delay, onComplete);
    }

    private void SlideInWatchVideo()
    {
        if (Revive.GameOverWatchVideoWidget.Active)
        {
            _ = new TweenedPositionTransition(Revive.GameOverWatchVideoWidget, sWatchVideoPlace, WatchVideoSlideTime);
        }
    }
}
