namespace Korvane.Platform.Maths;

/// <summary>
/// The game's random numbers: the same seed and inputs give the same run. Whatever runs only with a window or on
/// another thread keeps a generator of its own.
/// </summary>
public static class Rng
{
    private static Random sRandom = new(0);

    public static void Seed(int seed) => sRandom = new Random(seed);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; min when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? sRandom.Next(min, max) : min;

    public static float Range(float min, float max) => sRandom.Range(min, max);

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
