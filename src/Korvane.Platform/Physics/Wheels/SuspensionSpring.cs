namespace Korvane.Platform.Physics;

/// <param name="Rate">Newtons a metre.</param>
/// <param name="Damper">Newtons for each metre a second.</param>
/// <param name="TargetPosition">Where in its travel the hub is at rest: 0 fully extended, 1 fully compressed.</param>
public readonly record struct SuspensionSpring(float Rate, float Damper, float TargetPosition);
