using Korvane.Game.Foundation;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;
using QELLibraries;
using static Korvane.Content.Screens.RaceScreens;

namespace Korvane.Content.Screens;

/// <summary>What the player sees while driving. Everything lasting keeps to the window's edges, and leaves the road clear.</summary>
internal static class HudScreen
{
    public const float Margin = 20;

    private const float MapSize = 168;

    /// <summary>
    /// From the top of the window to the middle of the drift banner: low enough that, as it grows in from five times its size,
    /// it leaves the clock and the pace notes above it clear.
    /// </summary>
    private const float DriftDrop = 205;

    private const float TilesLeft = Margin + MapSize + 10;

    /// <summary>For what must read even in front of the start gantry's lettering.</summary>
    public static Colour Solid { get; } = Theme.Night.WithAlpha(0.95f);

    public static HudWidgets Build(Widget ui, Touches touches)
    {
        var root = Kit.Group("Hud");
        var meters = HudMeters.Build(root);
        var controls = DrivingControls.Build(root, touches);

        var pause = DrivingControls.SmallTile("pause", Key.Escape);
        var camera = DrivingControls.SmallTile("camera", Key.C).Feeding(touches, ETouchCode.BUTTON3);
        pause.Clicked += () => Manager.OnPauseButtonClicked();
        camera.Clicked += () => Manager.OnChangeNextCameraClicked();

        var drift = Kit.Heading("DRIFT", 36).Shadowed();
        var driftPoints = Kit.Heading("+0", 30).Shadowed().ShowingText(Readouts.RunningDrift)
            .With(Kit.Sprite(new Box(CornerRadius: 30, Blur: 56), 190, 70, Theme.Night.WithAlpha(0.5f)).At(0, 19).AtDepth(-1));
        // The meter stands under the two buttons, where even a narrow window's pause panel leaves it clear.
        var tiles = Kit.Row(6, pause, camera);
        root.With(
            Map(out var minimap).Pin(Side.TopLeft, Margin, Margin),
            tiles.Pin(Side.TopLeft, TilesLeft, Margin),
            FrameRate().As(out var frameRate).Pin(Side.TopLeft, TilesLeft, Margin + tiles.Height + 8),
            RevCounter.Build().Pin(Side.BottomRight, Margin, DrivingControls.Height + Margin + 12),
            Kit.Group("Drift", drift, driftPoints.At(0, -36)).Pin(Side.Top, 0, DriftDrop),
            PaceNotes(ui).Pin(Side.Top, 0, 100),
            WrongWay().As(out var wrongWay).At(0, 110));

        // A group of its own, since the race fades the one inside it.
        var hideable = Kit.Group("Hideable", root);
        hideable.Owner.Add(new UIHideUtil());
        ui.With(
            hideable,
            Countdown().As(out var countdown).Pin(Side.Top, 0, 104),
            Kit.Group("RaceInfo", Announcement().As(out var raceInfo)).At(0, 96).As(out var raceInfoRoot));
        root.Alpha = wrongWay.Alpha = countdown.Alpha = 0;

        return new HudWidgets
        {
            GamePlayRoot = root,
            Meters = meters,
            Controls = controls,
            StartRaceTimer = countdown,
            ReverseDirectionWidget = wrongWay,
            DriftLabel = drift,
            DriftPointLabel = driftPoints,
            RaceInfoLabelRoot = raceInfoRoot,
            RaceInfoLabel = raceInfo,
            FPSMeter = frameRate,
            MiniMap = minimap,
        };
    }

