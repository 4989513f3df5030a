using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>How a trackside camera frames the car. Its field of view, in degrees, is the coefficient over the distance.</summary>
/// <param name="CameraTargetHeightOffset">Metres above the car's origin at which the camera aims.</param>
/// <param name="DontChangeLookAt">The camera keeps its point's rotation and lets the car pass through the picture.</param>
public sealed record ReplayFraming(
    float MinFov = 6.5f, float MaxFov = 90, float FovCoeff = 600, float CameraTargetHeightOffset = 2.7f, bool DontChangeLookAt = false);

/// <summary>A trigger across the road that cuts the replay to one of its camera points.</summary>
public sealed class ReplayCameraChanger : Component, ITriggerListener
{
    public int Index { get; init; }

    public ReplayFraming Framing { get; init; } = new();

    public void OnTriggerEnter(Collider other)
    {
        ReplayManager.Instance.SeteFovParams(Framing);
        ReplayManager.Instance.SetCameraIndex(Index);
    }
}
