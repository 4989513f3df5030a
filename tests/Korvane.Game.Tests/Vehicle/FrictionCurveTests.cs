/*
 * Checks the friction curve as plain arithmetic, without a scene. The first test takes the values
 * that Reset sets, the second passes its own, including degenerate ones.
 */
using QELRallyController;

namespace Korvane.Game.Tests.Vehicle;

public sealed class FrictionCurveTests
{
    /// <summary>
    /// The peak is 6000 at 3 and the asymptote 3500 at 4, with straight lines between, so 3.5 gives
    /// 4750.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.5f, 3000)]
    [InlineData(3, 6000)]
    [InlineData(-3, 6000)]
    [InlineData(3.5f, 4750)]
    [InlineData(-3.5f, 4750)]
    [InlineData(4, 3500)]
    [InlineData(50, 3500)]
    public void TheStandardTyreRisesToItsPeakFallsToItsAsymptoteAndIgnoresTheSlipsSign(float slip, float value)
    {
        var curve = new RallyWheelFrictionCurve();
        curve.Reset();

        Assert.Equal(value, curve.Evaluate(slip, steerAngle: 25), tolerance: 0.01f);
    }

    /// <summary>
    /// With both slips at 2 there is no slope to fall along: 1.99 still gives 4975, and 2 is
    /// already at the asymptote.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 2, 0)]
    [InlineData(2, 5000, 2, 3000, 1, 1.99f, 4975)]
    [InlineData(2, 5000, 2, 3000, 1, 2, 3000)]
    [InlineData(2, 5000, 4, 3000, 0, 1, 0)]
    [InlineData(2, 5000, 4, 3000, -0.5f, 3, -2000)]
    public void AnUnsetCurveGivesNothingAndTheStiffnessScalesTheWhole(
        float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness, float slip, float value)
    {
        var curve = new RallyWheelFrictionCurve(extremumSlip, extremumValue, asymptoteSlip, asymptoteValue, stiffness);

        Assert.Equal(value, curve.Evaluate(slip, 0), tolerance: 0.01f);
    }
}
