/*
 * Puts one car on the road and judges its engine, turbo, exhaust, wheel and collision sounds by
 * the state of their audio sources. Every test but the first starts with Drive, which loads the
 * car on a surface and runs half a second. It then changes a key, the speed, the position or the
 * clock, steps the game and reads the sources. The first test leaves the driving to LapRecording
 * and measures the recorded mix instead.
 */
using Korvane.Content.Cars;
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Audio;
using Korvane.Platform.Input;
using Korvane.Platform.Physics;
using Korvane.Testing;
using Korvane.Testing.Sounds;
using QELRallyController;

namespace Korvane.Content.Tests.Sounds;

public sealed class CarSoundTests : GameTest
{
    private const string TurboCar = "LanciaIntegrale";
    private const string AntiLagCar = "PoloWRC";
    private const int ButtonsAndThrottle = 1;

    /// <summary>
    /// Searches the world at every use, so after another call of Drive it gives the new car and not
    /// one of the scene before.
    /// </summary>
    private static RallyVehicleController Car => World.Find<RallyVehicleController>() ?? throw new InvalidOperationException("No car.");

    [Theory]
    [InlineData(TurboCar)]
    [InlineData("Impreza")]
    public void TheMixFollowsTheEngineThroughTheGearsWithoutNeedingTheLimiter(string carKey)
    {
        var lap = LapRecording.Record(Game, TrackCatalogue.Tracks[0].Key, carKey, mostSeconds: 14);

        // At least 85 % of the lap must be in tune. The peak must stay below 0.94 of full scale,
        // and its lower bound fails a mix that is nearly silent.
        Assert.InRange(lap.ShareInTune(), 0.85f, 1);
        Assert.InRange(lap.Mix.Peak(), 0.2f, 0.94f);
    }

    [Fact]
    public void EveryEngineIsAboutAsLoudAtEverySpeedAsTheBandsTakeOverFromEachOther()
    {
        foreach (var listing in CarCatalogue.Cars)
        {
            Drive(listing.Key, Surface.Tarmac);
            var layers = Car.Owner.GetAllInChildren<RPMSoundPrameter>().ToList();
            // With a MaxRpm of 7000 this sweeps 1000 to 7900, beyond what the engine should reach,
            // so the top band is checked as well.
            for (var rpm = 1000; rpm < CarTuning.Load(listing.Key).MaxRpm + 1000; rpm += 100)
            {
                layers.ForEach(layer => layer.SetValue(rpm));
                // Layers add up by power: two at a volume of 0.2 give the root of 0.08, about
                // 0.28. No frame runs in between, so SetValue itself has to set the volumes.
                var together = MathF.Sqrt(layers.Sum(layer => MathF.Pow(layer.Owner.Require<AudioSource>().Volume, 2)));
                Assert.InRange(together, 0.18f, 0.45f);
            }
        }
    }

    [Theory]
    [InlineData(TurboCar, 1, 1)]
    [InlineData(AntiLagCar, 2, 4)]
    public void EachLiftBlowsOffOnceAndPopsAsTheEngineDoes(string carKey, int fewestPops, int mostPops)
    {
        Drive(carKey, Surface.Tarmac);
        // The second round shows that both sounds can start again after the first lift.
        for (var lift = 0; lift < 2; lift++)
        {
            Game.Hold(Key.Up);
            // Nothing may blow off or pop while the throttle is held. Waiting for 6000 rpm
            // afterwards makes each lift come at high revs.
            Assert.Equal((0, 0), CountStarts(seconds: 3));
            Game.RunUntil(() => Car.EngineState.RPM > 6000);

            Game.Release(Key.Up);
            var (blowOffs, pops) = CountStarts(seconds: 2.5f);
            Assert.Equal(1, blowOffs);
            Assert.InRange(pops, fewestPops, mostPops);
        }
    }

