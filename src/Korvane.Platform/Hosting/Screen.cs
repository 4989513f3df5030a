using Korvane.Platform.Graphics;

namespace Korvane.Platform.Hosting;

/// <summary>The window's drawing area.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    static Screen() => ProcessState.OnReset(() => (Width, Height, Capture) = (DefaultWidth, DefaultHeight, null));

    /// <summary>Pixels.</summary>
    public static int Width { get; private set; } = DefaultWidth;

    /// <summary>Pixels.</summary>
    public static int Height { get; private set; } = DefaultHeight;

    public static float DotsPerInch { get; set; } = 96;

    /// <summary>As the window last measured it.</summary>
    public static float PicturesPerSecond { get; set; } = Clock.FramesPerSecond;

    /// <summary>Takes a picture of the game as it is now. Null where nothing draws it.</summary>
    public static Func<Picture?>? Capture { get; set; }

    public static float Aspect => (float)Width / Height;

    /// <summary>For the host.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
