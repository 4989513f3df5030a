using Korvane.Platform.Tweens;
using QELLibraries;

namespace QELRallyController;

/// <summary>
/// The film before a race: flights over the track along the scene's paths, then two shots of the car on its start. It moves
/// its own object, which carries the camera until the race camera takes it over. All of it runs in real time.
/// </summary>
public sealed class CameraEntranceMotions : QELSingleManager<CameraEntranceMotions>
{
    /// <summary>The path whose point i is looked at during flight i. A flight without one looks at the car.</summary>
    public const string LookAtsPathName = "lookAts";

    /// <summary>Metres a second, at a speed factor of 1.</summary>
    private const float FlightSpeed = 40;

    /// <summary>Metres a second.</summary>
    private const float CarShotSpeed = 2;

    private const float PauseAfterCarShot = 1;

    /// <summary>Metres above the car's origin, which is on the ground: a shot that sank to there would end inside the road.</summary>
    private const float CarMiddleHeight = 0.65f;

    private SceneObject? mTargetVehicle;
    private FrameTask? mFlights;
    private DelayedInvoke? mNextCarShot;
    private int mEntrenceCarPathIndex;
    private bool mHasCompleted;

    /// <summary>Raised once for each start, whether the film ran to its end or was skipped.</summary>
    public event Action? OnEntrenceCompleteEvent;

    /// <summary>The paths that are flown, in order. A scene may lack any of them.</summary>
    public static IReadOnlyList<string> FlightPathNames { get; } = ["greece", "spain"];

    /// <summary>In a scene without a flight path the film is over in the next frame.</summary>
    public void StartCameraMotions(SceneObject target, float speed)
    {
        StopFilm();
        Tweening.Stop(Owner, TweenKind.Move);
        (mTargetVehicle, mEntrenceCarPathIndex, mHasCompleted) = (target, 0, false);
        mFlights = StartTask(FlyPaths(target, speed));
    }

    /// <summary>Ends the film, and with it every tween in the scene.</summary>
    public void CancelPathMotions(bool silent)
    {
        StopFilm();
        Tweening.StopAll();
        if (!silent)
        {
            OnEntrenceComplete();
        }
    }

    public void OnEntrenceComplete()
    {
        if (!mHasCompleted)
        {
            mHasCompleted = true;
            OnEntrenceCompleteEvent?.Invoke();
        }
    }

    /// <summary>Holds the picture for a moment, and goes on to the next shot of the car.</summary>
    public void CameraEntrencePathMotionsVehicleDelayedStart() => mNextCarShot = new DelayedInvoke(this, PauseAfterCarShot, ShowCar);

    private void StopFilm()
    {
        mFlights?.Stop();
        mNextCarShot?.Cancel();
    }

    private IEnumerable<Wait> FlyPaths(SceneObject car, float speed)
    {
        var flights = FlightPathNames.Select(CurvePath.Find).OfType<CurvePath>().Where(path => path.Points.Count > 0).ToList();
        if (flights.Count == 0)
        {
            yield return Wait.Frame;
            OnEntrenceComplete();
            yield break;
        }

        var lookAts = CurvePath.Find(LookAtsPathName)?.Points ?? [];
        foreach (var (i, path) in flights.Index())
        {
            var flight = Fly(path, speed, () => i < lookAts.Count ? lookAts[i] : car.Position);
            while (flight.IsRunning)
            {
                yield return Wait.Frame;
            }
        }

        ShowCar();
    }

    private Tween Fly(CurvePath path, float speed, Func<Vector3> lookAt)
    {
        var spline = new Spline(path.Points);
        Owner.Position = path.Points[0];
        Owner.LookAt(lookAt());
        return Tweening.MoveAlong(Owner, spline, lookAt, new TweenTiming(spline.Length / (speed * FlightSpeed)));
    }

    private void ShowCar()
    {
        switch (mTargetVehicle, mEntrenceCarPathIndex++)
        {
            case ({ } car, 0):
                SinkInFrontOf(car);
                break;
            case ({ } car, 1):
                SlideInBehind(car);
                break;
            default:
                OnEntrenceComplete();
                break;
        }
    }

    private void SinkInFrontOf(SceneObject car)
    {
        var ahead = car.Position + CarMiddleHeight * car.Up + 3 * car.Forward + 2 * car.Right;
        var above = ahead + 5 * car.Up;
        Glide(above, ahead, looking: (car.Position - above).Flat());
    }

    private void SlideInBehind(SceneObject car)
    {
        var behind = car.Position + (CarMiddleHeight + 0.4f) * car.Up - 3.5f * car.Forward;
        Glide(behind - 5 * car.Right, behind, looking: (5 * car.Forward) with { Y = -0.3f });
    }

    private void Glide(Vector3 from, Vector3 to, Vector3 looking)
    {
        var seconds = Vector3.Distance(from, to) / CarShotSpeed;
        Owner.SetPose(from, Rotations.Look(looking));
        Tweening.MoveTo(Owner, to, isLocal: false, new TweenTiming(seconds));
        mNextCarShot = new DelayedInvoke(this, seconds, CameraEntrencePathMotionsVehicleDelayedStart);
    }
}
