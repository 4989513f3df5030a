/*
 * Checks the cameras around the player's car: the chase view, the switching of views, the fallback
 * for a bad stored mode and the fly-in before a race. The constructor loads the scene, keeps the
 * car and counts fly-in completions in mCompletions; the tests then press keys or start the
 * fly-in, advance time and read the camera.
 */
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Platform.Input;
using Korvane.Platform.Tweens;
using Korvane.Testing;
using QELRallyController;
using static QELRallyController.VehicleCameraController;

namespace Korvane.Game.Tests.Presentation;

public sealed class RaceCameraTests : GameTest
{
    private readonly SceneObject mCar;
    private int mCompletions;

    public RaceCameraTests()
    {
        DrivingTestScene.Load(CarCatalogue.Cars[0].Key, Surface.Tarmac);
        Game.RunFrames(2);
        mCar = IGameManagerInterface.Instance.PlayerVehicle!;
        // The test framework builds a new instance for each case, so the count starts from zero.
        Entrance.OnEntrenceCompleteEvent += () => mCompletions++;
    }

    private static VehicleCameraController Controller => VehicleCameraController.Instance;

    private static CameraEntranceMotions Entrance => CameraEntranceMotions.Instance;

    [Fact]
    public void TheChaseViewKeepsTheCarInThePictureThroughATurn()
    {
        Game.Hold(Key.Up);
        Game.RunSeconds(4);
        Game.Hold(Key.Left);
        // Looks at each frame of the turn, so a brief swing out of the picture cannot hide behind
        // a good final position.
        for (var frame = 0; frame < 300; frame++)
        {
            Game.RunFrames(1);
            var seen = Controller.Cam.Owner.ToLocalPoint(mCar.Position);
            Assert.InRange(seen.Z, 5, 8);
            Assert.InRange(Vectors.Angle(seen, Vector3.UnitZ), 0, Controller.Cam.FieldOfView / 2);
        }
    }

    [Fact]
    public void TheCameraKeyGoesRoundTheViewsAndIsIgnoredDuringAGlide()
    {
        foreach (var view in new[] { CameraMode.INSIDE, CameraMode.HOOD, CameraMode.BACK })
        {
            Game.Tap(Key.C);
            // Called straight after the key press, while the glide still runs, so it must return
            // the view just chosen instead of stepping on. Half a second later the glide is over
            // and the camera sits exactly on its mount.
            Assert.Equal((int)view, Controller.ChangNexteCamera());
            Game.RunSeconds(0.5);

            Assert.Equal((view, Vector3.Zero), (Controller.Mode, Controller.Cam.Owner.LocalPosition));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(99)]
    public void AStoredModeOutOfRangeGivesTheChaseView(int stored)
    {
        Controller.SetMode(stored, 0);
        Game.RunFrames(1);

        Assert.Equal(CameraMode.BACK, Controller.Mode);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(4)]
    [InlineData(9)]
    public void TheFlyInCompletesOnceWheneverItIsSkipped(double skipAfter)
    {
        // A second of flight, then two shots of 2.5 s with a second's pause after each.
        new SceneObject("Flight").Add(new CurvePath("spain", [new Vector3(0, 20, 60), new Vector3(0, 20, 10)]));
        Entrance.StartCameraMotions(mCar, speed: 1.25f);
        Game.RunSeconds(skipAfter);
        // The sequence ends at 1 + 2 × (2.5 + 1) = 8 s. So 0.5 falls in the flight, 4 in the pause
        // after the first shot, and 9 after completion, where cancelling must not report again.
        Assert.Equal(skipAfter > 8 ? 1 : 0, mCompletions);

        Entrance.CancelPathMotions(silent: false);
        var skippedAt = Entrance.Owner.Position;
        // Longer than the whole sequence, so a motion left running would move the camera or raise
        // the count.
        Game.RunSeconds(10);

        Assert.Equal((1, skippedAt), (mCompletions, Entrance.Owner.Position));
    }

    [Fact]
    public void AFlyInWithoutAPathCompletesAndSceneryFollowsIt()
    {
        var marshal = new SceneObject("Marshal");
        new SceneObject("Switch").Add(new PartEnabler { Part = marshal, disableOnRaceStart = true });
        // No CurvePath was created, so the fly-in has to complete within the half second below.
        Entrance.StartCameraMotions(mCar, speed: 1.25f);
        Game.RunSeconds(0.5);

        Assert.Equal((1, false), (mCompletions, marshal.Active));
    }
}
