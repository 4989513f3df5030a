using Korvane.Content.Tracks;
using Korvane.Game.Ui;
using Korvane.Platform.Audio;
using Korvane.Platform.Graphics;
using Korvane.Platform.Tweens;

namespace Korvane.Content.Scenes;

/// <summary>What moves behind the menus: the loop, the autopilot's path round it, and the places that it is filmed from.</summary>
internal static class MenuLoop
{
    /// <summary>Metres. The autopilot eases off near each point, so closer ones would keep it at a crawl.</summary>
    private const float PointSpacing = 36;

    private const int PointsPerShot = 2;

    /// <summary>Metres down the road from the point whose turn begins a shot.</summary>
    private const float CameraLead = 4;

    /// <summary>Taken in turn: how far out towards the barrier the camera stands (1 is at it, negative on the left), and how high.</summary>
    private static readonly (float Side, float Height)[] sStands = [(0.9f, 1.6f), (-0.9f, 3.2f), (0.85f, 0.9f), (0.9f, 5.5f), (-0.85f, 1.3f)];

    public static void Build(MenuParts scene)
    {
        var road = scene.Loop.Track.Road;
        var shots = (int)(road.Length / PointSpacing / PointsPerShot);
        var stations = Enumerable.Range(0, shots * PointsPerShot).Select(i => road.At(i * road.Length / shots / PointsPerShot)).ToList();
        scene.Loop.AddToScene().Add(new CurvePath(AIVehicleController.PathName, [.. stations.Select(station => station.Position)]));

        // The car starts by driving to point 1, so that is where the first shot begins.
        int[] cuts = [.. Enumerable.Range(0, shots).Select(shot => shot * PointsPerShot + 1)];
        var camera = new SceneObject("MenuCamera");
        camera.Add(new AudioListener());
        scene.GarageObject.Add(new AIVehicleController());
        scene.GarageObject.Add(new AIVehicleCameraController
        {
            AICamera = camera.Add(new Camera()),
            CamPoints = [.. cuts.Select((point, shot) => Stand(road.At(stations[point].Distance + CameraLead), shot))],
            ChangeCameraVehiclePathIndex = cuts,
        });
    }

    private static Vector3 Stand(Station station, int shot)
    {
        var (side, height) = sStands[shot % sStands.Length];
        return station.Beside(side * station.BarrierOffset, height);
    }
}
