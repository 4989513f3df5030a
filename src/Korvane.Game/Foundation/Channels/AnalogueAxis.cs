namespace Korvane.Game.Foundation;

/// <summary>How a device's axis, -1 to 1, becomes a channel's value.</summary>
public sealed class AnalogueAxis
{
    public const int NoAxis = -1;

    public bool Enabled { get; set; }

    public int AxisIndex { get; set; } = NoAxis;

    /// <summary>Used when there is no index.</summary>
    public string AxisName { get; set; } = "";

    /// <summary>The channel takes the positive side of the axis, not the negative.</summary>
    public bool UpAxis { get; set; }

    /// <summary>The whole travel maps onto 0..1, as for a pedal.</summary>
    public bool InverseAxis { get; set; }

    /// <summary>The deflection at which the channel reaches 1.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>Added on either side of the axis.</summary>
    public float Calibration { get; set; }

    /// <summary>Kept with the other settings; the mapping itself is straight.</summary>
    public float Linearity { get; set; } = 1;

    public static string NameOf(int axisIndex) => $"Axis{axisIndex}";

    public float Map(float deviceValue)
    {
        var deflection = UpAxis ? deviceValue : -deviceValue;
        var amount = InverseAxis ? 0.5f - 0.5f * deflection : Scalar.Clamp01(deflection);
        return (amount + Calibration) / Saturation;
    }
}
