using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;

namespace Korvane.Platform.Widgets;

/// <summary>
/// The top of a tree of widgets, on an object at the origin. Widgets live in a space 720 units high and as wide as the
/// window's shape makes it, with the origin at the centre and y up.
/// </summary>
public sealed class UiRoot : Drawn<UiRoot>
{
    public const float Height = 720;

    /// <summary>
    /// Screens are laid out for 4:3 and wider. A narrower window gets a taller space instead of losing their sides.
    /// </summary>
    public const float NarrowestWidth = 960;

    public static float PixelsPerUnit => MathF.Min(Screen.Height / Height, Screen.Width / NarrowestWidth);

    /// <summary>The whole window, in widget units.</summary>
    public static Vector2 Size => ScreenPixels / PixelsPerUnit;

    /// <summary>From widget units to pixels, counted from the window's top left corner.</summary>
    public static Matrix3x2 UnitsToPixels =>
        Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit) with { Translation = ScreenPixels / 2 };

    private static Vector2 ScreenPixels => new(Screen.Width, Screen.Height);

    /// <summary>Makes a root object, and gives the widget that everything else goes under.</summary>
    public static Widget Create(string name = "UI")
    {
        var root = new SceneObject(name);
        root.Add(new UiRoot());
        return root.Add(new Widget());
    }

    public static Vector2 ToPixel(Vector2 point) => Vector2.Transform(point, UnitsToPixels);

    public static Vector2 ToUnits(Vector2 pixel) => (pixel - ScreenPixels / 2) * new Vector2(1, -1) / PixelsPerUnit;
}
