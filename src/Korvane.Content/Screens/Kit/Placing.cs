using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>
/// Places and adjusts the pieces that <see cref="Kit"/> makes. Each call gives its widget back, so that calls chain.
/// </summary>
public static class Placing
{
    /// <summary>Adopts children where they stand; later ones are drawn over earlier ones.</summary>
    public static T With<T>(this T parent, params IEnumerable<Widget> children) where T : Widget
    {
        foreach (var child in children)
        {
            child.Owner.SetParent(parent.Owner, keepWorldPose: false);
        }

        return parent;
    }

    /// <summary>
    /// Adopts a child and sets it against one of the parent's sides, <paramref name="x"/> and <paramref name="y"/> further
    /// in.
    /// </summary>
    /// <remarks>
    /// On an axis where the side is the middle, the distance counts to the right or up. A label is aligned to the side.
    /// </remarks>
    public static T Put<T>(this T parent, Widget child, Side side, float x = 0, float y = 0) where T : Widget
    {
        if (child is Label)
        {
            child.Pivot = side;
        }

        var direction = side.Direction();
        var inwards = new Vector2(direction.X == 0 ? x : -direction.X * x, direction.Y == 0 ? y : -direction.Y * y);
        child.Position = parent.LocalRect.At(side) + inwards - child.LocalRect.At(side);
        return parent.With(child);
    }

    /// <summary>
    /// As <see cref="Put"/>, against a side of the window. Gives the anchor, which goes under a parent at the centre.
    /// </summary>
    public static Widget Pin(this Widget widget, Side side, float x, float y) =>
        Kit.Group($"{side}Anchor").Anchored(new ScreenAnchor { Side = side }).Put(widget, side, x, y);

    /// <summary>Pinned at the theme's margin.</summary>
    public static Widget Pin(this Widget widget, Side side)
    {
        var inset = Vector2.Abs(side.Direction()) * Theme.Margin;
        return widget.Pin(side, inset.X, inset.Y);
    }

    /// <summary>Keeps the widget as large as the window.</summary>
    public static T FillingScreen<T>(this T widget) where T : Widget =>
        widget.Anchored(new ScreenAnchor { SpansWidth = true, SpansHeight = true });

    public static T Anchored<T>(this T widget, ScreenAnchor anchor) where T : Widget => widget.Also(() => widget.Owner.Add(anchor));

    /// <summary>Where the pivot lies, from the parent's origin.</summary>
    public static T At<T>(this T widget, float x, float y) where T : Widget =>
        widget.Also(() => widget.Position = new Vector2(x, y));

    /// <summary>For a label, the box that its text shrinks to fit.</summary>
    public static T Sized<T>(this T widget, float width, float height = 0) where T : Widget =>
        widget.Also(() => widget.Size = new Vector2(width, height));

    /// <summary>Sets the pivot; meant for labels and sprites, since children do not follow it.</summary>
    public static T Aligned<T>(this T widget, Side pivot) where T : Widget => widget.Also(() => widget.Pivot = pivot);

    /// <summary>Degrees anticlockwise.</summary>
    public static T Turned<T>(this T widget, float degrees) where T : Widget =>
        widget.Also(() => widget.Owner.LocalEuler = new Vector3(0, 0, degrees));

    public static T Tinted<T>(this T widget, Colour colour) where T : Widget => widget.Also(() => widget.Colour = colour);

    public static T Named<T>(this T widget, string name) where T : Widget => widget.Also(() => widget.Owner.Name = name);

    public static T AtDepth<T>(this T widget, int depth) where T : Widget => widget.Also(() => widget.Depth = depth);

    public static T Hidden<T>(this T widget) where T : Widget => widget.Also(() => widget.Active = false);

    /// <summary>Keeps the pointer from what lies beneath.</summary>
    public static T Blocking<T>(this T widget) where T : Widget => widget.Also(() => widget.CatchesPointer = true);

    /// <summary>Names a piece in the middle of a layout, for the code that wires it afterwards.</summary>
    public static T As<T>(this T widget, out T kept) where T : Widget => kept = widget;

    public static Sprite Fading(this Sprite sprite, Colour to, Side towards) =>
        sprite.Also(() => sprite.Gradient = new Gradient(to, towards));

    /// <summary>For text that stands on the scene with no plate behind it.</summary>
    public static Label Shadowed(this Label label) =>
        label.Also(() => label.ShadowOffset = new Vector2(1, -1) * MathF.Max(1.5f, label.FontSize / 18));

    /// <summary>For text that comes from a player.</summary>
    public static Label Literal(this Label label) => label.Also(() => label.IsLiteral = true);

    /// <summary>Shifts the children of a column sideways, so that their slanted edges form one line.</summary>
    public static Widget Leaning(this Widget column)
    {
        foreach (var child in column.Owner.Children)
        {
            child.LocalPosition += Vector3.UnitX * child.LocalPosition.Y * Theme.Slant;
        }

        return column;
    }

    private static T Also<T>(this T widget, Action change)
    {
        change();
        return widget;
    }
}
