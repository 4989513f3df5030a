using Korvane.Platform.Tweens;
using Korvane.Platform.Widgets;

namespace QELLibraries.Tweaning;

/// <summary>Fades a widget. Its alpha is at the first value during the delay, which even an instant fade waits for.</summary>
public sealed class TweenedFadeTransition : Transition
{
    public TweenedFadeTransition(Widget? widget, float from, float to, float time, float delay = 0, Action? onComplete = null)
        : base(onComplete)
    {
        if (!widget.IsAlive())
        {
            return;
        }

        var isInstant = time < ShortestTime;
        if (isInstant && delay <= ShortestTime)
        {
            widget.Alpha = to;
            RaiseComplete();
            return;
        }

        widget.Alpha = from;
        Current = Tweening.Value(widget.Owner, from, to, alpha => widget.Alpha = alpha, Timing(isInstant ? 0 : time, delay, Ease.Linear));
    }

    /// <summary>Leaves the alpha where it is, and never completes.</summary>
    public void Cancel() => Current?.Stop();
}
