using Korvane.Platform.Tweens;
using Korvane.Platform.Widgets;

namespace QELLibraries.Tweaning;

/// <summary>Makes a widget opaque and gives its scale a springy punch.</summary>
public sealed class TweenedPunchScaleTransition : Transition
{
    public TweenedPunchScaleTransition(
        Widget? widget, Vector3 amount, float time, float delay = 0, int numRepeat = 1, Action? onComplete = null) : base(onComplete)
    {
        if (!widget.IsAlive())
        {
            return;
        }

        widget.Alpha = 1;
        Run(numRepeat);

        void Run(int runsLeft)
        {
            Action onRunComplete = runsLeft > 1 ? () => Run(runsLeft - 1) : RaiseComplete;
            Current = Tweening.PunchScale(widget.Owner, amount, new TweenTiming(time, delay, OnComplete: onRunComplete));
        }
    }

    public bool IsRunning() => IsPlaying;

    /// <summary>Puts the widget back at its resting scale, and never completes.</summary>
    public void Cancel()
    {
        if (Current is { IsRunning: true } punch)
        {
            punch.Target.LocalScale = Tweening.RestingScale(punch.Target);
            punch.Stop();
        }
    }
}
