namespace Korvane.Platform.Widgets;

/// <summary>
/// Keeps a widget at a side of the window, and stretched across it if wanted. It counts from the parent's origin, so a
/// screen that slides away takes its anchored pieces along. Animate the anchored widget's children, not the widget.
/// </summary>
public sealed class ScreenAnchor : Component
{
    private Vector2 mFittedTo;

    public Side Side { get; init; } = Side.Centre;

    public bool SpansWidth { get; init; }

    public bool SpansHeight { get; init; }

    protected override void OnCreate() => Fit();

    protected override void OnEnable() => Fit();

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        var screen = UiRoot.Size;
        if (screen == mFittedTo)
        {
            return;
        }

        mFittedTo = screen;
        var widget = Owner.Require<Widget>();
        widget.Position = Side.Direction() * screen / 2;
        widget.Size = new Vector2(SpansWidth ? screen.X : widget.Width, SpansHeight ? screen.Y : widget.Height);
    }
}
