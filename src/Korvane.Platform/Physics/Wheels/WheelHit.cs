namespace Korvane.Platform.Physics;

/// <summary>A wheel's contact with the ground in this step. In the air it has only the wheel's own directions.</summary>
/// <param name="ForwardDir">The way the steered wheel rolls, in the plane of the ground.</param>
/// <param name="SidewaysDir">To the right of that, in the same plane.</param>
/// <param name="Force">The suspension's push along the normal, in newtons; 0 in the air.</param>
public readonly record struct WheelHit(
    Collider? Collider, Vector3 Point, Vector3 Normal, Vector3 ForwardDir, Vector3 SidewaysDir, float Force);
