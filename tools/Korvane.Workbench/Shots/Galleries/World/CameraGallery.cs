using Korvane.Content.Scenes;
using Korvane.Game.Race;
using Korvane.Platform.Input;

namespace Korvane.Workbench.Shots;

/// <summary>What the race camera shows: the chase view at rest, at speed and in a drift, then the two views on board.</summary>
internal sealed class CameraGallery : IGallery
{
    public IEnumerable<Shot> Shots => [new Shot("camera-chase", Chase), new Shot("camera", OnBoard)];

    private static void Chase(Studio studio)
    {
        EnterCar(studio);
        studio.Capture("start");
        studio.Hold(Key.Up);
        studio.CaptureAfter(4, "speed");
        studio.Hold(Key.Left);
        studio.Hold(Key.Q);
        studio.RunSeconds(0.7);
        studio.Release(Key.Q);
        studio.CaptureAfter(0.4, "drift");
    }

    private static void OnBoard(Studio studio)
    {
        EnterCar(studio);
        foreach (var view in new[] { "inside", "hood" })
        {
            studio.Tap(Key.C);
            studio.CaptureAfter(0.5, view);
        }
    }

    private static void EnterCar(Studio studio)
    {
        DrivingTestScene.Load(CarCatalogue.Cars[0].Key);
        studio.RunSeconds(0.2);
    }
}
