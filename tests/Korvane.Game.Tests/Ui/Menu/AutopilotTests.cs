/*
 * Watches the car that drives itself behind the menu and the cameras that film it. One test
 * follows it for a lap and a half with cars of different strength; the other takes away the path
 * and the camera points and expects everything to stand still.
 */
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Tweens;
using Korvane.Testing;

namespace Korvane.Game.Tests.Ui;

public sealed class AutopilotTests : GameTest
{
    /// <summary>Metres from a stand.</summary>
    private const float PassingBy = 4;

    [Theory]
    [InlineData("LanciaIntegrale", 0)]
    [InlineData("205WRC", 10)]
    [InlineData("ford_focus_rs_rx", 10)]
    public void TheCarKeepsLappingAndNeverLeavesThePicture(string key, int upgrades)
    {
        GameScenario.Instance.Init();
        var record = PlayerData.VehicleInfo.GetVehicleInfoByName(key)!;
        record.TurboUpgrade = record.ExhaustUpgrade = upgrades;
        // Both names are set before the menu opens, so that the selected car is also the one on
        // the platform.
        PlayerData.Instance.SelectedVehicleName = PlayerData.Instance.VehicleOnPlatformName = key;
        Game.OpenMenu();

        var (car, road) = (AIVehicleController.Instance.AIVehicle!, Track.Load(Track.MenuKey).Road);
        var (driven, stands) = (0f, new HashSet<Vector3>());
        Assert.Equal(key, car.Name);
        for (var second = 0; second < 150 && driven < 1.5f * road.Length; second++)
        {
            Game.RunSeconds(1);
            // Nearest starts again from zero at each lap while driven keeps growing, so the gap
            // between them is added. On a road of 400, going from 390 to 10 adds 20 and gives 410.
            driven += road.Gap(driven, road.Nearest(car.Position).Distance);

            var camera = Camera.Main!;
            // The set keeps each position once. Its final count must equal CamPoints, so every
            // stand was used and the camera stood nowhere else when sampled.
            stands.Add(camera.Owner.Position);
            var toCar = car.Position - camera.Owner.Position;

            // The path runs past some stands within a car's length, where the car sweeps through the picture as it goes by.
            if (toCar.Length() > PassingBy)
            {
                Assert.InRange(Vectors.Angle(camera.Owner.Forward, toCar), 0, camera.FieldOfView);
            }
        }

        Assert.True(driven >= 1.5f * road.Length, $"The car got only {driven:0} m.");
        Assert.Equal(AIVehicleCameraController.Instance.CamPoints.Count, stands.Count);
    }

    [Fact]
    public void WithoutAPathOrCameraPointsNothingMoves()
    {
        // Takes the path out as soon as the scene has loaded, before the car can follow it.
        SceneLoader.SceneLoaded += _ => CurvePath.Find(AIVehicleController.PathName)!.RemoveNow();
        Game.OpenMenu();
        var car = MenuRefs.Instance!.Garage!.SelectedVehicle.mVehicleObject!;
        var stand = new SceneObject("Stand");
        var filming = stand.Add(new AIVehicleCameraController { AICamera = stand.Add(new Camera()) });
        filming.SetAIVehicleCameraControllerEnabled(true, car);
        filming.SetVehiclePathIndex(1);

        var parkedAt = car.Position;
        Game.RunSeconds(3);
        // Flat leaves out the height, so a car settling on its wheels does not count as moving.
        Assert.InRange((car.Position - parkedAt).Flat().Length(), 0, 0.5f);
        // A new object has the identity rotation, so the camera never turned after the car.
        Assert.Equal(Quaternion.Identity, stand.Rotation);
    }
}
