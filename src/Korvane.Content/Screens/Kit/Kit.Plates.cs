using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static partial class Kit
{
    private const float TrimWidth = 6;
    private const float PlatePadding = 20;

    public static Sprite Sprite(Shape shape, float width, float height, Colour colour) =>
        Make(shape.GetType().Name, new Sprite { Shape = shape, Size = new Vector2(width, height), Colour = colour });

    public static Sprite Rectangle(float width, float height, Colour colour) => Sprite(Box.Plain, width, height, colour);

    /// <summary>
    /// Slanted, and dark unless told otherwise. For things up to about 200 high; taller ones want a <see cref="Panel"/>.
    /// </summary>
    public static Sprite Plate(float width, float height, Colour? colour = null) =>
        Sprite(Theme.Slanted, width, height, colour ?? Theme.Plate).Named("Plate");

    /// <summary>A plate with an accent stripe down its left edge.</summary>
    public static Sprite StripedPlate(float width, float height) =>
        Plate(width, height).Put(Trim(height).Tinted(Theme.Accent), Side.Left);

    /// <summary>An upright dark sheet with a fine edge, which keeps the pointer from what lies beneath.</summary>
    public static Sprite Panel(float width, float height)
    {
        var sheet = new Box(CornerRadius: 6);
        return Sprite(sheet, width, height, Colour.Hex(0x1B202B).WithAlpha(0.97f)).Named("Panel").Blocking()
            .Fading(Theme.Night.WithAlpha(0.97f), Side.Bottom)
            .With(Sprite(sheet with { Outline = 1 }, width, height, Theme.Text.WithAlpha(0.1f)));
    }

    /// <summary>Covers the whole window and blocks it; dims the scene unless given another colour.</summary>
    public static Sprite Backdrop(Colour? colour = null) =>
        Rectangle(0, 0, colour ?? Theme.Scrim).Named("Backdrop").Blocking().FillingScreen();

    /// <summary>Darkens the scene towards one edge of the window, so that text there reads on any background.</summary>
    public static Sprite Shade(Side edge, float reach, float strength = 0.8f)
    {
        var upright = edge is Side.Left or Side.Right;
        return Rectangle(reach, reach, Theme.Night.WithAlpha(0)).Named("Shade").Aligned(edge)
            .Fading(Theme.Night.WithAlpha(strength), edge)
            .Anchored(new ScreenAnchor { Side = edge, SpansHeight = upright, SpansWidth = !upright });
    }

    /// <summary>The square drawing content/art/NAME.svg.</summary>
    public static Sprite Icon(string name, float size = 32, Colour? colour = null)
    {
        var icon = new Icon(name);
        return File.Exists(icon.FilePath)
            ? Sprite(icon, size, size, colour ?? Theme.Text).Named(name)
            : throw new FileNotFoundException($"{icon.FilePath}: there is no such drawing.");
    }

    public static Sprite Disc(float diameter, Colour colour) => Sprite(Arc.Disc, diameter, diameter, colour);

    /// <summary>A green tick, for what has been passed or collected.</summary>
    public static Sprite Tick(float diameter) =>
        Disc(diameter, Theme.Good).Named("Tick").With(Icon("check", diameter * 0.64f, Theme.Night));

    /// <summary>Its fill runs clockwise from the top.</summary>
    public static Sprite Ring(float diameter, float thickness, Colour colour) =>
        Sprite(new Arc(thickness), diameter, diameter, colour);

    /// <summary>A soft round light, to put behind a prize.</summary>
    public static Sprite Glow(float diameter, Colour colour) =>
        Sprite(new Arc(Blur: diameter / 2), diameter / 2, diameter / 2, colour);

    /// <summary>A turning ring, for a wait of unknown length.</summary>
    public static Widget Spinner(float diameter)
    {
        var thickness = diameter / 8;
        var runner = Sprite(new Arc(thickness, Sweep: 100), diameter, diameter, Theme.Accent);
        runner.Owner.Add(new Spin());
        return Ring(diameter, thickness, Theme.Steel.WithAlpha(0.6f)).Named("Spinner").With(runner);
    }

    /// <summary>A chequered band of so many squares.</summary>
    public static Widget Chequers(int columns, int rows, float square, Colour colour) => Group("Chequers",
        Enumerable.Range(0, rows).Select(row =>
        {
            var y = (row - (rows - 1) / 2f) * square;
            return Sprite(new Box(Theme.Slant, Segments: columns / 2, Gap: square), (columns - 1) * square, square, colour)
                .At((row % 2 - 0.5f) * square + y * Theme.Slant, y);
        })).Sized(columns * square, rows * square);

    public static Sprite Divider(float width) => Rectangle(width, 1.5f, Theme.Steel.WithAlpha(0.6f));

    public static TextureView Picture(float width, float height, Texture? texture = null, Shape? mask = null) =>
        Make("Picture", new TextureView { Size = new Vector2(width, height), Texture = texture, Mask = mask ?? Box.Plain });

    /// <summary>The game's mark: a long stripe and two short ones.</summary>
    public static Widget Stripes(float width, float height = 6)
    {
        var bar = new Box(Slant: 0.7f);
        var (dash, gap) = (height * 2.2f, height * 0.8f);
        return Row(
            gap,
            Sprite(bar, width - 2 * (dash + gap), height, Theme.Accent).Fading(Theme.Ember, Side.Right),
            Sprite(bar, dash, height, Theme.Warning),
            Sprite(bar, dash, height, Theme.Text)).Named("Stripes");
    }

    /// <summary>A caption on the left and a figure on the right.</summary>
    public static Sprite StatPlate(string caption, out Label figure, float width = 230, float height = 46)
    {
        var name = Caption(caption);
        figure = Heading("0", height * 0.62f).Sized(width - name.Extent.Size.X - 2 * PlatePadding - Theme.Gap);
        return StripedPlate(width, height).Named(caption).Put(name, Side.Left, PlatePadding).Put(figure, Side.Right, PlatePadding);
    }

    /// <summary>A coin and a sum of money.</summary>
    public static Sprite CashPlate(out Label amount, float width = 220, float height = 52)
    {
        var coin = Icon("coin", height * 0.66f);
        amount = Heading("0", height * 0.6f).Sized(width - coin.Width - 2 * PlatePadding - Theme.Gap);
        return Plate(width, height).Named("Cash").Put(coin, Side.Left, PlatePadding - 4).Put(amount, Side.Right, PlatePadding);
    }

    private static Sprite Trim(float height) => Sprite(new Box(Theme.Slant), TrimWidth, height, Theme.Steel).Named("Trim");
}
