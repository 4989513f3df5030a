using System.Runtime.InteropServices;

namespace Korvane.Platform.Widgets;

/// <summary>A widget as it shows in this frame, with everything that it inherits.</summary>
/// <param name="Clip">In the root's space.</param>
public readonly record struct ShownWidget(Widget Widget, float Alpha, int Depth, Rect Clip);

/// <summary>The one ordering of widgets, which the painter and the pointer share: what is seen on top is what is hit.</summary>
public static class WidgetTree
{
    /// <summary>At this alpha and below, a widget is neither drawn nor hit.</summary>
    public const float FaintestAlpha = 0.004f;

    private static readonly List<ShownWidget> sShown = [];

    static WidgetTree() => ProcessState.OnReset(sShown.Clear);

    /// <summary>The visible widgets from back to front. The span holds until the next call.</summary>
    public static ReadOnlySpan<ShownWidget> Shown()
    {
        sShown.Clear();
        foreach (var root in UiRoot.Awake)
        {
            Collect(root.Owner, alpha: 1, depth: 0, Rect.Everywhere);
        }

        return CollectionsMarshal.AsSpan(sShown);
    }

    /// <summary>The topmost widget that catches the pointer at a point of the root's space.</summary>
    public static Widget? HitTest(Vector2 point)
    {
        var shown = Shown();
        for (var i = shown.Length - 1; i >= 0; i--)
        {
            var widget = shown[i].Widget;
            if (widget.CatchesPointer && shown[i].Clip.Contains(point) && widget.LocalRect.Contains(widget.ToLocal(point)))
            {
                return widget;
            }
        }

        return null;
    }

    private static void Collect(SceneObject node, float alpha, int depth, Rect clip)
    {
        if (node.Get<Widget>() is { } widget)
        {
            alpha *= widget.Alpha;
            if (alpha <= FaintestAlpha)
            {
                return;
            }

            depth += widget.Depth;
            clip = widget.IgnoresClipping ? Rect.Everywhere : clip;
            if (widget.IsAwake)
            {
                InsertByDepth(new ShownWidget(widget, alpha, depth, clip));
            }

            clip = widget.ClipsChildren ? clip.Intersect(widget.Bounds) : clip;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                Collect(children[i], alpha, depth, clip);
            }
        }
    }

    private static void InsertByDepth(ShownWidget shown)
    {
        var index = sShown.Count;
        while (index > 0 && sShown[index - 1].Depth > shown.Depth)
        {
            index--;
        }

        sShown.Insert(index, shown);
    }
}
