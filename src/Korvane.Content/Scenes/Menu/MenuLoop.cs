using Korvane.Content.Tracks;
using Korvane.Game.Ui;
using Korvane.Platform.Audio;
using Korvane.Platform.Graphics;
using Korvane.Platform.Tweens;

namespace Korvane.Content.Scenes;

/// <summary>What moves behind the menus: the loop, the autopilot's path round it, and the places that it is filmed from.</summary>
internal static class MenuLoop
{
    // Metres between points. The autopilot never brakes, but eases off near a point: with the next one always near, even a fully
    // upgraded car gets round. Only the start of a long straight leaves it room for a burst of throttle.
    private const float CornerSpacing = 5;
    private const float StraightSpacing = 7;

    /// <summary>Metres of straight that a burst needs ahead of it.</summary>
    private const float RunOut = 25;

    private const int PointsPerShot = 11;
    private const float SideRoom = 0.2f;

    /// <summary>Metres from the point whose turn begins a shot to its camera, so that the car mostly comes towards it.</summary>
    private const float CameraLead = 20;

    /// <summary>
    /// Taken in turn: how far out towards the barrier the camera stands (1 is at it, negative on the left), and how high. Below
    /// about two metres, the near plane of the long lens would cut the ground.
    /// </summary>
    private static readonly (float Side, float Height)[] sStands = [(0.9f, 2), (-0.9f, 3.2f), (0.85f, 2), (0.9f, 5.5f), (-0.85f, 2.2f)];

    public static void Build(MenuParts scene)
    {
        var road = scene.Loop.Track.Road;
        Station[] path = [.. Path(road)];
        scene.Loop.AddToScene().Add(new CurvePath(AIVehicleController.PathName, [.. path.Select(station => station.Position)]));

        // The car starts by driving to point 1, so that is where the first shot begins.
        int[] cuts = [.. Enumerable.Range(0, path.Length / PointsPerShot).Select(shot => 1 + shot * PointsPerShot)];
        var camera = new SceneObject("MenuCamera");
        camera.Add(new AudioListener());
        scene.GarageObject.Add(new AIVehicleController());
        scene.GarageObject.Add(new AIVehicleCameraController
        {
            AICamera = camera.Add(new Camera()),
            SideRoom = SideRoom,
            CamPoints = [.. cuts.Select((point, shot) => Stand(road.At(path[point].Distance + CameraLead), shot))],
            ChangeCameraVehiclePathIndex = cuts,
        });
    }

    private static IEnumerable<Station> Path(CentreLine road)
    {
        for (var distance = 0f; distance < road.Length;)
        {
            yield return road.At(distance);
            distance += IsStraight(road.At(distance)) && IsStraight(road.At(distance + RunOut)) ? StraightSpacing : CornerSpacing;
        }

        static bool IsStraight(Station station) => MathF.Abs(station.Curvature) < 1f / 200;
    }

    private static Vector3 Stand(Station station, int shot)
    {
        var (side, height) = sStands[shot % sStands.Length];
        return station.Beside(side * station.BarrierOffset, height);
    }
}
