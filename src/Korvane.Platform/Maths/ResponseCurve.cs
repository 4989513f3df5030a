namespace Korvane.Platform.Maths;

/// <summary>A point of a <see cref="ResponseCurve"/>, with the curve's slope on either side of it.</summary>
public readonly record struct CurveKey(float X, float Y, float SlopeIn = 0, float SlopeOut = 0);

/// <summary>A hand-shaped function of one number: cubic between its keys, level beyond the first and the last.</summary>
public sealed class ResponseCurve
{
    private readonly CurveKey[] mKeys;

    public ResponseCurve(params IEnumerable<CurveKey> keys)
    {
        mKeys = [.. keys.OrderBy(key => key.X)];
        ArgumentOutOfRangeException.ThrowIfZero(mKeys.Length, nameof(keys));
    }

    /// <summary>Straight lines from point to point, given from left to right.</summary>
    public static ResponseCurve Linear(params (float X, float Y)[] points)
    {
        return new ResponseCurve(points.Select((point, i) => new CurveKey(point.X, point.Y, SlopeAfter(i - 1), SlopeAfter(i))));

        float SlopeAfter(int i) => i < 0 || i + 1 == points.Length ? 0 : (points[i + 1].Y - points[i].Y) / (points[i + 1].X - points[i].X);
    }

    /// <summary>Level at every point, so it never overshoots one.</summary>
    public static ResponseCurve EaseInOut(params (float X, float Y)[] points) => new(points.Select(point => new CurveKey(point.X, point.Y)));

    public float Evaluate(float x)
    {
        if (x <= mKeys[0].X)
        {
            return mKeys[0].Y;
        }

        for (var i = 1; i < mKeys.Length; i++)
        {
            if (x < mKeys[i].X)
            {
                return Between(mKeys[i - 1], mKeys[i], x);
            }
        }

        return mKeys[^1].Y;
    }

    private static float Between(CurveKey left, CurveKey right, float x)
    {
        var width = right.X - left.X;
        var t = (x - left.X) / width;
        var bend = width * t * (1 - t) * (left.SlopeOut * (1 - t) - right.SlopeIn * t);
        return float.Lerp(left.Y, right.Y, t * t * (3 - 2 * t)) + bend;
    }
}
