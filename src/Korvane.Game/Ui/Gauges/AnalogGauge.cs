using Korvane.Game.Ui;

namespace QELRallyController;

/// <summary>A needle that jumps to its first value after being enabled, and from then on moves at a limited rate.</summary>
public sealed class AnalogGauge : Component
{
    private GaugeScale mAngles;
    private bool mFirstShot;

    public required SceneObject needle { get; init; }

    public float minAngle { get; init; } = 135;
    public float maxAngle { get; init; } = -135;
    public float midAngle { get; init; } = GaugeScale.NoBreakPoint;
    public float minValue { get; init; }
    public float maxValue { get; init; } = 105;
    public float midValue { get; init; } = 50;

    /// <summary>Value units per scaled second.</summary>
    public float MaxSpeed { get; init; } = 9000;

    /// <summary>Set it once a frame; it reads back what is shown.</summary>
    public float Value
    {
        get;
        set
        {
            field = Scalar.Clamp(mFirstShot ? value : Scalar.MoveTowards(field, value, MaxSpeed * Clock.Delta), minValue, maxValue);
            mFirstShot = false;
            mAngles.Point(needle, field);
        }
    }

    protected override void OnCreate() => mAngles = GaugeScale.Of(minAngle, midAngle, maxAngle, minValue, midValue, maxValue);

    protected override void OnEnable() => mFirstShot = true;
}
