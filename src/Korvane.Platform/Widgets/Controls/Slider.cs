namespace Korvane.Platform.Widgets;

/// <summary>A bar whose value the player sets by pressing and dragging.</summary>
public class Slider : ProgressBar
{
    public Slider() => CatchesPointer = true;

    /// <summary>The player moved it.</summary>
    public event Action? Changed;

    public event Action? DragFinished;

    protected internal override bool KeepsDrags => true;

    /// <summary>The value under a point of the root's space, 0 to 1.</summary>
    public float ValueAt(Vector2 point) =>
        Scalar.InverseLerp(Foreground.LocalRect.Min.X, Foreground.LocalRect.Max.X, Foreground.ToLocal(point).X);

    protected internal override void OnPointerPress(Vector2 point) => MoveTo(ValueAt(point));

    protected internal override void OnPointerDrag(Vector2 point) => MoveTo(ValueAt(point));

    protected internal override void OnPointerRelease() => DragFinished?.Invoke();

    /// <summary>Sets the value on the player's behalf, so that listeners hear of it.</summary>
    protected void MoveTo(float value)
    {
        var before = Value;
        Value = value;
        if (Value != before)
        {
            Changed?.Invoke();
        }
    }
}
