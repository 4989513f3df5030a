using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>What the cameras hold on to. The engine-only car has none of it; other cars may lack the last two.</summary>
public interface IVehicleCameraInterface
{
    Body? RigidBody { get; }

    SceneObject? Transform { get; }

    SceneObject? BackCamTransform { get; }

    SceneObject? DriverCamTransform { get; }

    SceneObject? HoodCamTransform { get; }
}
