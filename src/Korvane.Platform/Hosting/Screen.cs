namespace Korvane.Platform.Hosting;

/// <summary>The window's drawing area.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    static Screen() => ProcessState.OnReset(() => Resize(DefaultWidth, DefaultHeight));

    /// <summary>Pixels.</summary>
    public static int Width { get; private set; } = DefaultWidth;

    /// <summary>Pixels.</summary>
    public static int Height { get; private set; } = DefaultHeight;

    public static float DotsPerInch { get; set; } = 96;

    /// <summary>As the window last measured it.</summary>
    public static float PicturesPerSecond { get; set; } = Clock.FramesPerSecond;

    public static float Aspect => (float)Width / Height;

    /// <summary>For the host.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
