using Korvane.Platform.Graphics;

namespace Korvane.Platform.Widgets;

/// <summary>
/// A rectangle of the user interface, placed, turned and scaled by its object, which has no other widget and lies
/// under a <see cref="UiRoot"/>. A plain widget draws nothing: it is a group to fade, move or hide as one.
/// </summary>
public class Widget : Component
{
    private float mAlpha = 1;

    /// <summary>In widget units.</summary>
    public Vector2 Size { get; set; }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The point of the rectangle that lies at the object's position, and stays put when the size changes.</summary>
    public Side Pivot { get; set; } = Side.Centre;

    /// <summary>Tints this widget alone, its alpha channel included.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>0 to 1; multiplies down the tree.</summary>
    public float Alpha
    {
        get => mAlpha;
        set => mAlpha = Scalar.Clamp01(value);
    }

    /// <summary><see cref="Alpha"/> times that of every widget above.</summary>
    public float FinalAlpha => mAlpha * (Parent?.FinalAlpha ?? 1);

    /// <summary>
    /// Lifts the widget and its children over those of lower depth. Equal depths are drawn in the order of the tree.
    /// </summary>
    public int Depth { get; set; }

    /// <summary>Takes the pointer's events, and so keeps them from whatever lies beneath.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Children show, and take the pointer, only inside this rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Reaches out of a clipping parent, as an open list must.</summary>
    public bool IgnoresClipping { get; set; }

    /// <summary>The own active flag of the widget's object.</summary>
    public bool Active
    {
        get => Owner.Active;
        set => Owner.Active = value;
    }

    /// <summary>Relative to the parent object.</summary>
    public Vector2 Position
    {
        get => Owner.LocalPosition.AsVector2();
        set => Owner.LocalPosition = new Vector3(value, 0);
    }

    /// <summary>The nearest widget above this one.</summary>
    public Widget? Parent => Owner.Parent?.GetInParents<Widget>();

    /// <summary>Awake and not faded out.</summary>
    public bool IsVisible => IsAwake && FinalAlpha > WidgetTree.FaintestAlpha;

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect LocalRect => AroundPivot(Size);

    /// <summary>The room that the widget takes in a layout, in the object's own space.</summary>
    public virtual Rect Extent => LocalRect;

    /// <summary>The upright rectangle around the widget, in the root's space.</summary>
    public Rect Bounds => LocalRect.Transformed(Pose);

    /// <summary>From the object's own space to the root's.</summary>
    public Matrix3x2 Pose
    {
        get
        {
            ref readonly var pose = ref Owner.LocalToWorld;
            return new Matrix3x2(pose.M11, pose.M12, pose.M21, pose.M22, pose.M41, pose.M42);
        }
    }

    /// <summary>A drag that starts on this widget is its own; otherwise a scroll view around it takes the drag over.</summary>
    protected internal virtual bool KeepsDrags => false;

    /// <summary>A point of the root's space in the object's own; not a number while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        Matrix3x2.Invert(Pose, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    private protected Rect AroundPivot(Vector2 size) => Rect.Around(-Pivot.Direction() * size / 2, size);

    /// <summary>The pointer came over the widget (true) or left it.</summary>
    protected internal virtual void OnPointerOver(bool over) { }

    /// <param name="point">In the root's space, as for the other pointer hooks.</param>
    protected internal virtual void OnPointerPress(Vector2 point) { }

    /// <summary>Every frame between the press and the release.</summary>
    protected internal virtual void OnPointerDrag(Vector2 point) { }

    /// <summary>Follows every press, also when the widget is hidden or destroyed meanwhile.</summary>
    protected internal virtual void OnPointerRelease() { }

    /// <summary>After a release over the widget that was pressed.</summary>
    protected internal virtual void OnPointerClick() { }

    protected override void OnDisable() => Pointer.LetGoOf(this);
}
