/*
 * Shows a message with a bar that fills quickly, and offers a skip button once a time-out has
 * passed. OnCreate measures the bar and hides the panel, ShowWidget fades it in and starts the
 * fill and the timer, and HideWidget cancels the timer and fades it out. A click on the skip
 * button runs the stored skip action and then hides the panel.
 */
using Korvane.Platform.Widgets;
using QELLibraries;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>A message and a filling bar for the wait before an advertisement, with a way out after a time-out.</summary>
public sealed class UIWaitForAds : Component
{
    private const float EmptyBarWidth = 10;
    private const float FillTime = 0.5f;
    /// <summary>
    /// Slightly longer than FillTime, so the bar has time to reach its full width.
    /// </summary>
    private const float FillTaskTime = 0.6f;
    private const float SkipDelay = 0.1f;

    private readonly CoroutineThread mProgressThread = new();
    private DelayedInvoke? mTimeOutDelayedInvoke;
    private Action? mOnSkipAction;
    private int mProgressLength;
    /// <summary>
    /// Set by a click on the skip button, so that the button fades out with the panel instead of
    /// vanishing at once.
    /// </summary>
    private bool mDontHideButton;

    /// <summary>Not this component's own object, which must stay active for its time-out.</summary>
    public required Widget WaitForAdsWidget { get; init; }

    public required Label GameoverInfoLabel { get; init; }

    /// <summary>Built at its full width.</summary>
    public required Widget Progress { get; init; }

    public required Widget SkipButton { get; init; }

    public bool IsOpen => WaitForAdsWidget.IsAwake;

    public bool CanClose => SkipButton.IsAwake;

    private FadeAnimatedEnable Fader => field ??= new FadeAnimatedEnable(WaitForAdsWidget);

    /// <summary>Without <paramref name="onTimeOut"/> the skip button never comes.</summary>
    public void ShowWidget(float timeOut, Action? onTimeOut, Action? onSkip)
    {
        (mDontHideButton, mOnSkipAction) = (false, onSkip);
        Fader.Show(_Config.MenuTranstitionTime, _Config.MenuDelayTime);
        SkipButton.Active = false;
        Progress.Width = EmptyBarWidth;
        // For a full width of 300 and a frame of 0.02 seconds the bar grows by 12; the clamp stops
        // it at 300.
        mProgressThread.Tick(this, FillTaskTime, () =>
            Progress.Width = Scalar.Clamp(Progress.Width + Clock.RealDelta * mProgressLength / FillTime, EmptyBarWidth, mProgressLength));
        if (onTimeOut is not null)
        {
            // The fade-in time is added, so timeOut counts from when the panel is fully shown.
            mTimeOutDelayedInvoke = new DelayedInvoke(this, _Config.MenuTranstitionTime + _Config.MenuDelayTime + timeOut, () =>
            {
                SkipButton.Active = true;
                onTimeOut();
            });
        }
    }

    public void HideWidget(Action? onComplete = null) => HideWidget(_Config.MenuTranstitionTime, _Config.MenuDelayTime, onComplete);

    public void HideWidget(float duration, float delay, Action? onComplete)
    {
        SkipButton.Active &= mDontHideButton;
        // Keeps the skip button from appearing after the panel has been dismissed.
        mTimeOutDelayedInvoke?.Cancel();
        Fader.Hide(duration, delay, () =>
        {
            Progress.Width = EmptyBarWidth;
            if (onComplete is not null)
            {
                // Cleared before the callback, so that a ShowWidget called from it keeps its own
                // skip action.
                mOnSkipAction = null;
                onComplete();
            }
        });
    }

    public void OnSkipButtonClicked()
    {
        SoundController.Instance.PlayButtonSound();
        _ = new DelayedInvoke(this, SkipDelay, () =>
        {
            // Set before the skip action, which may itself hide the panel.
            mDontHideButton = true;
            mOnSkipAction?.Invoke();
            HideWidget();
        });
    }

    protected override void OnCreate()
    {
        // Must come before HideWidget, whose completion shrinks the bar to EmptyBarWidth.
        mProgressLength = (int)Progress.Width;
        HideWidget(0, 0, null);
    }

    public static class _Config
    {
        public const float MenuTranstitionTime = 0.18f;
        public const float MenuDelayTime = 0;
    }
}