    private static Widget Map(out Minimap1 minimap)
    {
        const float inner = MapSize - 8;
        var view = Kit.Picture(inner, inner, mask: Arc.Disc).Named("Minimap");
        var player = Kit.Icon("map-arrow", 24, Theme.Accent);
        var other = Kit.Icon("map-arrow", 20, Theme.Warning);
        var turned = Kit.Group("Other car", other);
        minimap = view.Owner.Add(
            new Minimap1 { PlayerVehicleSPrite = player, OpponentVehicleSPrite = other, OpponentVehicleSPriteParent = turned });
        return Kit.Disc(MapSize, Theme.Night.WithAlpha(0.88f)).With(
            Kit.Ring(inner / 2, 1, Theme.Text.WithAlpha(0.08f)),
            view,
            Kit.Ring(MapSize, 4, Theme.Night),
            Kit.Ring(MapSize, 1.5f, Theme.Text.WithAlpha(0.35f)),
            Kit.Sprite(new Arc(4, Start: -22, Sweep: 44), MapSize, MapSize, Theme.Accent),
            turned,
            player);
    }

    /// <summary>An arrow above the horizon, on the side that the road turns to: the tighter the corner, the hotter.</summary>
    private static Widget PaceNotes(Widget ui)
    {
        const float size = 76;
        const float aside = 158;
        var (bend, sharp, hairpin) = (Theme.Good, Theme.Accent, Theme.Warning);
        var notes = ui.Owner.Add(new CoPilotManager
        {
            CoPlot = Kit.Space(0, size).Named("PaceNote"),
            Left1 = Note(1, bend, Side.Left),
            Left2 = Note(2, sharp, Side.Left),
            Left3 = Note(3, hairpin, Side.Left),
            Right1 = Note(1, bend, Side.Right),
            Right2 = Note(2, sharp, Side.Right),
            Right3 = Note(3, hairpin, Side.Right),
        });
        return notes.CoPlot.With(notes.Left1, notes.Left2, notes.Left3, notes.Right1, notes.Right2, notes.Right3);

        // The drawings turn right, and are mirrored for the left.
        static Widget Note(int grade, Colour colour, Side side)
        {
            var note = Kit.Disc(size, Solid).With(Kit.Ring(size, 4, colour), Kit.Icon($"corner-{grade}", 46, colour));
            note.Owner.LocalScale = new Vector3(side.Direction().X, 1, 1);
            return note.At(side.Direction().X * aside, 0);
        }
    }

    private static Widget Countdown()
    {
        const float size = 104;
        var (red, green) = (Light(Theme.Warning), Light(Theme.Good));
        var digits = Kit.Heading("03", 52).At(-1, 0);
        var dial = Kit.Disc(size, Theme.Night).Named("Countdown").With(red, green, digits);
        var timer = dial.Owner.Add(new StartTimer { timeLabel = digits, RedLight = red.Owner, GreenLight = green.Owner });

        // The dial is switched off between countdowns, and must be right the moment it comes back.
        new SceneObject("CountdownFeed").Add(new OutputNode { channel = Readouts.Countdown, Int = seconds => timer.TimeValue = seconds });
        return dial;

        static Widget Light(Colour colour) => Kit.Group("Light",
            Kit.Sprite(new Arc(8, Blur: 14), size + 4, size + 4, colour.WithAlpha(0.7f)),
            Kit.Ring(size, 7, colour));
    }

    /// <summary>A line of text on a dark band that thins out to both sides. The band is its child, so as to fade with it.</summary>
    private static Label Announcement()
    {
        const float reach = 640;
        const float height = 72;
        var band = Kit.Row(0, Wing(Side.Left), Kit.Rectangle(reach, height, Theme.Plate), Wing(Side.Right));
        return Kit.Heading("", 46).Sized(reach + 100).With(band.AtDepth(-1));

        static Sprite Wing(Side outwards) => Kit.Rectangle(reach / 3, height, Theme.Plate).Fading(Theme.Night.WithAlpha(0), outwards);
    }

    private static Sprite FrameRate() => Kit.Plate(120, 24)
        .Put(Kit.Caption("FPS", 14), Side.Left, 14)
        .Put(Kit.Heading("", 16).ShowingText(Readouts.FrameRate), Side.Right, 14);

    private static Sprite WrongWay() => Kit.Plate(330, 60, Theme.Warning.WithAlpha(0.92f)).Named("WrongWay")
        .With(Kit.Row(16, Kit.Icon("u-turn", 38), Kit.Heading("WRONG WAY", 36)));
}
