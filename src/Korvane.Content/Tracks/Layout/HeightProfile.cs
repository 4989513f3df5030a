namespace Korvane.Content.Tracks;

/// <summary>
/// The road's height round a lap: smooth through the given heights, and never above or below the two it lies between.
/// </summary>
internal sealed class HeightProfile(IEnumerable<(float Distance, float Height)> heights, float lapLength)
{
    private readonly (float Distance, float Height)[] mKeys = [.. heights.OrderBy(key => key.Distance)];

    public float At(float distance)
    {
        var index = Array.FindLastIndex(mKeys, key => key.Distance <= distance);
        var (from, to) = (Key(index), Key(index + 1));
        var span = to.Distance - from.Distance;
        var t = (distance - from.Distance) / span;
        return float.Lerp(from.Height, to.Height, t * t * (3 - 2 * t))
            + span * t * (1 - t) * (SlopeAt(index) * (1 - t) - SlopeAt(index + 1) * t);
    }

    private (float Distance, float Height) Key(int index)
    {
        var lap = (int)MathF.Floor((float)index / mKeys.Length);
        var (distance, height) = mKeys[index - lap * mKeys.Length];
        return (distance + lap * lapLength, height);
    }

    // The harmonic mean of the slopes on either side, and level at a crest or a dip.
    private float SlopeAt(int index)
    {
        var (before, after) = (SlopeFrom(index - 1), SlopeFrom(index));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeFrom(int index) => (Key(index + 1).Height - Key(index).Height) / (Key(index + 1).Distance - Key(index).Distance);
}