    [Theory]
    [InlineData(Surface.Tarmac, "roll-paved", "slip-squeal")]
    [InlineData(Surface.Gravel, "roll-gravel", "slip-gravel")]
    [InlineData(Surface.Mud, "roll-mud", "slip-mud")]
    public void ASlideIsLouderThanRollingAndAJumpSilencesBoth(Surface surface, string rollClip, string slipClip)
    {
        Drive(TurboCar, surface);
        var wheels = Car.Owner.Require<WheelSound>();
        var (roll, slip) = (wheels.RollSounds[0], wheels.SlipSounds[0]);
        Game.Hold(Key.Up);
        Game.RunSeconds(7);
        Assert.Equal((rollClip, true), (roll.Clip?.Name, roll.IsPlaying));
        // On a straight run the slip may be at most half as loud as the roll. Once the car is
        // steered hard, it must be at least as loud.
        Assert.InRange(slip.Volume, 0, roll.Volume / 2);

        Game.Hold(Key.Left);
        Game.RunSeconds(1.5);
        Assert.Equal((slipClip, true), (slip.Clip?.Name, slip.IsPlaying));
        Assert.InRange(slip.Volume, roll.Volume, 1);

        Car.Owner.Position += 5 * Vector3.UnitY;
        Game.RunFrames(3);
        // Volume is what counts here, for every wheel, so a source may go on playing as long as it
        // is mute.
        Assert.All(wheels.RollSounds.Concat(wheels.SlipSounds), source => Assert.Equal(0, source.Volume));
    }

    [Theory]
    [InlineData(8, "impact-knock")]
    [InlineData(30, "impact-crash")]
    public void HittingAWallSoundsByItsStrength(float speed, string clip)
    {
        Drive(TurboCar, Surface.Tarmac);
        new SceneObject("Wall") { Position = new Vector3(0, 1, 6) }
            .Add(new BoxCollider { Size = new Vector3(20, 4, 2), Material = SurfaceMaterials.Barrier });
        // Setting the velocity directly fixes the strength of the impact, without a run-up.
        Car.Owner.Require<Body>().Velocity = speed * Vector3.UnitZ;

        Game.RunUntil(() => SourcesOf<CollisionSoundParam>().Any(source => source.IsPlaying), withinSeconds: 2);

        // Single also fails when two collision sources play at once.
        Assert.Equal(clip, SourcesOf<CollisionSoundParam>().Single(source => source.IsPlaying).Clip?.Name);
    }

    [Fact]
    public void AFrameOfNoTimeDoesNotSpoilTheTurbosRamp()
    {
        Drive(TurboCar, Surface.Tarmac);
        // A rate divided by a frame time of zero is NaN or infinite, and a ramp that builds on its
        // last value would never recover. InRange fails for both.
        Clock.Scale = 0;
        Game.RunFrames(2);
        Clock.Scale = 1;
        Game.Hold(Key.Up);
        Game.RunSeconds(0.7);

        Assert.InRange(Car.Owner.Require<EngineSound>().GetTurboChargeRamp(), 0.01f, 5);
    }

    private static IEnumerable<AudioSource> SourcesOf<T>() where T : Component =>
        Car.Owner.GetAllInChildren<T>().Select(part => part.Owner.Require<AudioSource>());

    private void Drive(string carKey, Surface surface)
    {
        PlayerData.Instance.ControllerMode = ButtonsAndThrottle;
        DrivingTestScene.Load(carKey, surface);
        Game.RunSeconds(0.5);
    }

    private (int BlowOffs, int Pops) CountStarts(float seconds)
    {
        var (turbo, exhaust) = (SourcesOf<TurboSoundParameter>().Single(), SourcesOf<ExhaustSoundParameter>().Single());
        var (blowOffs, pops) = (0, 0);
        // At 60 frames a second, 2.5 seconds would be 150 frames, each of them compared with the
        // one before.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            // A start is a frame that begins with the source still and ends with it playing, so a
            // sound restarted while it plays is not counted again.
            var (wasBlowing, wasPopping) = (turbo.IsPlaying, exhaust.IsPlaying);
            Game.RunFrames(1);
            blowOffs += turbo.IsPlaying && !wasBlowing ? 1 : 0;
            pops += exhaust.IsPlaying && !wasPopping ? 1 : 0;
        }

        return (blowOffs, pops);
    }
}
