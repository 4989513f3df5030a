using Korvane.Platform.Widgets;

namespace QELLibraries.Tweaning;

/// <summary>Fades a widget in to the alpha that it had when this was made, and out again.</summary>
public sealed class FadeAnimatedEnable(Widget? aRect, float aDuration, float aDelay, float aDisabledAlpha = 0)
    : AnimatedEnable(aRect, aDuration, aDelay)
{
    private readonly float mStartAlpha = aRect?.Alpha ?? 0;

    public FadeAnimatedEnable(Widget? aRect, float aDisabledAlpha = 0) : this(aRect, NotSet, NotSet, aDisabledAlpha) { }

    public float DisabledAlpha { get; set; } = aDisabledAlpha;

    public void Show(Action? onComplete = null) => Show(StoredDuration, StoredDelay, onComplete);

    /// <summary>A widget that is still fading out counts as shown: the call completes, and the fade goes on.</summary>
    public void Show(float aDuration, float aDelay, Action? onComplete = null)
    {
        if (BeginShow(onComplete) is { } widget)
        {
            CancelFades();
            ShowAnimation = new TweenedFadeTransition(widget, DisabledAlpha, mStartAlpha, aDuration, aDelay, onComplete);
        }
    }

    public void Hide(Action? onComplete = null) => Hide(StoredDuration, StoredDelay, onComplete);

    /// <summary>A show that is under way never completes.</summary>
    public void Hide(float aDuration, float aDelay, Action? onComplete = null)
    {
        if (BeginHide(onComplete) is { } widget)
        {
            CancelFades();
            var onHidden = DeactivateThen(widget, onComplete);
            HideAnimation = new TweenedFadeTransition(widget, mStartAlpha, DisabledAlpha, aDuration, aDelay, onHidden);
        }
    }

    /// <summary>Drops any fade, without its completion, and leaves the widget shown or hidden.</summary>
    public void Cancel(bool aOnEnabledState)
    {
        if (!Rect.IsAlive())
        {
            return;
        }

        // Show would find the widget active and leave it half faded for good.
        if (aOnEnabledState && IsRunning)
        {
            Rect.Alpha = mStartAlpha;
        }

        CancelFades();
        Rect.Active = aOnEnabledState;
    }

    private void CancelFades()
    {
        (ShowAnimation as TweenedFadeTransition)?.Cancel();
        (HideAnimation as TweenedFadeTransition)?.Cancel();
    }
}
