/*
 * Clamps the speed to the dial's range and turns the needle at once, without smoothing.
 */
namespace Korvane.Game.Ui;

/// <summary>A plain needle.</summary>
public sealed class Speedometer : Component
{
    /// <summary>The needle.</summary>
    public required SceneObject gross { get; init; }

    public float minAngle { get; init; } = 135;
    public float maxAngle { get; init; } = -135;
    public float minSpeed { get; init; }
    public float maxSpeed { get; init; } = 105;

    public float Speed
    {
        get;
        set
        {
            field = Scalar.Clamp(value, minSpeed, maxSpeed);
            // By default 270 degrees cover 105 units, so 52.5 gives 135 - 135 = 0.
            GaugeScale.Straight(minAngle, maxAngle, maxSpeed - minSpeed).Point(gross, field);
        }
    }
}
