/*
 * Lays out the screens' building blocks on sample screens, so that the look of each can be judged
 * in a picture. Show loads a bright scene of field, road and sky and puts the given screen in
 * front of it; DialogGallery uses it too. Pieces, Form, Pictures and Icons each build one widget
 * tree, with sample values set so that meters, dials and labels are partly filled. Two of the
 * shots then work the widgets by name, so those names have to match the ones in the trees.
 */
using Korvane.Content.Screens;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;

namespace Korvane.Workbench.Shots;

/// <summary>Every piece of the screens' kit: a catalogue to choose from, and a place to judge the theme.</summary>
internal sealed class KitGallery : IGallery
{
    private static readonly ShotSize sFullHd = new(1920, 1080, "-1080p");

    public IEnumerable<Shot> Shots =>
    [
        new("kit-pieces", studio =>
        {
            Show(studio, Pieces);
            studio.Hover("CAREER");
            // Gives the button time to take on its hovered look.
            studio.RunSeconds(0.5);
        }) { Sizes = [ShotSize.Wide, sFullHd] },
        new("kit-dialog", studio =>
        {
            // The form is listed after the pieces, so it lies over them.
            Show(studio, () => Kit.Group("Both", Pieces(), Form()));
            studio.Slide("Music", 0.7f);
            studio.Click("Ghost");
            // The click gives the text box the focus, without which the typed digits would not
            // reach it.
            studio.Click("Code");
            studio.Type("4071");
            // The popup is opened last, so that the picture shows it open and no later click
            // closes it.
            studio.Click("Units");
            studio.RunSeconds(0.2);
        }),
        new("kit-pictures", studio => Show(studio, Pictures)),
        new("kit-icons", studio => Show(studio, Icons)),
    ];

    /// <summary>Shows a screen in front of a field and a sky, as bright a background as the game has.</summary>
    public static void Show(Studio studio, Func<Widget> screen)
    {
        // The screen is built inside the loader, so its objects belong to the new scene. For the
        // same reason a screen is passed as a function and not as a finished widget.
        studio.LoadScene(() =>
        {
            var field = new MeshBuilder();
            field.Box(-Vector3.UnitY, new Vector3(4000, 1, 4000), Colour.Hex(0x7FA244));
            // The road's box is 1.1 high against the field's 1, so its top does not coincide with
            // the field's, where the two would flicker.
            field.Box(-Vector3.UnitY, new Vector3(9, 1.1f, 4000), Colour.Hex(0xC4935F));
            new SceneObject("Field").Add(new MeshRenderer(field.Build(), new Material()));
            new SceneObject("Sky").Add(new Sky(new Atmosphere()));
            UiRoot.Create().With(screen());
        });
        // The view is level, 2 above the ground and along +Z, the road's long direction. It is set
        // after the scene has loaded.
        studio.Look(from: new Vector3(0, 2, 0), at: new Vector3(0, 2, 10));
    }

    private static Widget Pieces()
    {
        // The widgets that need a sample value are caught in out variables while the tree is built
        // and are filled in after it. The disabled button is an ordinary one whose Interactable is
        // then turned off.
        var pieces = Kit.Group("Pieces",
            Kit.Shade(Side.Left, reach: 620),
            Kit.Title("KORVANE").Pin(Side.TopLeft, 48, 40),
            Kit.Column(Theme.Gap,
                Kit.MenuButton("SURVIVAL", "timer", look: Theme.Primary),
                Kit.MenuButton("CAREER", "trophy"),
                Kit.MenuButton("MULTIPLAYER", "users"),
                Kit.MenuButton("DISABLED", "lock").As(out var disabled)).Leaning().Pin(Side.Left, 72, 20),
            Kit.Row(Theme.Gap, Kit.CashPlate(out var cash), Kit.IconButton("gift", size: 52), Kit.IconButton("settings", size: 52))
                .Pin(Side.TopRight),
            Kit.Column(8, Kit.StatPlate("DISTANCE", out var distance), Kit.StatPlate("DRIFT", out _)).Leaning()
                .Pin(Side.TopRight, 40, 110),
            Kit.Heading($"{Markup.Tinted("2X", Theme.Accent)} DRIFT", 44).Shadowed().At(40, 220),
            Meters().Pin(Side.Right, 48, 30),
            Dial().At(40, 50),
            Kit.Row(Theme.Gap, Kit.CardButton("Card", 150, 90).Inked(Kit.Icon("car", 56)), Kit.Badge(Kit.Heading("NEW", 18), 70))
                .At(40, -130),
            Kit.Row(Theme.Gap,
                Kit.Button("BACK", icon: "back", width: 180),
                Kit.Button("QUIT", look: Theme.Danger, width: 150)).Pin(Side.BottomLeft),
            Kit.Row(Theme.Gap, Kit.TileButton("handbrake", "Q", look: Theme.Glass), Kit.TileButton("lucky-wheel", "LUCKY WHEEL"))
                .Pin(Side.Bottom),
            Kit.Button("NEXT", look: Theme.Primary, width: 260, height: 72).Pin(Side.BottomRight));
        (cash.Text, distance.Text, disabled.Interactable) = ("125 000", "1 284", false);
        return pieces;
    }

