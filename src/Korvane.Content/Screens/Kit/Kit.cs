using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>
/// The themed pieces that screens are composed of. A piece is made loose, centred on its own origin, and shows once
/// it has been given to a parent (see <see cref="Placing"/>):
/// <code>
/// ui.With(Kit.Group("Pause",
///     Kit.Backdrop(),
///     Kit.Title("PAUSED").Pin(Side.TopLeft),
///     Kit.Column(Theme.Gap, Kit.Button("RESUME", resume, Theme.Primary), Kit.Button("HOME", goHome)).Leaning()));
/// </code>
/// Rows and columns are laid out once, when they are made, so their children can be animated freely.
/// </summary>
public static partial class Kit
{
    /// <summary>Puts a widget on a new object of its own.</summary>
    public static T Make<T>(string name, T widget) where T : Widget => new SceneObject(name).Add(widget);

    public static Widget Group(string name, params IEnumerable<Widget> children) => Make(name, new Widget()).With(children);

    /// <summary>An empty rectangle: a gap in a row, or something to <see cref="Placing.Put"/> pieces into.</summary>
    public static Widget Space(float width, float height) => Group("Space").Sized(width, height);

    /// <summary>Left to right, centred on one line.</summary>
    public static Widget Row(float gap, params IEnumerable<Widget> children) => Row(gap, Side.Centre, children);

    /// <param name="align">Top, centre or bottom.</param>
    public static Widget Row(float gap, Side align, params IEnumerable<Widget> children) =>
        Line("Row", Vector2.UnitX, gap, align, [.. children]);

    /// <summary>Top to bottom, centred on one line.</summary>
    public static Widget Column(float gap, params IEnumerable<Widget> children) => Column(gap, Side.Centre, children);

    /// <param name="align">Left, centre or right.</param>
    public static Widget Column(float gap, Side align, params IEnumerable<Widget> children) =>
        Line("Column", -Vector2.UnitY, gap, align, [.. children]);

    /// <summary>Rows of so many, from the top left.</summary>
    public static Widget Grid(int columns, float gap, params IEnumerable<Widget> children) =>
        Column(gap, Side.Left, children.Chunk(columns).Select(row => Row(gap, row))).Named("Grid");

    /// <summary>A view that scrolls a tall piece, such as a column or a paragraph aligned to the top, up and down.</summary>
    public static ScrollView ScrollDown(float width, float height, Widget strip) =>
        Scroll(new Vector2(width, height), strip, Side.Top);

    /// <summary>A view that scrolls a wide piece, such as a row, left and right.</summary>
    public static ScrollView ScrollAcross(float width, float height, Widget strip) =>
        Scroll(new Vector2(width, height), strip, Side.Left);

    private static ScrollView Scroll(Vector2 size, Widget strip, Side start)
    {
        const float barThickness = 4;
        const float padding = 10;
        var across = start == Side.Left;
        var content = Space(size.X, size.Y).Named("Content");
        var bar = Rectangle(barThickness, barThickness, Theme.Accent).Named("Indicator");

        content.With(strip);
        strip.Position = content.LocalRect.At(start) - start.Direction() * padding - strip.Extent.At(start);
        var view = new ScrollView { Size = size, Content = content, IsHorizontal = across, Indicator = bar, EndPadding = padding };
        return Make("Scroll", view).With(content).Put(bar, across ? Side.Bottom : Side.Right);
    }

    private static Widget Line(string name, Vector2 along, float gap, Side align, Widget[] children)
    {
        var axis = Vector2.Abs(along);
        var across = Vector2.One - axis;
        var length = children.Sum(child => Vector2.Dot(child.Extent.Size, axis)) + gap * Math.Max(children.Length - 1, 0);
        var breadth = children.Select(child => Vector2.Dot(child.Extent.Size, across)).DefaultIfEmpty().Max();
        var reached = -length / 2;
        foreach (var child in children)
        {
            var extent = child.Extent;
            var own = Vector2.Dot(extent.Size, axis);
            var aside = align.Direction() * across * (breadth - Vector2.Dot(extent.Size, across)) / 2;
            child.Position = along * (reached + own / 2) + aside - extent.Centre;
            reached += own + gap;
        }

        return Make(name, new Widget { Size = axis * length + across * breadth }).With(children);
    }
}
