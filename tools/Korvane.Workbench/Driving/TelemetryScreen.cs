/*
 * Builds the on-screen instruments of the driving test scene: plates with figures on the left,
 * three dials on the right and a line of keys below. Each instrument pairs a display component
 * with an OutputNode on the same scene object. The node listens to one output channel and its
 * callback hands the value on to the display, so nothing here polls the car. Speed, revs and drift
 * angle are each shown twice, by a plate and a dial that listen to the same channel.
 */
using Korvane.Content.Screens;
using Korvane.Game.Foundation;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;
using QELRallyController;
using static Korvane.Game.Foundation.OutputManager;

namespace Korvane.Workbench.Driving;

/// <summary>The readouts of the driving test scene.</summary>
public static class TelemetryScreen
{
    private const string Keys =
        "ARROWS  STEER AND BRAKE     Q  HANDBRAKE     C  CAMERA     G  GEARBOX     W D  GEARS     T Y U I  SLOW MOTION";

    private const float DialSize = 110;

    public static void Build() => UiRoot.Create().With(
        Kit.Column(6,
            Readout("KM/H", EOutputChannel.ONE, 0, 300),
            Readout("RPM", EOutputChannel.ZERO, 0, 9000),
            Readout("DRIFT ANGLE", EOutputChannel.NINETEEN, -180, 180),
            TextReadout("GEAR", EOutputChannel.TWO)).Pin(Side.TopLeft, 24, 24),
        Kit.Row(10, SpeedDial(), RevDial(), DriftDial()).Pin(Side.TopRight, 24, 24),
        Kit.Heading(Keys, 15).Shadowed().Pin(Side.Bottom, 0, 20));

    /// <summary>
    /// The node passes whole numbers to the telemetry component, which holds the plate's text and
    /// the range. The dials take the same channels as Float instead.
    /// </summary>
    private static Sprite Readout(string caption, EOutputChannel channel, float min, float max)
    {
        var plate = Kit.StatPlate(caption, out var figure);
        var telemetry = plate.Owner.Add(new RallyTelemetry { Text = figure, MinTelemetryValue = min, MaxTelemetryValue = max });
        plate.Owner.Add(new OutputNode { channel = channel, Int = value => telemetry.Value = value });
        return plate;
    }

    private static Sprite SpeedDial()
    {
        var face = Dial("SPEED", out var needle, out _);
        // This scale ends at 250, while the plate for the same channel runs to 300; changing one
        // does not change the other.
        var gauge = face.Owner.Add(new Speedometer { gross = needle, maxSpeed = 250 });
        face.Owner.Add(new OutputNode { channel = EOutputChannel.ONE, Float = speed => gauge.Speed = speed });
        return face;
    }

    private static Sprite RevDial()
    {
        var face = Dial("REVS", out var needle, out var rim);
        // The dial's rim is handed over as the gauge's Effect, which is why this dial keeps the
        // rim that the other two discard.
        var gauge = face.Owner.Add(new RPMMeter
        {
            needle = needle,
            maxValue = 8000,
            Effect = rim,
            color1 = Theme.Steel,
            color1Threshold = 5500,
            color2 = Theme.Accent,
            color2Threshold = 6800,
            color3 = Theme.Warning,
            color3BlinkTime = 0.1f,
        });
        face.Owner.Add(new OutputNode { channel = EOutputChannel.ZERO, Float = rpm => gauge.Value = rpm });
        return face;
    }

    /// <summary>The needle points the way that the car is travelling, with the car's nose upwards.</summary>
    private static Sprite DriftDial()
    {
        var face = Dial("DRIFT", out var needle, out _);
        // The end angles lie a full turn apart, so drift angles of -180 and 180 put the needle in
        // the same place.
        var gauge = face.Owner.Add(new AnalogGauge { needle = needle, minAngle = 0, maxAngle = -360, minValue = -180, maxValue = 180 });
        face.Owner.Add(new OutputNode { channel = EOutputChannel.NINETEEN, Float = degrees => gauge.Value = degrees });
        return face;
    }

    private static Sprite Dial(string caption, out SceneObject needle, out Sprite rim)
    {
        // The hand is 46.2 long and moved by half of that, 23.1, so one end stays at the group's
        // origin. The needle handed out is the group, not the rectangle, so that turning it swings
        // the hand about that end instead of its middle.
        var hand = Kit.Group("Needle", Kit.Rectangle(3, DialSize * 0.42f, Theme.Text).At(0, DialSize * 0.21f));
        (needle, rim) = (hand.Owner, Kit.Ring(DialSize, 3, Theme.Steel));
        return Kit.Disc(DialSize, Theme.Plate).With(rim, Kit.Caption(caption, 12).At(0, -DialSize * 0.33f), hand);
    }

    private static Sprite TextReadout(string caption, EOutputChannel channel)
    {
        var plate = Kit.StatPlate(caption, out var figure);
        // Text goes straight to the figure, with no range and no component in between.
        plate.Owner.Add(new OutputNode { channel = channel, Text = text => figure.Text = text });
        return plate;
    }
}
