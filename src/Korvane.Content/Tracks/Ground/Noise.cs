namespace Korvane.Content.Tracks;

/// <summary>
/// Randomness that depends on the place alone, so a track looks the same on every load and on any thread. All results are
/// 0 to 1.
/// </summary>
internal static class Noise
{
    public static float Hash(int x, int y, int seed = 0)
    {
        var bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + (uint)seed * 0xC2B2AE3D;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39;
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 24);
    }

    /// <summary>Unrelated from one hand's breadth to the next.</summary>
    public static float Speckle(Vector2 point, int seed = 0) => Hash((int)(point.X * 10), (int)(point.Y * 10), seed);

    /// <summary>Soft patches about <paramref name="size"/> across.</summary>
    public static float Patches(Vector2 point, float size, int seed = 0)
    {
        point /= size;
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (across, up) = (Scalar.SmoothStep(x, x + 1, point.X), Scalar.SmoothStep(y, y + 1, point.Y));
        return float.Lerp(
            float.Lerp(Hash(x, y, seed), Hash(x + 1, y, seed), across),
            float.Lerp(Hash(x, y + 1, seed), Hash(x + 1, y + 1, seed), across),
            up);
    }

    /// <summary>Patches with smaller ones on top.</summary>
    public static float Rolling(Vector2 point, float size, int seed = 0) =>
        0.68f * Patches(point, size, seed) + 0.32f * Patches(point, size * 0.37f, seed + 1);

    /// <summary>Sharp crests between round valleys.</summary>
    public static float Ridges(Vector2 point, float size, int seed = 0) => 1 - MathF.Abs(2 * Patches(point, size, seed) - 1);

    /// <summary>Turns a result into a factor that is at most <paramref name="amount"/> away from 1.</summary>
    public static float AboutOne(float noise, float amount) => 1 + amount * (2 * noise - 1);
}
