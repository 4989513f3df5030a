/*
 * Drives a car through a test scene and checks what the player would see of it: tyre marks, thrown
 * particles, lamps, lens flares and the shadow. StartOn loads the scene on a chosen surface and
 * runs half a second, Slide then provokes a skid through held keys, and HasMarks and Thrown read
 * the outcome from the world. Car searches the world at each use, so StartOn has to come before
 * it. The flare distance test needs none of this and calls its controller directly.
 */
using Korvane.Content.Cars;
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Platform.Input;
using Korvane.Testing;
using QELRallyController;

namespace Korvane.Game.Tests.Presentation;

public sealed class CarEffectsTests : GameTest
{
    private static RallyVehicleController Car => World.FindAll<RallyVehicleController>().First();

    [Theory]
    [InlineData(Surface.Gravel, true, true)]
    [InlineData(Surface.Gravel, false, true)]
    [InlineData(Surface.Gravel, true, false)]
    [InlineData(Surface.Tarmac, true, true)]
    public void ASlideMarksAndThrowsUpItsOwnSurfaceAsTheSettingsAllow(Surface surface, bool marks, bool particles)
    {
        // The mark setting lives in the profile and is in place before the car is created; the
        // particle switch is a call on the car, so it has to follow StartOn.
        PlayerData.Instance.WheelSkidmarksEnabled = marks;
        StartOn(surface);
        Car.SetParticleEmissionsEnabled(particles);

        Slide();

        var marked = GroundMaterialManager.Instance.groundMaterials.Where(HasMarks).Select(ground => ground.physicMaterial);
        // Compares the whole list, so a slide on gravel that also marked tarmac would fail, as
        // would a mark on any material with the setting off.
        Assert.Equal(marks ? [SurfaceMaterials.Of(surface)] : [], marked);
        Assert.Equal(particles, Thrown().Any(system => system.Style.Shape == ParticleShape.Puff));
        // Chips need gravel as well as the switch: the tarmac row expects puffs without chips.
        Assert.Equal(particles && surface == Surface.Gravel, Thrown().Any(system => system.Style.Shape == ParticleShape.Chip));
        // Passes on an empty sequence, so with particles off the two checks above carry the test.
        Assert.All(Thrown(), system =>
            Assert.Contains(SurfaceMaterials.Of(surface), system.Owner.Require<TireParticleEmitter>().PhyMaterial));
    }

    [Fact]
    public void InTheAirTheDustSettlesAndAResetClearsTheMarks()
    {
        StartOn(Surface.Gravel);
        Slide();

        // Takes the wheels off the ground. Under earth-like gravity the 2.1 s that follow are a
        // fall of about 22 m, so the car is still in the air at the end.
        Car.Owner.Position += Vector3.UnitY * 100;
        Game.RunSeconds(0.1);
        // Resetting while dust still hangs shows that it clears marks without removing particles.
        GroundMaterialManager.Instance.ResetTireMarksRenderers();
        Assert.NotEmpty(Thrown());
        Game.RunSeconds(2);

        Assert.Empty(Thrown());
        Assert.DoesNotContain(GroundMaterialManager.Instance.groundMaterials, HasMarks);
    }

