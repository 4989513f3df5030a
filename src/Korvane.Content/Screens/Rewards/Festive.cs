using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The decorations that the reward screens share.</summary>
internal static class Festive
{
    /// <summary>Where the coins of a heap lie, in coin widths, from its top down to its front. A smaller heap takes the last ones.</summary>
    private static readonly Vector2[] sHeap =
    [
        new(0, 0.85f), new(-0.62f, 0.5f), new(0.62f, 0.5f), new(0, 0.36f), new(-1.1f, 0.02f), new(1.1f, 0.02f),
        new(-0.56f, -0.06f), new(0.56f, -0.06f), new(0, -0.14f),
    ];

    public static Colour Blue { get; } = Colour.Hex(0x2E86F0);

    public static Colour Teal { get; } = Colour.Hex(0x14B0A4);

    public static Colour Violet { get; } = Colour.Hex(0x8A4FE0);

    public static Colour Gold { get; } = Colour.Hex(0xFFD34D);

    private static Box CardShape { get; } = new(CornerRadius: 6);

    /// <summary>An upright card, flushed with a colour from its top.</summary>
    public static Sprite Card(float width, float height, Colour flush) =>
        Kit.Sprite(CardShape, width, height, Theme.Slate).Named("Card")
            .Fading(Colour.Lerp(Theme.Slate, flush, 0.6f), Side.Top)
            .With(Outline(width, height, Theme.Text.WithAlpha(0.12f), thickness: 1));

    public static Sprite Outline(float width, float height, Colour colour, float thickness = 3) =>
        Kit.Sprite(CardShape with { Outline = thickness }, width, height, colour);

    /// <summary>Slowly turning rays over a glow, to put behind a prize.</summary>
    public static Widget Sunburst(float diameter, Colour colour)
    {
        var rays = Kit.Sprite(new Icon("rewards/rays"), diameter, diameter, colour);
        rays.Owner.Add(new Spin { DegreesPerSecond = 14 });
        return Kit.Group("Sunburst", Kit.Glow(diameter, colour.WithAlpha(0.3f)), rays);
    }

    /// <param name="count">Up to nine.</param>
    public static Widget Coins(int count, float coinSize)
    {
        var places = sHeap[^count..];
        var middle = (places.Aggregate(Vector2.Min) + places.Aggregate(Vector2.Max)) / 2;
        return Kit.Group("Coins", places.Select(place => (place - middle) * coinSize).Select((place, index) => Kit.Group("Coin",
            Kit.Sprite(new Arc(Blur: 6), coinSize, coinSize, Colour.Black.WithAlpha(0.4f)).At(0, -2),
            Kit.Icon("coin", coinSize).Turned(index * 23 % 40 - 16)).At(place.X, place.Y)));
    }

    /// <summary>A green tick, for what has been collected.</summary>
    public static Sprite Tick(float diameter) =>
        Kit.Disc(diameter, Theme.Good).Named("Tick").With(Kit.Icon("check", diameter * 0.62f, Theme.Night));
}
