using Korvane.Platform.Audio;
using Korvane.Platform.Graphics;
using QELRallyController;

namespace Korvane.Content.Scenes;

/// <summary>The one camera of a scene in which a car is driven, with the two rigs that carry it: the fly-in's, then the chase rig.</summary>
public static class RaceCameraRig
{
    /// <summary>Near enough for the steering wheel in the inside view.</summary>
    private const float NearClip = 0.12f;

    /// <summary>Where the camera waits for the car, in the space of the start.</summary>
    private static readonly Vector3 sWaitingOffset = new(0, 3, -8);

    public static VehicleCameraController Build(Vector3 startPosition, Quaternion startRotation)
    {
        var entrance = new SceneObject("EntranceCameraRig");
        entrance.SetPose(startPosition + startRotation.Rotate(sWaitingOffset), startRotation);
        entrance.Add(new LevelStartCameraController());
        entrance.Add(new CameraEntranceMotions());

        var eye = entrance.AddChild("RaceCamera");
        eye.Add(new AudioListener());

        var chase = new SceneObject("ChaseCameraRig");
        chase.AddChild(VehicleCameraController.HandleName);

        // The car sits in the lower half of the picture, and stays between the on-screen buttons in the widest drift.
        return chase.Add(new VehicleCameraController
        {
            Cam = eye.Add(new Camera { NearClip = NearClip }),
            BACKDistance = 5.6f,
            BACKHeight = 2.2f,
            BACKPitchAngle = -4,
            BACKRotationDamping = 3.2f,
            BACKPitchDamping = 3,
            BACKStrafeMultiplier = 0.07f,
            BACKStrafeMaximum = 0.8f,
            BACKStrafeDamping = 2.5f,
        });
    }
}
