using Korvane.Platform.Input;

namespace Korvane.Game.Foundation;

/// <summary>Keys, on-screen buttons and tilt. The gamepad's left stick is the tilt; with tilt off it works the steering keys.</summary>
public sealed class MobileDeviceInputNode : InputNode
{
    /// <summary>How far the stick must be pushed to count as a key.</summary>
    private const float StickThreshold = 0.35f;

    public MobileDeviceInputNode(bool isConnected)
    {
        IsConnected = isConnected;
        Log.Info("AccelerationInputNode");
    }

    public override bool IsConnected { get; }

    protected override float GetAnalogueAxisValueFromDevice(int axisIndex) => Touches.GetAxis(axisIndex);

    protected override float GetAnalogueAxisValueFromDevice(string axisName) => Touches.GetAxis(axisName);

    protected override bool GetButtonPressedFromDevice(Key key1, Key key2, ETouchCode touch) =>
        base.GetButtonPressedFromDevice(key1, key2, touch) || (!IsConnected && StickPresses(key1));

    private static bool StickPresses(Key key) => (key, Devices.Stick.X) is (Key.Left, < -StickThreshold) or (Key.Right, > StickThreshold);
}
