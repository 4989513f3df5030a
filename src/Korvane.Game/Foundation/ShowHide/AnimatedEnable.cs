using Korvane.Platform.Widgets;

namespace QELLibraries.Tweaning;

/// <summary>
/// Shows a widget (activates it, then animates it in) and hides it (animates it out, then deactivates it). To have a widget
/// start hidden, make this while it is active and hide it with a duration of 0. Without a widget nothing happens.
/// </summary>
public abstract class AnimatedEnable(Widget? rect, float duration, float delay)
{
    public const float NotSet = -1;

    private const float DefaultDuration = 0.1f;

    public Widget? Rect { get; set; } = rect;

    /// <summary>Seconds, for the forms of Show and Hide that take none.</summary>
    public float Duration { get; set; } = duration;

    /// <summary>Seconds, for the forms of Show and Hide that take none.</summary>
    public float Delay { get; set; } = delay;

    // Read from the animations rather than kept in flags, so that one that is stopped from outside cannot block the next.
    public bool IsShowing => ShowAnimation is { IsPlaying: true } && Rect is { Active: true };

    public bool IsHiding => HideAnimation is { IsPlaying: true };

    public bool IsRunning => IsShowing || IsHiding;

    protected Transition? ShowAnimation { get; set; }

    protected Transition? HideAnimation { get; set; }

    protected float StoredDuration => Duration = Duration == NotSet ? DefaultDuration : Duration;

    protected float StoredDelay => Delay = Delay == NotSet ? 0 : Delay;

    /// <summary>Activates the widget and returns it, unless there is nothing to animate. One that is there already completes at once.</summary>
    protected Widget? BeginShow(Action? onComplete)
    {
        if (Rect is { IsRemoved: false, Owner.IsActiveInScene: true })
        {
            onComplete?.Invoke();
            return null;
        }

        if (!Rect.IsAlive() || IsShowing)
        {
            return null;
        }

        Rect.Active = true;
        return Rect;
    }

    /// <summary>The widget, unless there is nothing to animate. One that is gone already completes at once.</summary>
    protected Widget? BeginHide(Action? onComplete)
    {
        if (Rect is { IsRemoved: false, Owner.IsActiveInScene: false })
        {
            onComplete?.Invoke();
            return null;
        }

        return Rect.IsAlive() && !IsHiding ? Rect : null;
    }

    protected static Action DeactivateThen(Widget widget, Action? onComplete) => () =>
    {
        widget.Active = false;
        onComplete?.Invoke();
    };
}
