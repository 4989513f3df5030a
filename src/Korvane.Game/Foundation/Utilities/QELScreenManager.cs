using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;

namespace QELLibraries;

/// <summary>Conversions between pixels, inches and the units of a flat view, whose size is half its height in world units.</summary>
public sealed class QELScreenManager : QELSingletone<QELScreenManager>
{
    private const float MinDpi = 230;
    private const float MaxDpi = 320;
    private const float MinOrtho = 240;
    private const float MaxOrtho = 400;

    public int GetWidth(Camera camera) => camera.Target?.Width ?? Screen.Width;

    public int GetHeight(Camera camera) => camera.Target?.Height ?? Screen.Height;

    public float getScreenWidthInches() => Screen.Width / GetDPI();

    public float getScreenHeightInches() => Screen.Height / GetDPI();

    public Vector3 GetInchesFromScreenSpace(Vector3 vector) => new(vector.X / GetDPI(), vector.Y / GetDPI(), vector.Z);

    public Vector3 ConvertOthographicSizeToScreenPixels(Vector3 vector, Camera camera, float orthographicSize)
    {
        var pixelsPerUnit = GetHeight(camera) / (2 * orthographicSize);
        return new Vector3(vector.X * pixelsPerUnit, vector.Y * pixelsPerUnit, vector.Z);
    }

    /// <summary>The size of the flat view that shows so many pixels as so many inches.</summary>
    public float CalcuateNeededOrthoGraphicSize(float ScreenSpacePixels, float ScreenSpaceInches) =>
        Scalar.Clamp(ScreenSpacePixels / GetDPI() / ScreenSpaceInches * Screen.Height / 2, MinOrtho, MaxOrtho);

    private static float GetDPI() => Scalar.Clamp(Screen.DotsPerInch, MinDpi, MaxDpi);
}
