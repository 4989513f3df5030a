using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The decorations that the reward screens share.</summary>
internal static class Festive
{
    /// <summary>Where the stacks of a heap stand, in coin widths, in the order in which a growing heap gains them.</summary>
    private static readonly (Vector2 Foot, int Coins)[] sStacks =
    [
        (new(0, 0), 3), (new(0.62f, 0.26f), 4), (new(-0.62f, 0.26f), 5), (new(1.08f, -0.06f), 2),
        (new(0, 0.5f), 6), (new(-1.08f, -0.06f), 3), (new(0.5f, -0.3f), 1),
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

    /// <summary>A heap of stacked coins, centred on its origin.</summary>
    /// <param name="stacks">Up to seven.</param>
    public static Widget Coins(int stacks, float coinSize = 46)
    {
        const float coinThickness = 0.15f;
        var places = sStacks[..stacks]
            .OrderByDescending(stack => stack.Foot.Y)
            .SelectMany(stack => Enumerable.Range(0, stack.Coins).Select(level => stack.Foot + Vector2.UnitY * level * coinThickness))
            .ToArray();
        var middle = (places.Aggregate(Vector2.Min) + places.Aggregate(Vector2.Max)) / 2;
        return Kit.Group("Coins", places
            .Select(place => (place - middle) * coinSize)
            .Select(place => Kit.Icon("rewards/coin-lying", coinSize).At(place.X, place.Y)));
    }
}
