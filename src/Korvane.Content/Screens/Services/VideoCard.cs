/*
 * Plays a drawn scene of a moving car for five seconds and reports whether it was watched to the
 * end. Open builds the widgets, poses them for time zero and puts the screen on the overlay. From
 * then on OnFrame turns a count of frames into a time, and Animate works out each pose from that
 * time alone, keeping no state between frames. Skipping and running out both go through End, which
 * closes the screen before it calls back.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>What plays in place of an advertisement: five seconds of a car at sunset, with a driving tip.</summary>
internal sealed class VideoCard : Component
{
    private const int Seconds = 5;
    private const float Horizon = -130;
    private const float TileWidth = 1200;
    private const float WheelDegreesPerSecond = 900;
    private const int DustPuffs = 14;
    private const float DustSeconds = 0.9f;

    private static readonly Vector2 sRearWheel = new(-122, -57);
    private static readonly Vector2 sFrontWheel = new(118, -57);

    private static readonly string[] sTips =
    [
        "Brake in a straight line, then turn in.",
        "A dab of handbrake swings the tail round a hairpin.",
        "One long drift scores far more than several short ones.",
        "A crash ends a drift and loses its points.",
        "Every checkpoint puts time back on the survival clock.",
        "Upgrades in the garage cost far less than a new car.",
    ];

    /// <summary>
    /// The nearer a layer, the faster it moves, in units per second; the difference gives the
    /// picture its depth.
    /// </summary>
    private readonly (Widget Strip, float Speed)[] mScenery =
    [
        (Strip("mountains", 240, Colour.Hex(0x6B3F72), bottom: Horizon), 30),
        (Strip("pines", 180, Colour.Hex(0x2A2140), bottom: Horizon - 2), 260),
        (Strip("verge", 160, Colour.White, bottom: Horizon - 126), 1100),
    ];

    private readonly Widget mBody = Drawing("car", 440, 150);
    private readonly Widget[] mWheels = [Wheel(sRearWheel), Wheel(sFrontWheel)];
    private readonly Widget[] mDust = [.. Enumerable.Range(0, DustPuffs).Select(_ => Kit.Disc(0, Colour.Hex(0xF0B27A)))];
    private readonly Label mSecondsLeft = Kit.Heading("", 36);
    private readonly Sprite mRing = Kit.Ring(76, 6, Theme.Accent);
    private int mFrames;

    private Action? Finished { get; set; }

    public static void Open(ServiceOverlay overlay, string viewer, Action<bool> ended)
    {
        var screen = Kit.Group("Video");
        var card = screen.Owner.Add(new VideoCard { Finished = () => End(watched: true) });
        screen.With(card.Landscape(), card.Captions(viewer), Kit.Button("SKIP", Skip, icon: "skip", width: 170).Pin(Side.BottomRight));
        // The dust is built with no size and the countdown with no text, so the card needs one
        // pose before it is first seen.
        card.Animate(time: 0);
        overlay.Open(screen, Skip);

        void Skip() => End(watched: false);

        void End(bool watched)
        {
            overlay.Close(screen);
            ended(watched);
        }
    }

    protected override void OnFrame()
    {
        // Time is counted in frames and not read from a clock, so a slow frame delays the end and
        // skips none of the scene. At 60 frames per second the 300th frame would give 5 and finish
        // it.
        var time = (float)++mFrames / Clock.FramesPerSecond;
        Animate(time);
        if (time >= Seconds)
        {
            Finished?.Invoke();
        }
    }

    private static Sprite Drawing(string name, float width, float height) =>
        Kit.Sprite(new Icon($"video/{name}"), width, height, Colour.White);

    private static Sprite Wheel(Vector2 hub) => Drawing("wheel", 78, 78).At(hub.X, hub.Y);

    /// <summary>
    /// Enough tiles to cover the widest window wherever the strip has scrolled to; they overlap to hide their seams.
    /// </summary>
    private static Widget Strip(string name, float height, Colour colour, float bottom)
    {
        const float overlap = 2;
        // The negative gap in the row takes back the extra 2 units of each tile, so tiles start
        // exactly 1200 apart and the pattern repeats at TileWidth. Four of them span 4802 units.
        // Animate moves the middle by at most 600 either way, which leaves 1801 covered on both
        // sides.
        var tiles = Enumerable.Range(0, 4).Select(_ => Drawing(name, TileWidth + overlap, height).Tinted(colour));
        // Positions refer to the middle, so half the height is added to set the lower edge on the
        // given line.
        return Kit.Row(-overlap, tiles).At(0, bottom + height / 2);
    }

    private static Sprite Band(float bottom, float top, Colour below, Colour above) =>
        Kit.Rectangle(4 * TileWidth, top - bottom, below).Fading(above, Side.Top).At(0, (top + bottom) / 2);

    private Widget Landscape()
    {
        var dusk = Colour.Hex(0x1D1B3A);
        var shadow = Kit.Sprite(new Box(CornerRadius: 8, Blur: 14), 440, 16, Colour.Black.WithAlpha(0.5f)).At(0, -94);
        return Kit.Group("Landscape",
            Kit.Backdrop(dusk),
            Band(Horizon, UiRoot.Height / 2, Colour.Hex(0xFF9440), dusk),
            Kit.Glow(520, Colour.Hex(0xFFC46B).WithAlpha(0.6f)).At(330, 20),
            Kit.Disc(190, Colour.Hex(0xFFE2A0)).At(330, 20),
            Band(-UiRoot.Height / 2, Horizon, Colour.Hex(0x4A2618), Colour.Hex(0xB9713C)),
            Kit.Group("Scenery", mScenery.Select(layer => layer.Strip)),
            Kit.Group("Car", [shadow, .. mDust, mBody, .. mWheels]).At(0, Horizon + 8));
    }

    private Widget Captions(string viewer)
    {
        var greeting = viewer.Length > 0 ? $"A TIP FOR YOU, {viewer}" : "DRIVING TIP";
        var tip = Kit.Column(Theme.Gap + 4,
            Kit.Caption(greeting, 20).Literal().Tinted(Theme.Accent).Sized(600),
            Kit.Heading(sTips[Rng.Range(0, sTips.Length)], 38).Shadowed().Sized(860));
        return Kit.Group("Captions",
            Kit.Title("KORVANE").Pin(Side.TopLeft),
            tip.At(0, 195),
            Kit.Disc(88, Theme.Plate).With(mRing, mSecondsLeft).Pin(Side.TopRight),
            Kit.Heading("WATCH TO THE END FOR YOUR REWARD", 22).Shadowed().Pin(Side.BottomLeft, Theme.Margin, Theme.Margin + 20));
    }

    private void Animate(float time)
    {
        // The cast drops the fraction, so 5 stands for the whole first second and 1 from the
        // fourth second on. Max keeps the last frame, where the difference is 0, from showing a
        // zero.
        mSecondsLeft.Text = $"{Math.Max(1, Seconds - (int)time)}";
        mRing.Fill = 1 - time / Seconds;
        foreach (var (strip, speed) in mScenery)
        {
            // The product is taken before the remainder, so a strip runs left from 600 towards
            // -600 and then jumps back by one tile, unseen because the tiles are alike. The verge
            // after 2 seconds: 2200 % 1200 is 1000, which puts it at -400.
            strip.At(TileWidth / 2 - speed * time % TileWidth, strip.Position.Y);
        }

        // Bounce and pitch swing at different rates, so the movement does not look like one short
        // loop. The wheels are separate widgets and stay level while the body moves.
        mBody.At(0, 2.5f * MathF.Sin(17 * time)).Turned(0.8f + 0.9f * MathF.Sin(7 * time));
        Array.ForEach(mWheels, wheel => wheel.Turned(-WheelDegreesPerSecond * time));
        for (var i = 0; i < mDust.Length; i++)
        {
            // Each puff lives 0.9 seconds and starts again, and the share i / Length spreads them
            // evenly: at time zero puff 7 of 14 is already half way.
            var age = (time / DustSeconds + (float)i / mDust.Length) % 1;
            var size = 24 + 130 * age;
            var lift = 50 + 28 * (i % 3);
            // A puff grows from 24 to 154 while it drifts back and fades to nothing, so its return
            // to the wheel cannot be seen.
            mDust[i].Sized(size, size).At(sRearWheel.X - 30 - 520 * age, sRearWheel.Y - 26 + lift * age).Alpha = 0.55f * (1 - age);
        }
    }
}
