/*
 * Builds the loading screen and the striped ground behind it. Build lays out the title, spinner
 * and bar over Backdrop, adds the whole to the given parent, and returns a UILoadingDialog that
 * holds the heading and the bar, so that its owner can show progress through them.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static class LoadingScreen
{
    private const float BarWidth = 540;
    private const float BarHeight = 12;
    private const float LiverySlant = 0.42f;

    // Taller than any window, so that the stripes run off both edges.
    private const float LiveryHeight = 3 * UiRoot.Height;

    public static UILoadingDialog Build(Widget ui)
    {
        var barShape = new Box(Slant: 0.6f);
        // As large as the steel strip it is put on, and of the same slanted shape, so at full
        // width it covers the strip exactly. Both are placed from the left.
        var bar = Kit.Sprite(barShape, BarWidth, BarHeight, Theme.Accent).Fading(Theme.Ember, Side.Left).Aligned(Side.Left);
        var heading = Kit.Heading("LOADING", 28);
        var screen = Kit.Group("Loading",
            Backdrop(),
            Kit.Column(22, Side.Left, Kit.Heading("KORVANE", 128).Shadowed(), Kit.Stripes(width: 380, height: 14)).At(0, 50),
            Kit.Column(16, Side.Left,
                Kit.Row(Theme.Gap, Kit.Spinner(26), heading),
                Kit.Sprite(barShape, BarWidth, BarHeight, Theme.Steel.WithAlpha(0.6f)).Put(bar, Side.Left)).Pin(Side.Bottom, 0, 130));
        ui.With(screen.AtDepth(Depths.Loading));
        return screen.Owner.Add(new UILoadingDialog { Label = heading, ProgressBarSprite = bar });
    }

    /// <summary>Fills the window with the game's colours.</summary>
    public static Widget Backdrop() => Kit.Group("Ground",
        Kit.Backdrop(Theme.Night).Fading(Colour.Hex(0x252D3F), Side.TopRight),
        Livery().Pin(Side.BottomRight, 0, 0),
        Kit.Chequers(columns: 14, rows: 5, square: 44, Theme.Text.WithAlpha(0.04f)).Pin(Side.TopLeft, -70, 0));

    /// <summary>The game's three stripes, across the window's corner.</summary>
    private static Widget Livery()
    {
        (float Width, Colour Colour)[] stripes = [(14, Theme.Text), (26, Theme.Warning), (84, Theme.Accent)];
        // With gaps of 14 the row is 14 + 26 + 84 + 2 * 14 = 152 wide.
        var row = Kit.Row(14, stripes.Select(stripe => Kit.Sprite(new Box(LiverySlant), stripe.Width, LiveryHeight, stripe.Colour)));
        return Kit.Group("Livery", row.At(-110, 0));
    }
}
