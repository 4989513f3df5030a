/*
 * Once the results have been counted, hands the race camera, the cars and the remembered prop
 * poses to the ReplayManager. The switch happens in the callback of a fade to white, which a
 * second fade then clears. RememberLooseProps has to run before any prop is knocked over, because
 * the poses it stores are the ones the replay receives.
 */
using Korvane.Platform.Graphics;
using QELRallyController;

namespace Korvane.Game.Race;

// The film of the race, behind the counted results.
public sealed partial class GameManager
{
    /// <summary>Marks what the cars can knock over, so that a replay can put it back.</summary>
    public const string LoosePropTag = "Duba";

    private const int ShortestReplayMetres = 10;
    private const float ReplayDrawDistance = 1.3f;

    // Real seconds.
    private const float BlackClearTime = 0.2f;
    private const float ReplayWhiteOutTime = 0.3f;
    private const float ReplayWhiteClearDelay = 0.2f;
    private const float ReplayWhiteClearTime = 0.7f;
    private const float ReplayStartDelay = 0.5f;

    private Dictionary<SceneObject, (Vector3, Quaternion)> mMorphingObjectInitialTransforms = [];

    private void RememberLooseProps() => mMorphingObjectInitialTransforms =
        World.FindByTag(LoosePropTag).ToDictionary(prop => prop, prop => (prop.LocalPosition, prop.LocalRotation));

    private void OnGameOverAllCountingFinished()
    {
        RaiseGameOverAllCountingFinished();
        // The state becomes Replay even when no film follows.
        GameplayState = EGamePlayState.Replay;
        // A missing manager, an empty list of camera points or a run under 10 metres leaves the
        // results without a film.
        if (World.Find<ReplayManager>() is { CameraPoints.Length: > 0 } replay && Counters.DistanceMeters >= ShortestReplayMetres)
        {
            Ui.FadeBlackPanel(1, 0, BlackClearTime, delay: 0);
            Ui.FadeWhitePanel(0, 1, ReplayWhiteOutTime, delay: 0, () => StartReplay(replay));
        }
    }

    private void StartReplay(ReplayManager replay)
    {
        ApplyQuality(Quality.Replay);
        List<SceneObject> cars = OpponentVehicle is { } opponent ? [Car, opponent] : [Car];
        // The race camera stops before its Cam is handed over, so that the two do not both steer
        // it.
        RaceCamera.Enabled = false;
        replay.Init(cars, RaceCamera.Cam);
        RaceCamera.Cam.DistanceMultiplier = ReplayDrawDistance;
        replay.StartPlaying(ReplayStartDelay, mMorphingObjectInitialTransforms, true);
        GroundMaterialManager.Instance.ResetTireMarksRenderers();

        // Hidden only after the replay has received them; the ghost is not in that list, so it is
        // hidden separately.
        cars.ForEach(static car => car.Active = false);
        GhostVehicle?.Active = false;
        Ui.FadeWhitePanel(1, 0, ReplayWhiteClearTime, ReplayWhiteClearDelay);
    }
}
