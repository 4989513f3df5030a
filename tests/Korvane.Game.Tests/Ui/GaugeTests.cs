/*
 * Checks the dashboard gauges by assigning Value and reading back what they display. Value is a
 * target: an assignment moves the gauge one step towards it, so reading it can give another number
 * than the one assigned. The tests never advance the game, and each assignment stands for one
 * frame.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using Korvane.Testing;
using QELRallyController;

namespace Korvane.Game.Tests.Ui;

public sealed class GaugeTests : GameTest
{
    // Made once the game has started (see GameTest).
    private readonly SceneObject mNeedle;

    public GaugeTests() => mNeedle = new("Needle");

    /// <summary>
    /// The scale bends at 50, which is midAngle 90, and ends at 105, which is -135. So 77.5,
    /// halfway between them, gives -22.5, and 400 is held at the end.
    /// </summary>
    [Theory]
    [InlineData(25, 112.5f)]
    [InlineData(50, 90)]
    [InlineData(77.5f, -22.5f)]
    [InlineData(400, -135)]
    public void ANeedleJumpsToItsFirstValueAcrossTheBreakPointAndThenCreeps(float value, float angle)
    {
        var gauge = mNeedle.Add(new AnalogGauge { needle = mNeedle, midAngle = 90, MaxSpeed = 60 });
        gauge.Value = value;
        Assert.Equal(0, Scalar.DeltaAngle(angle, mNeedle.LocalEuler.Z), tolerance: 0.01);

        gauge.Value = 0;
        // One assignment lowers the value by 1, which is MaxSpeed 60 over a sixtieth of a second.
        // After 400 it reads 104, not 399.
        Assert.Equal(MathF.Min(value, 105) - 1, gauge.Value, tolerance: 0.01);
    }

    [Fact]
    public void TheRevCounterFollowsAtItsRateToJustPastItsScale()
    {
        var arc = new Sprite();
        var meter = mNeedle.Add(new RPMMeterCircular { FilledSprites = [arc], maxValue = 400 });
        meter.Value = 1000;
        Assert.Equal(1 / 3f, arc.Fill, tolerance: 0.001);

        // The chain assigns 1000 three more times. At a third of the scale per step the third step
        // in all reaches 400, and the fourth is held at 420, 5 percent past maxValue.
        meter.Value = meter.Value = meter.Value = 1000;
        Assert.Equal(420, meter.Value, tolerance: 0.01);
    }

    [Fact]
    public void TheLampBlinksInTheTopBand()
    {
        var (lamp, red) = (new Widget(), new Colour(1, 0, 0));
        var meter = mNeedle.Add(new RPMMeter { needle = mNeedle, Effect = lamp, color3 = red, color2Threshold = 80, color3BlinkTime = 0.2f });
        var redFrames = 0;
        for (var frame = 0; frame < 180; frame++)
        {
            meter.Value = 100;
            redFrames += lamp.Colour == red ? 1 : 0;
        }

        // Red for roughly two thirds of the 180 frames. A lamp that is red throughout or not at
        // all falls outside the range.
        Assert.InRange(redFrames, 105, 125);
    }
}