    [Fact]
    public void ALampShowsItsBrightestGroupAndOnlyOnItsOwnCar()
    {
        StartOn(Surface.Tarmac);
        var other = Assets.Create(CarCatalogue.Cars[0].Key, Vector3.UnitX * 10, Quaternion.Identity);
        // The materials are held by reference and show later changes, while the parked intensities
        // are numbers copied now for comparison.
        var (tail, head) = (Lens(Car.Owner, LampGroup.TailLamps), Lens(Car.Owner, LampGroup.Headlamps));
        var (parkedTail, parkedHead) = (tail.Intensity, head.Intensity);

        Car.SetExtraBrake(1, false);
        Car.ChangeLights(true);
        Game.RunFrames(3);
        Assert.Equal(1, tail.Intensity);
        Assert.True(head.Intensity > parkedHead);
        Assert.Equal(parkedTail, Lens(other, LampGroup.TailLamps).Intensity);
        Assert.Contains(Car.Owner.GetAllInChildren<Flare>(), flare => flare.Brightness > 0);

        // Through main beam to off.
        Car.SetExtraBrake(0, false);
        Car.ChangeLights(true);
        Car.ChangeLights(true);
        Game.RunFrames(3);
        // Brake and lights must both be off here, since either would keep the tail lamp lit.
        Assert.Equal((0, 0), (tail.Intensity, head.Intensity));
        Assert.All(Car.Owner.GetAllInChildren<Flare>(), flare => Assert.Equal(0, flare.Brightness));

        // A missing node gives null, which fails the type check here instead of later in the test.
        static Material Lens(SceneObject? car, LampGroup lamps) =>
            Assert.IsType<MeshRenderer>(car?.Find($"Body/Lights/{lamps}")?.Get<MeshRenderer>()).Material;
    }

    /// <summary>
    /// The unadjusted rows are 1/√metres: 1/√0.8 = 1.1180 and 1/√1000 = 0.0316. The rows at 10 and
    /// 10.001 pin a step in the adjusted curve, from 0.5046 to 0.4979, far more than the tolerance.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, 3.2447f)]
    [InlineData(true, 10, 0.5046f)]
    [InlineData(true, 10.001f, 0.4979f)]
    [InlineData(true, 5000, 0.0137f)]
    [InlineData(false, 0.8f, 1.1180f)]
    [InlineData(false, 1000, 0.0316f)]
    public void AFlareShrinksWithDistance(bool adjusted, float metres, float factor)
    {
        var flares = new RallyVehicleLensFlareController { LensFlaresRoot = new SceneObject("Flares"), AdjustmentEnabled = adjusted };

        Assert.Equal(factor, flares.DistanceMultiplier(metres), 0.0005f);
    }

    [Fact]
    public void TheShadowLiesOnTheGroundUnderAJumpingCarAndGoesWithIt()
    {
        StartOn(Surface.Gravel);
        var car = Car.Owner;
        car.Position = new Vector3(20, 2, 30);
        Game.RunFrames(2);

        var shadow = Assert.Single(World.FindAll<ShadowReceiver>()).Owner.Require<MeshRenderer>().WorldBounds;
        // The car is at height 2, so a shadow that copied its position instead of dropping to the
        // ground would miss by 2.
        Assert.True(Vector3.Distance(new Vector3(20, 0, 30), shadow.Centre) < 0.5f);

        car.Active = false;
        Assert.Empty(World.FindAll<ShadowReceiver>());
        car.Active = true;
        Assert.Single(World.FindAll<ShadowReceiver>());
    }

    /// <summary>
    /// A material without a renderer yields null, which the comparison with true turns into false.
    /// </summary>
    private static bool HasMarks(GroundMaterial ground) => ground.marksRenderer?.Meshes.Any(mesh => mesh.TriangleCount > 0) == true;

    private static IEnumerable<ParticleSystem> Thrown() => World.FindAll<ParticleSystem>().Where(system => !system.Particles.IsEmpty);

    private void StartOn(Surface surface)
    {
        DrivingTestScene.Load(CarCatalogue.Cars[0].Key, surface);
        Game.RunSeconds(0.5);
    }

    /// <summary>
    /// Gathers speed first, then steers with Q held. No key is released, so the throttle is still
    /// down in whatever the caller runs next.
    /// </summary>
    private void Slide()
    {
        IVehicleStates car = Car;
        Game.Hold(Key.Up);
        Game.RunUntil(() => car.Speed > 60);
        Game.Hold(Key.Right);
        Game.Hold(Key.Q);
        Game.RunSeconds(0.8);
    }
}
