namespace Korvane.Platform.Tweens;

/// <summary>A smooth open curve through points, measured so that it can be travelled at an even speed.</summary>
public sealed class Spline
{
    private const int SamplesPerSpan = 32;

    private readonly Vector3[] mPoints;

    // Metres from the start to each sample.
    private readonly float[] mDistances;

    public Spline(IEnumerable<Vector3> points)
    {
        mPoints = [.. points];
        ArgumentOutOfRangeException.ThrowIfZero(mPoints.Length, nameof(points));

        mDistances = new float[(mPoints.Length - 1) * SamplesPerSpan + 1];
        for (var i = 1; i < mDistances.Length; i++)
        {
            mDistances[i] = mDistances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
        }
    }

    public float Length => mDistances[^1];

    /// <summary>The point so many metres along; an end for a distance beyond it.</summary>
    public Vector3 PointAt(float distance)
    {
        var found = Array.BinarySearch(mDistances, Scalar.Clamp(distance, 0, Length));
        if (found >= 0)
        {
            return AtSample(found);
        }

        var before = ~found - 1;
        return AtSample(before + Scalar.InverseLerp(mDistances[before], mDistances[before + 1], distance));
    }

    // A Catmull-Rom span, written as the Bézier curve that it equals.
    private Vector3 AtSample(float sample)
    {
        var span = (int)(sample / SamplesPerSpan);
        var t = sample / SamplesPerSpan - span;
        var (start, end) = (Point(span), Point(span + 1));
        var leaving = start + (end - Point(span - 1)) / 6;
        var arriving = end - (Point(span + 2) - start) / 6;
        var rest = 1 - t;
        return rest * rest * (rest * start + 3 * t * leaving) + t * t * (3 * rest * arriving + t * end);
    }

    private Vector3 Point(int index) => mPoints[Math.Clamp(index, 0, mPoints.Length - 1)];
}
