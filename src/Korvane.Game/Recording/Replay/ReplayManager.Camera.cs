/*
 * Films the first replay car from the current camera point in each late frame once StartFilming
 * has run. Film sets the camera at the point, turns it to the car with an aim error that Shake
 * lets drift, derives the lens from the distance, and finishes with the sounds of the passing car.
 * The triggers choose the point and framing through SetCameraIndex and SeteFovParams, and the next
 * Film picks them up. The list of replay cars must not be empty by then.
 */
using Korvane.Game.Profile;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;

namespace QELRallyController;

public sealed partial class ReplayManager
{
    private const float FarClip = 3000;
    /// <summary>
    /// A sixteenth of the distance: with the car 80 m away, whatever is nearer than 5 m is cut from
    /// the picture.
    /// </summary>
    private const float NearClipPerMetre = 0.0625f;

    /// <summary>Metres; a car that drives through the camera must not divide by zero.</summary>
    private const float NearestSubject = 0.5f;

    /// <summary>km/h; a slower car is silent.</summary>
    private const float AudibleSpeed = 2;

    /// <summary>Metres within which the car is heard at the full level.</summary>
    private const float FullVolumeDistance = 50;

    private const float SecondsBetweenPassSounds = 0.5f;

    private Camera? mCamera;
    private ReplayFraming mFraming = new();
    private int mCameraIndex;
    private bool mUpdateCamera;
    /// <summary>
    /// Frames between two changes of the aim error, drawn anew at each change so that the sway has
    /// no steady beat.
    /// </summary>
    private int mDistortFrameCount = 30;
    private Vector3 mSmoothDampDistortionVelocity;
    private Vector3 mLastTargetPosition;
    private float mTimer;

    /// <summary>Metres by which the operator's aim is off; it grows with the car's speed.</summary>
    public Vector3 CurrentDistortion { get; private set; }

    public Vector3 TargetDistortion { get; private set; }

    private GhostVehicleController Subject => mReplayVehicleControllersList[0];

    public void SetCamera(Camera camera) => mCamera = camera;

    public void SeteFovParams(ReplayFraming framing) => mFraming = framing;

    /// <summary>
    /// An index outside the points, or one set before Init has succeeded, falls back to point 0.
    /// </summary>
    public void SetCameraIndex(int index) => mCameraIndex = mInitiated && index >= 0 && index < CameraPoints.Length ? index : 0;

    protected override void OnLateFrame()
    {
        if (mUpdateCamera)
        {
            Film();
        }
    }

    private void StartFilming()
    {
        mUpdateCamera = true;
        mCamera?.Owner.SetParent(null);
        SetCameraIndex(0);
        // Without points, or without a changer under the first, the default framing applies.
        SeteFovParams(CameraPoints.FirstOrDefault()?.GetInChildren<ReplayCameraChanger>()?.Framing ?? new ReplayFraming());

        // The car has just jumped back to the start, which must not be taken for speed and shake the camera.
        mLastTargetPosition = Subject.Owner.Position;
        CurrentDistortion = TargetDistortion = mSmoothDampDistortionVelocity = Vector3.Zero;
        Film();
    }

    private void Film()
    {
        if (mCamera is not { } camera || CameraPoints.Length == 0)
        {
            return;
        }

        var (point, car) = (CameraPoints[mCameraIndex], Subject.Owner.Position);
        Shake(car);
        camera.Owner.SetPose(point.Position, point.Rotation);
        if (!mFraming.DontChangeLookAt)
        {
            camera.Owner.LookAt(car + Vector3.UnitY * mFraming.CameraTargetHeightOffset + CurrentDistortion);
        }

        var distance = MathF.Max(Vector3.Distance(point.Position, car), NearestSubject);
        // By the default framing, 20 m gives 600 / 20 = 30 degrees, while 5 m would give 120 and
        // is held to 90, and 200 m would give 3 and is raised to 6.5.
        camera.FieldOfView = Scalar.Clamp(mFraming.FovCoeff / distance, mFraming.MinFov, mFraming.MaxFov);
        (camera.NearClip, camera.FarClip) = (distance * NearClipPerMetre, FarClip);
        PlayPassSounds(distance);
    }

    private void Shake(Vector3 car)
    {
        if (Clock.FrameCount % mDistortFrameCount == 0)
        {
            mDistortFrameCount = Rng.Range(25, 100);
            // The distance is that of one frame, squared, so the error grows faster than the
            // speed: 1 m a frame gives a strength of 2 and up to 4 m sideways, half a metre gives
            // 0.5 and up to 1 m.
            var strength = 2 * Vector3.DistanceSquared(car, mLastTargetPosition);
            TargetDistortion = strength * new Vector3(Rng.Range(-2, 2), Rng.Range(-0.1f, 0.1f), Rng.Range(-2, 2));
        }

        var smoothTime = Rng.Range(0.4f, 0.8f);
        CurrentDistortion = Vectors.SmoothDamp(CurrentDistortion, TargetDistortion, ref mSmoothDampDistortionVelocity, smoothTime, Clock.Delta);
        mLastTargetPosition = car;
    }

    private void PlayPassSounds(float distance)
    {
        var sounds = SoundController.Instance;
        if (Subject.Speed <= AudibleSpeed)
        {
            sounds.SetSoundEffectLevel(0, save: false);
            return;
        }

        // The level falls with distance beyond 50 m: at 100 m it is half the player's own setting.
        sounds.SetSoundEffectLevel(MathF.Min(1, FullVolumeDistance / distance) * PlayerData.Instance.SoundLevel, save: false);
        mTimer += Clock.Delta;
        // After half a second the draw is repeated each frame until a sound starts. Either case
        // tries the other sound when its first choice does not start.
        var started = mTimer > SecondsBetweenPassSounds && Rng.Range(0, 5) switch
        {
            1 => sounds.PlayCarPassSound() || sounds.PlayCarPassSound2(),
            2 => sounds.PlayCarPassSound2() || sounds.PlayCarPassSound(),
            _ => false,
        };
        mTimer = started ? 0 : mTimer;
    }
}
