/*
 * Paints a 128-pixel square picture once, on first use, and hands out that same object afterwards.
 * Paint starts every pixel from a vertical gradient, then runs through sLayers in order, so a
 * later shape covers an earlier one. The shapes are distance functions built on RoundedBox,
 * negative inside and positive outside, and Paint turns the distance into how much of the pixel is
 * covered.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Screens;

/// <summary>A driver in a helmet, who stands in for any player without a picture.</summary>
public static class GuestPicture
{
    private const int Size = 128;

    /// <summary>From the back to the front. Each shape gives a point's distance from its edge, in a square from -1 to 1, y up.</summary>
    private static readonly (Colour Colour, Func<Vector2, float> Distance)[] sLayers =
    [
        (Theme.Muted, point => RoundedBox(point, centre: new(0, -0.98f), half: new(0.72f, 0.48f), radius: 0.42f)),
        (Theme.Night, point => RoundedBox(point, centre: new(0, -0.45f), half: new(0.27f, 0.14f), radius: 0.1f)),
        (Theme.Text, Helmet),
        (Theme.Accent, point => MathF.Max(Helmet(point), RoundedBox(point, centre: new(0, 0.6f), half: new(0.11f, 0.4f), radius: 0))),
        (Theme.Night, point => RoundedBox(point, centre: new(0, 0.08f), half: new(0.42f, 0.17f), radius: 0.14f)),
        (Theme.Steel, point => RoundedBox(point, centre: new(-0.17f, 0.15f), half: new(0.15f, 0.03f), radius: 0.03f)),
        (Theme.Muted, point => RoundedBox(point, centre: new(0, -0.27f), half: new(0.13f, 0.03f), radius: 0.03f)),
    ];

    public static Picture Picture => field ??= Paint();

    private static float Helmet(Vector2 point) => RoundedBox(point, centre: new(0, 0.12f), half: new(0.52f, 0.57f), radius: 0.48f);

    private static float RoundedBox(Vector2 point, Vector2 centre, Vector2 half, float radius)
    {
        // Folding by the absolute value lets one corner stand for four. Adding the radius shrinks
        // the box to its inner core, and the subtraction at the end grows it back with round
        // corners.
        var beyond = Vector2.Abs(point - centre) - half + new Vector2(radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - radius;
    }

    private static Picture Paint()
    {
        const float pixelsPerUnit = Size / 2f;
        var picture = new Picture(Size, Size);
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            // Samples the pixel's middle and flips y, since rows run downwards: pixel 0 lands at
            // about (-0.992, 0.992).
            var point = new Vector2((i % Size + 0.5f) / pixelsPerUnit - 1, 1 - (i / Size + 0.5f) / pixelsPerUnit);
            var colour = Colour.Lerp(Theme.Slate, Theme.Steel, (point.Y + 1) / 2);
            foreach (var layer in sLayers)
            {
                // The distance in pixels becomes coverage: half on the edge, full from half a
                // pixel inside, none from half a pixel outside. This smooths the outline.
                colour = Colour.Lerp(colour, layer.Colour, Scalar.Clamp01(0.5f - layer.Distance(point) * pixelsPerUnit));
            }

            picture.Pixels[i] = colour.Packed;
        }

        return picture;
    }
}
