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

    private FrameTask? mFilm;
    private bool mHasCompleted;

    /// <summary>Raised once for each start, whether the film ran to its end or was skipped.</summary>
    public event Action? OnEntrenceCompleteEvent;

    /// <summary>The paths that are flown, in order. A scene may lack any of them.</summary>
    public static IReadOnlyList<string> FlightPathNames { get; } = ["greece", "spain"];

    /// <summary>In a scene without a flight path the film is over in the next frame.</summary>
    public void StartCameraMotions(SceneObject target, float speed)
    {
        mFilm?.Stop();
        Tweening.Stop(Owner, TweenKind.Move);
        mHasCompleted = false;
        mFilm = StartTask(Film(target, speed));
    }

    /// <summary>Ends the film, and with it every tween in the scene.</summary>
    public void CancelPathMotions(bool silent)
    {
        mFilm?.Stop();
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

    private IEnumerable<Wait> Film(SceneObject car, float speed)
    {
        var flights = FlightPathNames.Select(CurvePath.Find).OfType<CurvePath>().Where(path => path.Points.Count > 0).ToList();
        var lookAts = CurvePath.Find(LookAtsPathName)?.Points ?? [];
        IEnumerable<Wait> shots = flights.Count == 0
            ? [Wait.Frame]
            : flights.SelectMany((path, i) => Fly(path, speed, () => i < lookAts.Count ? lookAts[i] : car.Position)).Concat(ShowCar(car));
        foreach (var wait in shots)
        {
            yield return wait;
        }

        OnEntrenceComplete();
    }

    private IEnumerable<Wait> Fly(CurvePath path, float speed, Func<Vector3> lookAt)
    {
        var spline = new Spline(path.Points);
        Owner.Position = path.Points[0];
        Owner.LookAt(lookAt());

        var flight = Tweening.MoveAlong(Owner, spline, lookAt, new TweenTiming(spline.Length / (speed * FlightSpeed)));
        while (flight.IsRunning)
        {
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> ShowCar(SceneObject car)
    {
        // Sinks in front of the car, facing it.
        var middle = car.Position + CarMiddleHeight * car.Up;
        var ahead = middle + 3 * car.Forward + 2 * car.Right;
        var above = ahead + 5 * car.Up;
        yield return Glide(above, ahead, looking: (middle - above).Flat());

        // Slides in from the left to stand behind it.
        var behind = middle - 3.5f * car.Forward + 0.4f * car.Up;
        yield return Glide(behind - 5 * car.Right, behind, looking: (5 * car.Forward) with { Y = -0.3f });
    }

    /// <returns>The wait for the glide and the pause after it.</returns>
    private Wait Glide(Vector3 from, Vector3 to, Vector3 looking)
    {
        var seconds = Vector3.Distance(from, to) / CarShotSpeed;
        Owner.SetPose(from, Rotations.Look(looking));
        Tweening.MoveTo(Owner, to, isLocal: false, new TweenTiming(seconds));
        return Wait.RealSeconds(seconds + PauseAfterCarShot);
    }
}
