using Korvane.Content.Screens;
using Korvane.Game.Foundation;
using Korvane.Platform.Widgets;
using QELRallyController;
using static Korvane.Game.Foundation.OutputManager;

namespace Korvane.Workbench.Driving;

/// <summary>The readouts of the driving test scene.</summary>
public static class TelemetryScreen
{
    private const string Keys =
        "ARROWS  STEER AND BRAKE     Q  HANDBRAKE     C  CAMERA     G  GEARBOX     W D  GEARS     T Y U I  SLOW MOTION";

    public static void Build() => UiRoot.Create().With(
        Kit.Column(6,
            Readout("KM/H", EOutputChannel.ONE, 0, 300),
            Readout("RPM", EOutputChannel.ZERO, 0, 9000),
            Readout("DRIFT ANGLE", EOutputChannel.NINETEEN, -180, 180),
            TextReadout("GEAR", EOutputChannel.TWO)).Pin(Side.TopLeft, 24, 24),
        Kit.Heading(Keys, 15).Shadowed().Pin(Side.Bottom, 0, 20));

    private static Sprite Readout(string caption, EOutputChannel channel, float min, float max)
    {
        var plate = Kit.StatPlate(caption, out var figure);
        var telemetry = plate.Owner.Add(new RallyTelemetry { Text = figure, MinTelemetryValue = min, MaxTelemetryValue = max });
        plate.Owner.Add(new OutputNode { channel = channel, Int = value => telemetry.Value = value });
        return plate;
    }

    private static Sprite TextReadout(string caption, EOutputChannel channel)
    {
        var plate = Kit.StatPlate(caption, out var figure);
        plate.Owner.Add(new OutputNode { channel = channel, Text = text => figure.Text = text });
        return plate;
    }
}
