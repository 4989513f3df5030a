/*
 * Samples splines and response curves at chosen places and compares the results with distances and
 * values worked out by hand.
 */
using Korvane.Platform.Tweens;

namespace Korvane.Platform.Tests.Tweens;

public sealed class CurveTests
{
    [Fact]
    public void ASplineIsTravelledAtAnEvenPaceHoweverItsPointsAreSpaced()
    {
        Vector3[] points = [new(0, 0, 0), new(0, 2, 20), new(60, 10, 90), new(90, 0, 95)];
        var spline = new Spline(points);
        var metres = Enumerable.Range(0, (int)spline.Length).Select(metre => spline.PointAt(metre)).ToList();

        Assert.All(metres.Zip(metres.Skip(1), Vector3.Distance), stride => Assert.InRange(stride, 0.95f, 1.05f));
        // Samples lie about a metre apart, so a point on the path is within roughly half a metre
        // of one.
        Assert.Contains(metres, point => Vector3.Distance(point, points[2]) < 0.6f);
        Assert.Equal((points[0], points[^1]), (spline.PointAt(-1), spline.PointAt(1000)));
    }

    /// <summary>
    /// At 0.5 a quarter of the first span is done: straight gives 4 × 0.25 = 1, eased 4 × (3 ×
    /// 0.25² − 2 × 0.25³) = 0.625.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.5f, 1, 0.625f)]
    [InlineData(2.5f, 3, 3)]
    [InlineData(9, 2, 2)]
    public void AResponseCurveJoinsItsPointsAndIsLevelBeyondThem(float x, float straight, float eased)
    {
        (float, float)[] points = [(0, 0), (2, 4), (3, 2)];

        Assert.Equal(straight, ResponseCurve.Linear(points).Evaluate(x), precision: 4);
        Assert.Equal(eased, ResponseCurve.EaseInOut(points).Evaluate(x), precision: 4);
    }
}
