using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Physics;

namespace Korvane.Game.Ui;

// Where the car stands, and how the camera frames it.
public sealed partial class KRVNGarage
{
    /// <summary>How far across the window the car stands, from the left; the panels take the other side.</summary>
    public const float CarScreenShare = 0.35f;

    private const float DegreesPerSecond = 20;
    private const float FieldOfView = 60;
    private const float NearClip = 2;
    private const float FarClip = 50;

    /// <summary>In a square window the camera stands this many times as far from the car as its home is.</summary>
    private const float SquareWindowDistance = 1.5f;

    /// <summary>The ride height lowers the wheels' mounts, and lengthens their springs at rest by as much again.</summary>
    private const float WheelDropPerRideHeight = 2;

    private float mFramedAspect;

    /// <summary>From here the camera, which always looks along z, sees the car at the height on screen that it is to keep.</summary>
    public static Vector3 CameraHome { get; } = new(34, -117.1282f, 3.2158642f);

    /// <summary>From the platform's origin to a car's, before the car's own garage height.</summary>
    public static Vector3 VehiclePositionOffset { get; } = new(0, 1.666f, 0);

    /// <summary>A car has this object's rotation when the garage opens.</summary>
    public required SceneObject PlatformTransform { get; init; }

    /// <summary>Enabled only while the garage is open.</summary>
    public required Camera GarageCamera { get; init; }

    private Vector3 StandingPlace =>
        PlatformTransform.Position + VehiclePositionOffset + Vector3.UnitY * (mVehicleInfoOnPlatform?.GarageHeightOffset ?? 0);

    public void PutVehicleToPlatform(Quaternion rotation)
    {
        mVehicleOnPlatform?.Get<Body>()?.IsKinematic = true;
        UpdateVehiclePosition();
        mVehicleOnPlatform?.Rotation = rotation;
    }

    public void UpdateVehiclePosition() =>
        mVehicleOnPlatform?.Position = StandingPlace + PlatformTransform.Up * Mechanics.RideHeightOffset * WheelDropPerRideHeight;

    protected override void OnFrame()
    {
        if (!mGarageEnabled)
        {
            return;
        }

        mVehicleOnPlatform?.Rotation *= Rotations.FromEuler(0, DegreesPerSecond * Clock.Delta, 0);
        if (Screen.Aspect != mFramedAspect)
        {
            PlaceCamera();
        }
    }

    /// <summary>The narrower the window, the further the camera backs away.</summary>
    private void PlaceCamera()
    {
        mFramedAspect = Screen.Aspect;
        var fromHome = StandingPlace - CameraHome;
        var depth = fromHome.Z * SquareWindowDistance / MathF.Sqrt(mFramedAspect);
        var viewWidth = 2 * depth * MathF.Tan(FieldOfView / 2 * Scalar.DegToRad) * mFramedAspect;
        var toCar = new Vector3((CarScreenShare - 0.5f) * viewWidth, fromHome.Y / fromHome.Z * depth, depth);

        GarageCamera.Owner.SetPose(StandingPlace - toCar, Quaternion.Identity);
        (GarageCamera.FieldOfView, GarageCamera.NearClip, GarageCamera.FarClip) = (FieldOfView, NearClip, FarClip);
    }
}
