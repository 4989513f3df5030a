/*
 * Checks the replay that follows a finished race: its cameras, its looping and its sound. Each
 * test ends a race in its own way (a lap on rails, a retirement from survival, a clock that runs
 * out), then calls AwaitReplayCar, which runs the game until the replay's own car exists. After
 * that the tests sample the scene while the replay plays.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Physics;
using Korvane.Testing;
using Korvane.Testing.Racing;
using QELRallyController;

namespace Korvane.Game.Tests.Recording;

public sealed class ReplayTests : GameTest
{
    private const float LapSpeed = 40;

    /// <summary>The career's first twelve levels are one lap of each track, forward and then in reverse.</summary>
    public static TheoryData<int> EveryTrackBothWays => [.. Enumerable.Range(0, 12)];

    [Theory]
    [MemberData(nameof(EveryTrackBothWays))]
    public void TheCamerasKeepTheCarInViewForAWholeLap(int level)
    {
        var race = Game.StartRace(RaceChoice.Career(level));
        var rails = Rails.Carry(race, LapSpeed);
        // Ten past the lap's length makes sure the finish is crossed before the rails stop.
        Game.RunUntil(() => rails.Progress > rails.LapLength + 10, withinSeconds: 100);
        rails.Speed = 0;
        var car = AwaitReplayCar();

        // The lap took LapLength / LapSpeed of game time, and dividing by Clock.Scale gives the
        // seconds to run. A lap of 1000 at scale 1 lasts 25 seconds and is sampled 100 times.
        for (var second = 0f; second < rails.LapLength / LapSpeed / Clock.Scale; second += 0.25f)
        {
            Game.RunSeconds(0.25);
            var camera = Camera.Main!;
            var toCar = car.Position - camera.Owner.Position;
            Assert.InRange(toCar.Length(), 1, 90);
            // The angle is taken from the centre line, so a 60 degree view admits up to 45
            // degrees.
            Assert.InRange(Vectors.Angle(camera.Owner.Forward, toCar), 0, camera.FieldOfView * 0.75f);
        }
    }

    [Fact]
    public void EachLoopStartsFromTheGridWithTheConesPutBack()
    {
        var race = Game.StartRace(RaceChoice.Survival("_Construction"));
        var (grid, cone) = (race.PlayerVehicle!.Position, World.FindByTag(GameManager.LoosePropTag).First());
        var conesPlace = cone.Position;
        Game.HireDriver();
        Game.RunSeconds(6);
        Game.RetireFromSurvival();
        var car = AwaitReplayCar();

        for (var loop = 0; loop < 2; loop++)
        {
            // The car must first leave the grid, or the wait below for its return would end at
            // once. The cone is knocked away in between, so finding it in place shows that the new
            // loop put it back.
            Game.RunUntil(() => Vector3.Distance(car.Position, grid) > 30);
            Assert.True(car.Require<IVehicleStates>().WheelControllerState!.WheelStates[0].rpm > 100);
            cone.Require<Body>().Velocity = new Vector3(5, 5, 0);
            Game.RunUntil(() => Vector3.Distance(car.Position, grid) < 1);
            Assert.InRange(Vector3.Distance(cone.Position, conesPlace), 0, 0.2f);
        }
    }

    [Theory]
    [InlineData(ERaceMode.Survival, false)]
    [InlineData(ERaceMode.Survival, true)]
    [InlineData(ERaceMode.Career, false)]
    [InlineData(ERaceMode.Career, true)]
    public void TheCarIsHeardPassingThoughTheTimeOutSilencedTheRace(ERaceMode mode, bool declinesRevive)
    {
        // The balance decides the ending: with 5000 the revive offer opens and must be declined,
        // with -1 the race goes straight to GameOver.
        PlayerData.Instance.Cash = declinesRevive ? 5000 : -1;
        var race = Game.StartRace(mode == ERaceMode.Career ? RaceChoice.Career(0) : RaceChoice.Survival("_Construction"));
        var rails = Rails.Carry(race, LapSpeed);
        Game.RunSeconds(8);
        rails.Speed = 0;
        Game.RunUntil(() => UIManager.Instance.IsReviveOpen || race.GameplayState == EGamePlayState.GameOver, withinSeconds: 200);
        Assert.Equal(declinesRevive, UIManager.Instance.IsReviveOpen);
        if (declinesRevive)
        {
            UIManager.Instance.OnReviveCloseButtonClicked();
        }

        AwaitReplayCar();
        Game.AwaitPassBySound();
    }

    /// <summary>
    /// Waits for the state and then for the car, since the state may come before the object does.
    /// </summary>
    private SceneObject AwaitReplayCar()
    {
        const string name = "LanciaIntegrale_Replay";
        Game.RunUntil(EGamePlayState.Replay, withinSeconds: 60);
        Game.RunUntil(() => World.FindByName(name) is not null);
        return World.FindByName(name)!;
    }
}
