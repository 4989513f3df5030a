/*
 * Turns the recordings of the raced cars into replay cars and runs showings of them. Init has to
 * succeed first, or StartPlaying does nothing. A showing clears the tyre marks, puts props and
 * cars back to their starting state, begins to film, and sets the cars going after the delay. When
 * looping, the end of the first car's run stops all the cars, fades the screen and calls
 * StartPlaying again.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Physics;
using QELLibraries;

namespace QELRallyController;

/// <summary>Plays the finished race again, over and over, from cameras beside the track.</summary>
public sealed partial class ReplayManager : QELSingleManager<ReplayManager>
{
    private const float FadeOutTime = 0.3f;
    private const float FadeInTime = 0.7f;
    private const float FadeInDelay = 0.2f;

    /// <summary>The camera follows the first.</summary>
    private readonly List<GhostVehicleController> mReplayVehicleControllersList = [];

    private bool mInitiated;

    /// <summary>The first changer under point 0 gives the framing that each showing starts with.</summary>
    public SceneObject[] CameraPoints { get; init; } = [];

    /// <param name="racedCars">The player's car first.</param>
    /// <returns>Whether there is anything to replay.</returns>
    public bool Init(IReadOnlyList<SceneObject> racedCars, Camera camera)
    {
        mInitiated = false;
        // An empty list passes this test too, but then adds no car and so leaves the replay
        // uninitialised. AddReplayCar relies on the test, as it requires the controller.
        if (racedCars.All(car => car.Get<RallyVehicleGameController>() is not null))
        {
            for (var i = 0; i < racedCars.Count; i++)
            {
                AddReplayCar(racedCars[i], i == 0 ? "ReplayVehicle" : "ReplayOpponentVehicle");
            }

            // Cars without samples were skipped, so the list can be shorter than racedCars, or
            // empty.
            mInitiated = mReplayVehicleControllersList.Count > 0;
            SetCamera(camera);
        }

        return mInitiated;
    }

    /// <param name="startDelay">Real seconds for which the cars stand at their first sample.</param>
    /// <param name="resetedMorphingObjects">What the cars can knock over, each with the local pose to put it back to.</param>
    public void StartPlaying(
        float startDelay, IReadOnlyDictionary<SceneObject, (Vector3 Position, Quaternion Rotation)> resetedMorphingObjects, bool loop)
    {
        if (!mInitiated)
        {
            return;
        }

        GroundMaterialManager.Instance.ResetTireMarksRenderers();
        PutBack(resetedMorphingObjects);
        // Has to come before StartFilming, which takes the car's position as the starting point
        // for measuring its movement.
        mReplayVehicleControllersList.ForEach(car => car.SeekIndex(0));
        SoundController.Instance.SetMusicLevel(PlayerData.Instance.MusicLevel, save: true);
        _ = new DelayedInvoke(this, startDelay, StartCars);
        StartFilming();

        if (loop)
        {
            mReplayVehicleControllersList[0].OnFinishedEvent += StartOver;
        }

        void StartOver()
        {
            // StartPlaying subscribes afresh for each showing. Were this handler left in place,
            // the next finish would run two of them, and the number would go on growing.
            mReplayVehicleControllersList[0].OnFinishedEvent -= StartOver;
            mReplayVehicleControllersList.ForEach(car => car.StopPlay());
            UIManager.Instance.FadeWhitePanel(0, 1, FadeOutTime, 0, () =>
            {
                // Runs once the fade-out is over, so the jump back to the start happens behind the
                // panel.
                StartPlaying(startDelay, resetedMorphingObjects, loop);
                UIManager.Instance.FadeWhitePanel(1, 0, FadeInTime, FadeInDelay, null);
            });
        }
    }

    private static void PutBack(IReadOnlyDictionary<SceneObject, (Vector3 Position, Quaternion Rotation)> props)
    {
        foreach (var (prop, pose) in props)
        {
            (prop.LocalPosition, prop.LocalRotation) = pose;
            if (prop.Get<Body>() is { } body)
            {
                // A prop knocked over in the last showing would otherwise keep its motion and
                // drift off from the restored pose.
                body.Velocity = body.AngularVelocity = Vector3.Zero;
            }
        }
    }

    private void AddReplayCar(SceneObject racedCar, string layerName)
    {
        // The pattern fails for a missing record as well as for one without samples; otherwise it
        // also yields the first sample for the starting pose.
        if (racedCar.Require<RallyVehicleGameController>().CurrentRecordData is not { RecordList: [var first, ..] } record)
        {
            return;
        }

        var car = CarUtils.Instance.CreateReplayCar(racedCar, layerName, PlayerData.Instance.WheelEffetsEnabled);
        car.Owner.SetPose(first.Position, first.Rotation);
        car.SetVehicleEnable(true);
        car.SetRecordData(record);
        car.SetPlaySpeed(1);
        mReplayVehicleControllersList.Add(car);
    }

    private void StartCars()
    {
        // PlayPassSounds mutes the effects while the followed car is at 2 km/h or less, so the
        // level is set again as the cars set off.
        SoundController.Instance.SetSoundEffectLevel(PlayerData.Instance.SoundLevel, save: false);
        mReplayVehicleControllersList.ForEach(car => car.StartPlay(reset: true));
    }
}
