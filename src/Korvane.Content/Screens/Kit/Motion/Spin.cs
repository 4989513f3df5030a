namespace Korvane.Content.Screens;

/// <summary>Turns a widget clockwise, in real time.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; init; } = 360;

    protected override void OnLateFrame() => Owner.LocalRotation *= Rotations.FromEuler(0, 0, -DegreesPerSecond * Clock.RealDelta);
}
