using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Tests;

public static class Pictures
{
    /// <summary>In shares of the picture, from its top left corner.</summary>
    public static Colour At(this Picture picture, float x, float y) =>
        Colour.Unpack(picture.Pixels[(int)(y * picture.Height) * picture.Width + (int)(x * picture.Width)]);

    public static float ShareOf(this Picture picture, Func<Colour, bool> matches) =>
        (float)picture.Pixels.Count(pixel => matches(Colour.Unpack(pixel))) / picture.Pixels.Length;

    /// <summary>The share of a display that a window has painted: a bare one is black.</summary>
    public static float PaintedShare(this Picture picture) => picture.ShareOf(colour => colour != Colour.Black);
}
