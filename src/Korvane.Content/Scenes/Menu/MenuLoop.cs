using Korvane.Content.Tracks;
using Korvane.Game.Ui;
using Korvane.Platform.Audio;
using Korvane.Platform.Graphics;
using Korvane.Platform.Tweens;

namespace Korvane.Content.Scenes;

/// <summary>What moves behind the menus: the loop, the autopilot's path round it, and the places that it is filmed from.</summary>
internal static class MenuLoop
{
    /// <summary>
    /// Metres. The autopilot never brakes, but eases off near a point: with the next one always near, even a fully upgraded car
    /// gets round.
    /// </summary>
    private const float PointSpacing = 5;

    /// <summary>Metres to the first point: room for a burst of throttle, without which a slow car would never leave first gear.</summary>
    private const float Launch = 42;

    /// <summary>Metres before the start line at which the path begins, so that the burst is spent before the first corner.</summary>
    private const float RunUp = 50;

    private const int PointsPerShot = 11;
    private const float SideRoom = 0.2f;

    /// <summary>Metres from the point whose turn begins a shot to its camera, so that the car mostly comes towards it.</summary>
    private const float CameraLead = 18;

    /// <summary>
    /// Taken in turn: how far out towards the barrier the camera stands (1 is at it, negative on the left), and how high. Below
    /// about two metres, the near plane of the long lens would cut the ground.
    /// </summary>
    private static readonly (float Side, float Height)[] sStands =
        [(0.9f, 2), (-0.9f, 3.2f), (0.85f, 2), (0.9f, 5.5f), (-0.85f, 2.2f)];

    public static void Build(MenuParts scene)
    {
        var road = scene.Loop.Track.Road;
        var count = (int)((road.Length - Launch) / PointSpacing);
        Station[] path = [road.At(-RunUp), .. Enumerable.Range(0, count).Select(i => road.At(Launch - RunUp + i * PointSpacing))];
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
            CamPoints = [.. cuts.Select((point, shot) => Stand(road, path[point], shot))],
            ChangeCameraVehiclePathIndex = cuts,
        });
    }

    private static Vector3 Stand(CentreLine road, Station cut, int shot)
    {
        // The launch already leaves the first camera far enough ahead.
        var station = road.At(cut.Distance + (shot == 0 ? 0 : CameraLead));
        var (side, height) = sStands[shot % sStands.Length];
        return station.Beside(side * station.BarrierOffset, height);
    }
}
