using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Physics;
using Korvane.Platform.Tweens;

namespace Korvane.Content.Tracks;

/// <summary>The unseen things that make a track a race, all derived from its centre line: triggers, road points and pace notes.</summary>
public static class Course
{
    private const float RoadPointSpacing = 18;

    // Metres. A trigger reaches beyond both barriers, and higher than any jump.
    private const float TriggerHeight = 12;
    private const float TriggerFooting = 2;
    private const float TriggerOverlap = 0.2f;
    private const float TriggerDepth = 0.5f;

    /// <summary>More than a car covers in a physics step, and less than lies between any start and the line.</summary>
    private const float CheckerLead = 5;

    /// <summary>The first lap is generous, the second much less so, and from the fourth on the times shrink slowly.</summary>
    private static readonly float[] sTimeReductions =
    [
        Config.Game.CheckPointTimeReducementFirstTime,
        Config.Game.CheckPointTimeReducement,
        Config.Game.CheckPointTimeReducement,
        Config.Game.CheckPointTimeReducementAfter3,
    ];

    /// <summary>
    /// An even number of points, with the start line midway between the last and the first. So the point half a lap round
    /// is the first one past a second start line.
    /// </summary>
    public static Vector3[] RoadPoints(CentreLine road)
    {
        var count = 2 * (int)MathF.Round(road.Length / RoadPointSpacing / 2);
        return [.. Enumerable.Range(0, count).Select(i => road.At((i + 0.5f) * road.Length / count).Position)];
    }

    public static void AddToScene(Track track)
    {
        var root = new SceneObject("Course");
        CheckPoint.LinkIntoRing([.. GatePlan.For(track).Select((gate, i) => AddCheckPoint(root, track.Road, gate, isFirst: i == 0))]);

        var points = RoadPoints(track.Road);
        var forward = PaceNotes.For(track.Road, points.Length, forward: true);
        var backward = PaceNotes.For(track.Road, points.Length, forward: false);
        root.Add(new CurvePath(RoadCheckPointManager.RoadPathName, points));
        root.Add(new ViragePoints
        {
            ForwardViragePoints = [.. forward.Select(note => note.RoadPoint)],
            ForwardVirageTypes = [.. forward.Select(note => note.Type)],
            BackwardViragePoints = [.. backward.Select(note => note.RoadPoint)],
            BackwardVirageTypes = [.. backward.Select(note => note.Type)],
        });
    }

    private static CheckPoint AddCheckPoint(SceneObject root, CentreLine road, Gate gate, bool isFirst) =>
        AddTrigger(root, "CheckPoint", gate.Station).Add(new CheckPoint
        {
            FirstCheckPoint = isFirst,
            TimeValue = gate.Seconds,
            CheckPointTimeReducement = sTimeReductions,
            ForwardChecker = AddChecker(root, road.At(gate.Station.Distance - CheckerLead), forward: true),
            BackwardChecker = AddChecker(root, road.At(gate.Station.Distance + CheckerLead), forward: false),
        });

    private static CheckPointChecker AddChecker(SceneObject root, Station station, bool forward) =>
        AddTrigger(root, "Checker", station).Add(new CheckPointChecker { ForwardChecker = forward });

    private static SceneObject AddTrigger(SceneObject root, string name, Station station)
    {
        var trigger = root.AddChild(name, station.Beside(0, TriggerHeight / 2 - TriggerFooting));
        (trigger.Euler, trigger.Layer) = (new Vector3(0, station.Heading, 0), GameLayers.Checkpoint);
        var width = 2 * (station.BarrierOffset + TriggerOverlap);
        trigger.Add(new BoxCollider { Size = new(width, TriggerHeight, TriggerDepth), IsTrigger = true });
        return trigger;
    }
}
