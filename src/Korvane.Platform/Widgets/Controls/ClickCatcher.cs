namespace Korvane.Platform.Widgets;

/// <summary>An unseen area that reports clicks: the rest of the screen around something that closes when it is missed.</summary>
public sealed class ClickCatcher : Widget
{
    public ClickCatcher() => CatchesPointer = true;

    public event Action? Clicked;

    protected internal override bool KeepsDrags => true;

    protected internal override void OnPointerClick() => Clicked?.Invoke();
}
