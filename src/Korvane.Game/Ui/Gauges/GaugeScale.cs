namespace Korvane.Game.Ui;

/// <summary>Turns a gauge's value into an angle or a fill: along one straight line, or two that meet at a break point.</summary>
public readonly record struct GaugeScale(float Start, float LowerRatio, float Middle, float MiddleValue, float UpperRatio)
{
    /// <summary>As the middle angle or fill, says that the gauge has no break point.</summary>
    public const float NoBreakPoint = 500;

    /// <summary>A scale of no length moves one for one.</summary>
    public static GaugeScale Straight(float start, float end, float valueSpan) =>
        new(start, end == start || valueSpan == 0 ? 1 : (end - start) / valueSpan, NoBreakPoint, float.PositiveInfinity, 1);

    /// <summary>Straight up to <paramref name="maxValue"/> if <paramref name="middle"/> is <see cref="NoBreakPoint"/>.</summary>
    public static GaugeScale Of(float start, float middle, float end, float minValue, float midValue, float maxValue)
    {
        if (middle == NoBreakPoint)
        {
            return Straight(start, end, maxValue - minValue);
        }

        return middle == start || end == middle || midValue == minValue || maxValue == midValue
            ? new(start, 1, middle, midValue, 1)
            : new(start, (middle - start) / (midValue - minValue), middle, midValue, (end - middle) / (maxValue - midValue));
    }

    /// <summary>The lower line starts at a value of 0, whatever the least value is.</summary>
    public float At(float value) => value >= MiddleValue ? Middle + (value - MiddleValue) * UpperRatio : Start + value * LowerRatio;

    /// <summary>Angles are degrees anticlockwise.</summary>
    public void Point(SceneObject? needle, float value) => needle?.LocalEuler = new Vector3(0, 0, At(value));
}
