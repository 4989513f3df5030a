using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using static Korvane.Content.Screens.RaceScreens;

namespace Korvane.Content.Screens;

/// <summary>A line of a results table: what was measured, how it went and what it pays.</summary>
internal sealed record ResultRow(Widget Line, Label Caption, Label Point, Label Money);

/// <summary>
/// What the three result screens are made of. The manager lines the table and the boxes up by their origins, so each of them
/// hangs from its own: that leaves room under the table, where the boxes first meet.
/// </summary>
internal static class ResultPieces
{
    public const float TableWidth = 470;
    public const float BoxWidth = 220;

    /// <summary>From the middle of the table to that of a box beside it.</summary>
    public const float BoxPlace = (TableWidth + BoxWidth) / 2 + 5;

    private const float Height = 188;
    private const float HeaderHeight = 32;
    private const float RowHeight = 36;
    private const float RowWidth = TableWidth - 16;

    /// <summary>From a row's right end to that of its figure.</summary>
    private const float PointInset = 148;

    private const float UnitGap = 5;

    /// <summary>From the table's top to the point that the manager counts the rows' heights from.</summary>
    private const float RowsDrop = 107;

    /// <summary>From the top of the window to the top of the table.</summary>
    private const float TableDrop = 185;

    private const float ButtonsHeight = 116;

    public const string Doubled = "CASH DOUBLED";

    /// <summary>The group that the manager sets at the top of the window: a line, from which the table hangs.</summary>
    public static Widget TopGroup(params Widget[] children) => Kit.Group("TopGroup", children).Sized(TableWidth);

    public static Widget Table(params ResultRow[] rows) =>
        Hanging("Table", TableWidth, Height, Headings).With(Kit.Group("Rows", rows.Select(row => row.Line)).At(0, -RowsDrop));

    public static void Headings(Widget sheet) =>
        sheet.Put(Kit.Caption("RESULT", 14), Side.TopRight, 156, 12).Put(Kit.Caption("CASH", 14), Side.TopRight, 24, 12);

    /// <param name="pays">A row that only informs has no sum of money.</param>
    /// <param name="unit">Written after the figure, which then stands a little further left.</param>
    public static ResultRow Row(string icon, string caption, bool pays = true, float height = RowHeight, string? unit = null)
    {
        var row = new ResultRow(
            Kit.Sprite(new Box(CornerRadius: 4), RowWidth, height - 2, Theme.Slate).Named(caption),
            Kit.Heading(caption, 19).Tinted(Theme.Muted),
            Kit.Heading("", 23).Sized(130),
            Kit.Heading("", 23).Sized(100).Tinted(Theme.Accent));
        row.Line
            .Put(Kit.Icon(icon, 22, Theme.Muted), Side.Left, 12)
            .Put(row.Caption, Side.Left, 44)
            .Put(row.Money, Side.Right, 16);
        if (unit is null)
        {
            row.Line.Put(row.Point, Side.Right, PointInset);
        }
        else
        {
            var written = Kit.Caption(unit, 14);
            written.Sized(written.Extent.Size.X);
            row.Line.Put(written, Side.Right, PointInset, -2).Put(row.Point, Side.Right, PointInset + written.Width + UnitGap);
        }

        row.Money.Active = pays;
        return row;
    }

    /// <summary>A heading over one large figure.</summary>
    public static Widget Box(string caption, string icon, Label figure, Colour iconColour, params Widget[] extras) =>
        Hanging(caption, BoxWidth, Height, sheet => sheet
            .Put(Kit.Caption(caption, 14), Side.Top, 0, 12)
            .Put(Kit.Icon(icon, 40, iconColour), Side.Top, 0, HeaderHeight + 10)
            .With([figure.Sized(BoxWidth - 32).At(0, -18), .. extras]));

    public static Widget TotalBox(out Label total, out Label bonus) =>
        Box("TOTAL CASH", "coin", Kit.Heading("0", 52).Tinted(Theme.Accent).AtDepth(1).As(out total), Colour.White,
            BonusSlot(out bonus).At(0, -48));

    /// <summary>The manager slides the bonus to a little below this.</summary>
    public static Widget BonusSlot(out Label bonus) => Kit.Group("Bonus", Kit.Heading("", 22).Tinted(Theme.Good).As(out bonus));

    /// <summary>A bright tag across the top edge of a box.</summary>
    public static Sprite Stamp(string text, Colour colour, float width = 190) => Stamp(text, colour, out _, width);

    public static Sprite Stamp(string text, Colour colour, out Label words, float width = 190) =>
        Kit.Plate(width, 34, colour).Named(text).With(Kit.Heading(text, 21).Tinted(Theme.Night).As(out words)).Turned(3).AtDepth(2);

    /// <summary>Survival and career share it, so it stands apart from both, where their total boxes come to rest.</summary>
    /// <remarks>It tells what has been paid, and so offers nothing.</remarks>
    public static Widget Doubler(ResultsLayer results, out Label words)
    {
        var stamp = Stamp(Doubled, Theme.Accent, out words).At(BoxPlace, -TableDrop - 10);
        results.AddToEveryBoard(Kit.Group("Top", stamp).Anchored(new ScreenAnchor { Side = Side.Top }));
        return stamp;
    }

    public static Widget Buttons(params Widget[] buttons) =>
        Kit.Group("Buttons", Kit.Row(Theme.Gap, buttons)).Sized(0, ButtonsHeight);

    public static Button Home() => Kit.Button("HOME", () => Manager.OnGameOverHomeButtonClicked(), icon: "home");

    public static Button Restart(ButtonLook look) =>
        Kit.Button("RESTART", () => Manager.OnRestartButtonClicked(), look, width: 250, icon: "restart");

    public static Widget Hanging(string name, float width, float height, Action<Widget> fill)
    {
        var sheet = Kit.Panel(width, height).Put(Kit.Rectangle(width - 8, 3, Theme.Accent).Fading(Theme.Ember, Side.Right), Side.Top);
        fill(sheet);
        return Kit.Group(name, sheet.At(0, -height / 2)).Sized(width);
    }
}
