using Korvane.Platform.Input;

namespace Korvane.Game.Foundation;

/// <summary>Keys and a joystick's unfiltered axes.</summary>
public sealed class GenericInputNode : InputNode
{
    public GenericInputNode() => Log.Info("Generic Input Node");

    public override bool IsConnected { get; } = Devices.GamepadName.Length > 0;

    protected override float GetAnalogueAxisValueFromDevice(int axisIndex) =>
        axisIndex == AnalogueAxis.NoAxis ? 0 : GetAnalogueAxisValueFromDevice(AnalogueAxis.NameOf(axisIndex));

    protected override float GetAnalogueAxisValueFromDevice(string axisName) => axisName switch
    {
        "Axis0" => Devices.Stick.X,
        "Axis1" => Devices.Stick.Y,

        // A pedal axis rests at 1. The triggers arrive as the up and down keys instead.
        "Axis2" or "Axis3" => 1,
        _ => 0,
    };
}
