using Korvane.Platform.Input;

namespace Korvane.Game.Foundation;

/// <summary>A button smoothed into a ramp from 0 to 1.</summary>
public sealed class ButtonAxis
{
    private float mValue;

    public Key KeyCode { get; set; }

    public Key KeyCodeAlternate { get; set; }

    public ETouchCode TouchCode { get; set; }

    /// <summary>The rise per second while pressed.</summary>
    public float Sensitivity { get; set; } = 1;

    /// <summary>The fall per second while released.</summary>
    public float Gravity { get; set; } = 1;

    /// <summary>A factor on the rise.</summary>
    public float Linearity { get; set; } = 1;

    /// <summary>Whether the button was pressed at the last read.</summary>
    public bool DeviceValue { get; private set; }

    /// <summary>Steps the ramp and returns its new value.</summary>
    public float UpdateImmediate(float dT, bool aDeviceValue)
    {
        DeviceValue = aDeviceValue;
        return mValue = aDeviceValue ? MoveTowardsNonLinear(mValue, 1, Sensitivity * dT) : MoveTowardsNonLinear(mValue, 0, Gravity * dT);
    }

    /// <summary>The ramp's value, without a step.</summary>
    public float GetValue(bool aDeviceValue)
    {
        DeviceValue = aDeviceValue;
        return mValue;
    }

    public float MoveTowardsNonLinear(float current, float target, float maxDelta) =>
        Scalar.MoveTowards(current, target, target > current ? maxDelta * Linearity : maxDelta);
}
