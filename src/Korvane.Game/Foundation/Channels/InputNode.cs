/*
 * Turns keys, touch buttons and device axes into one number per channel. The setters fill each
 * channel's settings, Update stores the time step, and a read then polls the buttons, moves the
 * ramp by that step and adds the mapped axis. The reads build on one another: the rising edge asks
 * for the digital value, which asks for the analogue one. Any of them therefore advances the ramp,
 * and a second read in the same frame advances it again.
 */
using Korvane.Platform.Input;
using QELLibraries;
using static Korvane.Game.Foundation.InputManager;

namespace Korvane.Game.Foundation;

/// <summary>Ten channels, each the sum of a button's ramp and an analogue axis. A subclass says where the axes come from.</summary>
public abstract class InputNode
{
    /// <summary>
    /// Sizes the per-channel arrays, so a channel from TEN on throws when it is used as an index.
    /// </summary>
    public const int ChannelCount = 10;

    /// <summary>
    /// A ramp rising at 1.5 per second in steps of 0.02 s gains 0.03 a read, so a press counts from
    /// the fourth read, at 0.12.
    /// </summary>
    private const float DigitalThreshold = 0.1f;

    private readonly QELREdge[] mRisingEdges = OnePerChannel<QELREdge>();
    private readonly ButtonAxis[] mKeyAxes = OnePerChannel<ButtonAxis>();
    private readonly AnalogueAxis[] mAnalogueAxes = OnePerChannel<AnalogueAxis>();
    /// <summary>
    /// Stays 0 until the first Update, and a ramp does not move on a read before that.
    /// </summary>
    private float mDT;

    /// <summary>The analogue axes are available.</summary>
    public abstract bool IsConnected { get; }

    public void Update(float dT) => mDT = dT;

    /// <summary>No key, no touch code and a rate of 0 each leave their setting as it is.</summary>
    public void SetKeyAxis(
        EInputChannel aChannel, Key aKeyCode, Key aKeyCodeAlternate, ETouchCode aTouchCode, float aSensitivity, float aGravity)
    {
        var button = mKeyAxes[(int)aChannel];
        button.KeyCode = aKeyCode == Key.None ? button.KeyCode : aKeyCode;
        button.KeyCodeAlternate = aKeyCodeAlternate == Key.None ? button.KeyCodeAlternate : aKeyCodeAlternate;
        button.TouchCode = aTouchCode == ETouchCode.NONE ? button.TouchCode : aTouchCode;
        SetSensitivity(aChannel, aSensitivity, aGravity);
    }

    public void SetSensitivity(EInputChannel aChannel, float aSensitivity, float aGravity)
    {
        var button = mKeyAxes[(int)aChannel];
        button.Sensitivity = aSensitivity == 0 ? button.Sensitivity : aSensitivity;
        button.Gravity = aGravity == 0 ? button.Gravity : aGravity;
    }

    public void SetAnalogueAxis(EInputChannel aChannel, bool aEnabled, int aAxis, bool aIsInverse, bool aIsUp, float aSaturation)
    {
        var axis = mAnalogueAxes[(int)aChannel];
        (axis.Enabled, axis.AxisIndex, axis.AxisName) = (aEnabled, aAxis, AnalogueAxis.NameOf(aAxis));
        (axis.InverseAxis, axis.UpAxis, axis.Saturation) = (aIsInverse, aIsUp, aSaturation);
    }

    /// <summary>
    /// The axis value is divided by this: at 0.7, a deflection of 0.35 reads as 0.5.
    /// </summary>
    public void SetSaturation(EInputChannel aChannel, float aSaturation) => mAnalogueAxes[(int)aChannel].Saturation = aSaturation;

    public void SetLinearity(EInputChannel aChannel, float aLinearity) => mAnalogueAxes[(int)aChannel].Linearity = aLinearity;

    public void SetCalibration(EInputChannel aChannel, float aCalibration) => mAnalogueAxes[(int)aChannel].Calibration = aCalibration;

    /// <summary>Steps the channel's ramp. The sum is not limited to 1.</summary>
    public float GetAnalogueValue(EInputChannel aChannel)
    {
        var button = mKeyAxes[(int)aChannel];
        var isPressed = GetButtonPressedFromDevice(button.KeyCode, button.KeyCodeAlternate, button.TouchCode);
        return ReadAxis(mAnalogueAxes[(int)aChannel]) + button.UpdateImmediate(mDT, isPressed);
    }

    public bool GetDigitalValue(EInputChannel aChannel) => GetAnalogueValue(aChannel) > DigitalThreshold;

    public bool GetRisingEdge(EInputChannel aChannel) => mRisingEdges[(int)aChannel].IsRised(GetDigitalValue(aChannel));

    protected abstract float GetAnalogueAxisValueFromDevice(int axisIndex);

    protected abstract float GetAnalogueAxisValueFromDevice(string axisName);

    protected virtual bool GetButtonPressedFromDevice(Key key1, Key key2, ETouchCode touch) =>
        IsHeld(key1) || IsHeld(key2) || Touches.GetKey(touch);

    private static bool IsHeld(Key key) => key != Key.None && Devices.IsHeld(key);

    /// <summary>
    /// Select makes a new object for each channel; a shared one would mix the channels' ramps and
    /// settings.
    /// </summary>
    private static T[] OnePerChannel<T>() where T : new() => [.. Enumerable.Range(0, ChannelCount).Select(_ => new T())];

    private float ReadAxis(AnalogueAxis axis)
    {
        // Returns before Map, because Map turns a 0 from the device into 0.5 on an inverse axis
        // and also adds the calibration.
        if (!IsConnected || !axis.Enabled)
        {
            return 0;
        }

        return axis.Map(axis.AxisIndex == AnalogueAxis.NoAxis
            ? GetAnalogueAxisValueFromDevice(axis.AxisName)
            : GetAnalogueAxisValueFromDevice(axis.AxisIndex));
    }
}
