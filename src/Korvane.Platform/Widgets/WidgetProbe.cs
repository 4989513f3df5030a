namespace Korvane.Platform.Widgets;

/// <summary>What a player can see and reach right now. For tests and the workbench: it allocates freely.</summary>
public static class WidgetProbe
{
    /// <summary>Every text on screen from back to front, without markup. Texts behind a dialog count too.</summary>
    public static IReadOnlyList<string> VisibleTexts() => [.. VisibleLabels().Select(shown => ((Label)shown.Widget).PlainText)];

    /// <summary>The buttons and sliders that a click would reach and that would answer it.</summary>
    public static IReadOnlyList<Widget> Clickables() => [.. OnScreen().Select(shown => shown.Widget).Where(IsClickable)];

    public static bool IsClickable(Widget widget) =>
        widget is Button { Interactable: true } or Slider && ClickPoint(widget) is not null;

    /// <summary>The topmost clickable widget that has this name, or this text on it.</summary>
    public static Widget? FindClickable(string nameOrText) => Clickables().LastOrDefault(widget => IsCalled(widget, nameOrText));

    /// <summary>
    /// Where in the root's space the pointer reaches the widget: the middle of what shows of it. Null if covered there.
    /// </summary>
    public static Vector2? ClickPoint(Widget widget)
    {
        var shown = OnScreen().FirstOrDefault(candidate => candidate.Widget == widget);
        var middle = widget.Bounds.Intersect(shown.Clip).Centre;
        return shown.Widget is not null && WidgetTree.HitTest(middle) == widget ? middle : null;
    }

    /// <summary>
    /// Texts of one depth that overlap, and texts and controls that the window's edge cuts; empty for a sound layout.
    /// </summary>
    public static IReadOnlyList<string> LayoutFaults()
    {
        var window = Rect.Around(Vector2.Zero, UiRoot.Size + Vector2.One);
        var labels = VisibleLabels().Select(shown => (Label: (Label)shown.Widget, shown.Depth, Area: Seen(shown))).ToList();
        var overlaps =
            from first in labels.Index()
            from second in labels.Skip(first.Index + 1)
            where first.Item.Depth == second.Depth && first.Item.Area.Overlaps(second.Area)
            select $"\"{first.Item.Label.Text}\" overlaps \"{second.Label.Text}\"";
        var cut =
            from shown in WidgetTree.Shown().ToArray()
            where shown.Widget is Label { Text.Length: > 0 } or Button or Slider && shown.Widget.Owner.Get<ScreenAnchor>() is null
            let area = Seen(shown)
            where area.Size is { X: > 0, Y: > 0 } && area.Overlaps(window) && area.Intersect(window) != area
            select $"{shown.Widget.Owner} is cut by the window's edge";
        return [.. overlaps, .. cut];
    }

    /// <summary>Why no click reaches a widget of this name or text.</summary>
    internal static string WhyNotClickable(string nameOrText)
    {
        var found = OnScreen().Select(shown => shown.Widget)
            .LastOrDefault(widget => widget is Button or Slider && IsCalled(widget, nameOrText));
        var names = string.Join(", ", Clickables().Select(widget => widget.Owner.Name));
        return $"{(found is null ? $"No \"{nameOrText}\" is showing" : WhyNotClickable(found))}. Clickable now: {names}.";
    }

    internal static string WhyNotClickable(Widget widget) => widget switch
    {
        { IsVisible: false } => $"{widget.Owner} is hidden",
        Button { Interactable: false } => $"{widget.Owner} is disabled",
        _ when WidgetTree.HitTest(widget.Bounds.Centre) is { } cover && cover != widget =>
            $"{widget.Owner} is covered by {cover.Owner}",
        _ => $"{widget.Owner} is out of view",
    };

    private static bool IsCalled(Widget widget, string nameOrText) =>
        widget.Owner.Name == nameOrText
        || widget.Owner.GetAllInChildren<Label>().Any(label => label.IsVisible && label.PlainText == nameOrText);

    private static IEnumerable<ShownWidget> VisibleLabels() => OnScreen().Where(shown => shown.Widget is Label { Text.Length: > 0 });

    private static Rect Seen(ShownWidget shown) =>
        (shown.Widget is Label label ? label.TextBounds : shown.Widget.Bounds).Intersect(shown.Clip);

    private static IEnumerable<ShownWidget> OnScreen() =>
        WidgetTree.Shown().ToArray()
            .Select(shown => shown with { Clip = shown.Clip.Intersect(Rect.Around(Vector2.Zero, UiRoot.Size)) })
            .Where(shown => Seen(shown).Size is { X: > 0, Y: > 0 });
}
