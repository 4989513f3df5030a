using Korvane.Platform.Tweens;
using QELRallyController;

namespace Korvane.Content.Tracks;

/// <summary>The camera's two flights before a race: round the track's landmark from the air, then down along the road to the car.</summary>
public static class FlyIn
{
    private const int PointsPerFlight = 8;

    // The sweep round the landmark, in metres and degrees.
    private const float SweepRadius = 190;
    private const float SweepAngle = 55;
    private const float SweepHeight = 60;

    // The approach, in metres. It swoops, so as to pass beneath whatever spans the grid, and ends short of the car.
    private const float ApproachLength = 150;
    private const float ApproachGap = 9;
    private const float ApproachStartHeight = 42;
    private const float ApproachEndHeight = 3.5f;

    /// <param name="start">Where the player's car stands.</param>
    public static void AddToScene(PreparedTrack prepared, Vector3 start, bool forward)
    {
        var road = prepared.Track.Road;
        var view = prepared.Track.File.Postcard ?? new Viewpoint(start, road.Area.Centre.AtHeight(start.Y));
        var paths = new SceneObject("FlyIn");
        paths.Add(new CurvePath(CameraEntranceMotions.FlightPathNames[0], Sweep(prepared, view)));
        paths.Add(new CurvePath(CameraEntranceMotions.FlightPathNames[1], Approach(road, start, forward)));

        // The second flight has no look point, and so watches the car.
        paths.Add(new CurvePath(CameraEntranceMotions.LookAtsPathName, [view.To]));
    }

    private static IEnumerable<float> Fractions => Enumerable.Range(0, PointsPerFlight).Select(i => i / (PointsPerFlight - 1f));

    /// <summary>A level arc on the side from which the track's picture was taken, clear of the highest ground beneath it.</summary>
    private static Vector3[] Sweep(PreparedTrack prepared, Viewpoint view)
    {
        var outwards = (view.From - view.To).Flat().Normalised() * SweepRadius;
        Vector2[] arc = [.. Fractions.Select(t => (view.To + Rotations.FromEuler(0, (t - 0.5f) * SweepAngle, 0).Rotate(outwards)).OnMap())];
        var height = MathF.Max(arc.Max(prepared.GroundHeight), view.To.Y) + SweepHeight;
        return [.. arc.Select(point => point.AtHeight(height))];
    }

    private static Vector3[] Approach(CentreLine road, Vector3 start, bool forward)
    {
        var (car, direction) = (road.Nearest(start).Distance, forward ? 1 : -1);
        return [.. Fractions.Select(t => road.At(car - direction * (ApproachGap + (1 - t) * ApproachLength))
            .Beside(0, float.Lerp(ApproachEndHeight, ApproachStartHeight, (1 - t) * (1 - t))))];
    }
}
