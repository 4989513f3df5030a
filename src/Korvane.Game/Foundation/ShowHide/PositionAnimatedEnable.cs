using Korvane.Platform.Widgets;

namespace QELLibraries.Tweaning;

/// <summary>Slides a widget in to where it stood when this was made, and out again.</summary>
public sealed class PositionAnimatedEnable(Widget? aRect, float aDuration, float aDelay, Vector3? aHideOffset = null)
    : AnimatedEnable(aRect, aDuration, aDelay)
{
    private static readonly Vector3 sOffTheLeftEdge = new(-2000, 0, 0);

    private Vector3 mStartPosition = aRect?.Owner.LocalPosition ?? Vector3.Zero;

    public PositionAnimatedEnable(Widget? aRect, Vector3? aHideOffset = null) : this(aRect, NotSet, NotSet, aHideOffset) { }

    /// <summary>From the shown position to the hidden one.</summary>
    public Vector3 HideOffset { get; set; } = aHideOffset ?? sOffTheLeftEdge;

    /// <summary>Moves the shown position of later slides, not the widget.</summary>
    public void SetExtraOffset(Vector3 offset) => mStartPosition += offset;

    public void Show(Action? onComplete = null) => Show(StoredDuration, StoredDelay, onComplete);

    /// <summary>A widget that is still sliding out counts as shown: the call completes, and the slide goes on.</summary>
    public void Show(
        float aDuration, float aDelay, Action? onComplete = null, Action? onStart = null, int type = EaseCode.InOut, bool isLocal = true)
    {
        if (BeginShow(onComplete) is { } widget)
        {
            widget.Owner.LocalPosition = mStartPosition + HideOffset;
            ShowAnimation = new TweenedPositionTransition(widget, mStartPosition, aDuration, aDelay, onComplete, onStart, type, isLocal);
        }
    }

    public void Hide(Action? onComplete = null) => Hide(StoredDuration, StoredDelay, onComplete);

    /// <summary>A show that is under way never completes.</summary>
    public void Hide(
        float aDuration, float aDelay, Action? onComplete = null, Action? onStart = null, int type = EaseCode.InOut, bool isLocal = true)
    {
        if (BeginHide(onComplete) is { } widget)
        {
            HideAnimation = new TweenedPositionTransition(
                widget, mStartPosition + HideOffset, aDuration, aDelay, DeactivateThen(widget, onComplete), onStart, type, isLocal);
        }
    }
}
