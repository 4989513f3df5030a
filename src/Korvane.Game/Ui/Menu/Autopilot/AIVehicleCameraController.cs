using Korvane.Platform.Graphics;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>Films the menu's car as a spectator would: from the roadside, zooming to keep its size, with an unsteady hand.</summary>
public sealed class AIVehicleCameraController : QELSingleManager<AIVehicleCameraController>
{
    /// <summary>The field of view in degrees, times the distance to the car in metres.</summary>
    private const float Framing = 600;
    private const float NarrowestView = 8;
    private const float WidestView = 90;
    private const float NearClipShare = 0.25f;
    private const float FarClip = 3000;
    private const float AimHeight = 1;
    private const float SecondsBetweenPassSounds = 5;

    private IGarage? mGarage;
    private SceneObject? mAiVehicle;
    private bool mAIVehicleCameraControllerEnabled;
    private int mCameraIndex;
    private int mFramesPerWobble = 30;
    private Vector3 mWobbleVelocity;

    /// <summary>Seconds since the last pass-by sound.</summary>
    private float mTimer;

    public Camera? AICamera { get; init; }

    public IReadOnlyList<Vector3> CamPoints { get; init; } = [];

    /// <summary>For each camera point, the path point at whose turn the camera moves there.</summary>
    public IReadOnlyList<int> ChangeCameraVehiclePathIndex { get; init; } = [];

    /// <summary>How far right of centre the car is kept, clear of the buttons, as a share of the picture's height.</summary>
    public float SideRoom { get; init; }

    /// <summary>Metres by which the aim is drifting to miss the car.</summary>
    public Vector3 TargetDistortion { get; private set; }

    public Vector3 CurrentDistortion { get; private set; }

    public void Init() => (mCameraIndex, mAIVehicleCameraControllerEnabled) = (0, true);

    public void OnGarageEnabled(bool enabled) =>
        SetAIVehicleCameraControllerEnabled(!enabled, mGarage?.SelectedVehicle.mVehicleObject);

    public void SetAIVehicleCameraControllerEnabled(bool enabled, SceneObject? car)
    {
        (mAIVehicleCameraControllerEnabled, mAiVehicle) = (enabled, enabled ? car : null);
        AICamera?.Enabled = enabled;
        if (enabled)
        {
            (mTimer, mCameraIndex) = (2 * SecondsBetweenPassSounds, 0);
            Film();
        }
    }

    /// <summary>The car has begun to drive to this point of its path.</summary>
    public void SetVehiclePathIndex(int index)
    {
        var next = mCameraIndex + 1 < CamPoints.Count ? mCameraIndex + 1 : 0;
        if (next < ChangeCameraVehiclePathIndex.Count && ChangeCameraVehiclePathIndex[next] == index)
        {
            mCameraIndex = next;
        }
    }

    protected override void OnCreate()
    {
        mGarage = Owner.Get<IGarage>();
        mGarage?.OnGarageStateChangedEvet += OnGarageEnabled;
    }

    protected override void OnStart() => Init();

    protected override void OnFrame() => Film();

    protected override void OnDestroy() => mGarage?.OnGarageStateChangedEvet -= OnGarageEnabled;

    private void Film()
    {
        if (!mAIVehicleCameraControllerEnabled || !mAiVehicle.IsAlive() || AICamera is not { } camera || CamPoints.Count == 0)
        {
            return;
        }

        Wobble();
        camera.Owner.Position = CamPoints[mCameraIndex];
        camera.Owner.LookAt(mAiVehicle.Position + Vector3.UnitY * AimHeight + CurrentDistortion);

        var distance = Vector3.Distance(camera.Owner.Position, mAiVehicle.Position);
        camera.FieldOfView = Scalar.Clamp(Framing / distance, NarrowestView, WidestView);
        (camera.NearClip, camera.FarClip) = (distance * NearClipShare, FarClip);
        camera.Owner.Rotation *= Rotations.FromEuler(0, -SideRoom * camera.FieldOfView, 0);
        PlayPassSound();
    }

    /// <summary>Once the pause is over, each frame has one chance in ten for either of the two sounds.</summary>
    private void PlayPassSound()
    {
        mTimer += Clock.Delta;
        if (mTimer <= SecondsBetweenPassSounds)
        {
            return;
        }

        var sounds = SoundController.Instance;
        var started = Rng.Range(0, 10) switch
        {
            1 => sounds.PlayCarPassSound() || sounds.PlayCarPassSound2(),
            2 => sounds.PlayCarPassSound2() || sounds.PlayCarPassSound(),
            _ => false,
        };
        mTimer = started ? 0 : mTimer;
    }

    private void Wobble()
    {
        if (Clock.FrameCount % mFramesPerWobble == 0)
        {
            mFramesPerWobble = Rng.Range(25, 100);
            TargetDistortion = new Vector3(Rng.Range(-5, 5), Rng.Range(-0.8f, 0.8f), Rng.Range(-5, 5));
        }

        var smoothTime = Rng.Range(0.4f, 0.8f);
        CurrentDistortion = Vectors.SmoothDamp(CurrentDistortion, TargetDistortion, ref mWobbleVelocity, smoothTime, Clock.Delta);
    }
}