    /// <summary>
    /// Shows a meter without a cell count beside two with cells. The values fall on whole cells:
    /// 0.3 of 10 is 3, and 0.5 of 4 is 2.
    /// </summary>
    private static Widget Meters() => Kit.Plate(330, 170).With(
        Kit.Column(18,
            Kit.Column(8, Side.Left, Kit.Caption("ENGINE"), Kit.Meter(250, value: 0.55f)),
            Kit.Column(8, Side.Left, Kit.Caption("TURBO"), Kit.Meter(250, cells: 10, value: 0.3f)),
            Kit.Column(8, Side.Left, Kit.Caption("RIDE HEIGHT"), Kit.Meter(250, cells: 4, value: 0.5f))).Leaning());

    private static Widget Dial()
    {
        // The ticks run from -135 to 135 degrees, which leaves a quarter of the circle open. With
        // 36 segments in 270 degrees, each has 7.5 degrees, its gap included.
        var ticks = new Arc(Thickness: 14, Start: -135, Sweep: 270, Segments: 36, Gap: 2.4f);
        // The same ticks are drawn twice, in steel for the whole scale and in the accent colour on
        // top. Only the upper copy is cut by Fill, so the steel ones show beyond 0.7.
        var dial = Kit.Disc(180, Theme.Plate).With(
            Kit.Sprite(ticks, 164, 164, Theme.Steel),
            Kit.Sprite(ticks, 164, 164, Theme.Accent).As(out var revs),
            Kit.Ring(180, 1.5f, Theme.Muted),
            Kit.Heading("126", 54).At(0, 6),
            Kit.Caption("KM/H", 14).At(0, -32));
        revs.Fill = 0.7f;
        return dial;
    }

    private static Widget Form()
    {
        const string tip = "A stiff suspension grips on tarmac, and skips over bumps. A soft one soaks them up. ";
        // The tip is repeated five times to give the scroll box a long text.
        var help = Kit.Paragraph(string.Concat(Enumerable.Repeat(tip, 5)), 370).Aligned(Side.TopLeft);
        var frame = new DialogFrame("Form", "SETTINGS", 900, 520);
        frame.Body
            .Put(Kit.Column(6,
                Kit.Section("CONTROLS", 390),
                Kit.Field("MUSIC", Kit.Slider("Music"), 390),
                Kit.Field("GHOST CAR", Kit.Toggle("Ghost"), 390),
                Kit.Field("SKID MARKS", Kit.Toggle("Skids"), 390),
                Kit.Field("UNITS", Kit.Popup("Units", ["METRIC", "IMPERIAL"]), 390)), Side.TopLeft)
            .Put(Kit.Column(18,
                Kit.TextBox("Code", 390),
                Kit.ScrollDown(400, 200, help)), Side.TopRight)
            .Put(Kit.Row(Theme.Gap, Kit.Button("CANCEL"), Kit.Button("DONE", look: Theme.Primary)), Side.BottomRight);
        return frame.Root;
    }

    /// <summary>The test card is red at its top and green at its right.</summary>
    private static Widget Pictures()
    {
        const int side = 64;
        var card = new Picture(side, side);
        for (var i = 0; i < card.Pixels.Length; i++)
        {
            // Splits the index into row and column: pixel 130 is row 2, column 2. Red falls from 1
            // in row 0 and green rises with the column, while blue alternates between 0 and 0.4 in
            // squares of 8 pixels. A picture that is flipped or turned is thus easy to tell.
            var (y, x) = Math.DivRem(i, side);
            card.Pixels[i] = new Colour(1 - (float)y / side, (float)x / side, (x / 8 + y / 8) % 2 * 0.4f).Packed;
        }

        var feed = new RenderTexture(320, 180);
        // This second camera draws the same scene into the texture, so the slanted picture shows a
        // live view.
        new SceneObject("Feed") { Position = Vector3.UnitY }.Add(new Camera { Target = feed });
        var pictures = Kit.Column(60,
            Kit.Row(40,
                Kit.Picture(180, 180, card),
                Kit.Picture(180, 180, card, Arc.Disc).Turned(30).As(out var map),
                Kit.Picture(320, 180, feed, Theme.Slanted)),
            Kit.Row(70,
                Kit.Ring(110, 10, Theme.Accent).As(out var ring),
                Kit.Disc(110, Theme.Warning).As(out var pie),
                Kit.Icon("star", 110, Theme.Accent).As(out var star),
                Kit.Glow(220, Theme.Accent).With(Kit.Icon("coin", 80)),
                Kit.Heading("GO !!!").Turned(12).As(out var grown)));
        // Shows only a part of the card, half as wide and half as high, as a map does with its
        // surroundings.
        map.UvRect = Rect.FromCorner(0.5f, 0.5f, 0.5f, 0.5f);
        (ring.Fill, pie.Fill, pie.FillsBackwards, star.Fill) = (0.7f, 0.3f, true, 0.6f);
        grown.Owner.LocalScale = new Vector3(2.3f);
        return Kit.Group("Pictures", Kit.Backdrop(), pictures);
    }

    private static Widget Icons()
    {
        // The icons are read from the folder, so a new SVG file appears without a change here.
        // They are sorted because GetFiles promises no order.
        var names = Directory.GetFiles(Icon.Folder, "*.svg").Select(path => Path.GetFileNameWithoutExtension(path)).Order();
        var cells = names.Select(name => Kit.Column(10, Kit.Icon(name, 48), Kit.Caption(name, 14).Sized(86, 12)));
        return Kit.Group("Icons", Kit.Backdrop(Theme.Night), Kit.Grid(columns: 12, gap: 18, cells));
    }
}
