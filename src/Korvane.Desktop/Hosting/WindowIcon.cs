using Raylib_cs;

namespace Korvane.Desktop.Hosting;

/// <summary>The window's icon: a dark, slanted K on the game's amber.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    // Drawn large and scaled down, for smooth edges.
    private const int DrawnSize = 4 * Size;

    // The stem, the arm and the leg: the left end of each one's top and bottom edge, in shares of the icon from its top left.
    private static readonly (Vector2 Top, Vector2 Bottom, float Width)[] sStrokes =
    [
        (new(0.27f, 0.17f), new(0.14f, 0.83f), 0.18f),
        (new(0.65f, 0.17f), new(0.31f, 0.52f), 0.22f),
        (new(0.36f, 0.46f), new(0.55f, 0.83f), 0.21f),
    ];

    public static void Show()
    {
        var image = Raylib.GenImageColor(DrawnSize, DrawnSize, new Color(0xFF, 0xB9, 0x00));
        var ink = new Color(0x12, 0x15, 0x1C);
        foreach (var (top, bottom, width) in sStrokes)
        {
            for (var row = (int)(top.Y * DrawnSize); row < bottom.Y * DrawnSize; row++)
            {
                var left = Scalar.Lerp(top.X, bottom.X, Scalar.InverseLerp(top.Y, bottom.Y, (float)row / DrawnSize));
                Raylib.ImageDrawRectangle(ref image, (int)(left * DrawnSize), row, (int)(width * DrawnSize), 1, ink);
            }
        }

        Raylib.ImageResize(ref image, Size, Size);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
