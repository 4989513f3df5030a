using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Platform.Physics;
using QELRallyController;

namespace Korvane.Content.Tracks;

/// <summary>What each <see cref="Surface"/> is made of, and what it does to a tyre.</summary>
public static class SurfaceMaterials
{
    /// <summary>Cornering grip in g is about 0.43 times the friction, times the car's handling.</summary>
    private static readonly Dictionary<Surface, Grip> sGrips = new()
    {
        [Surface.Tarmac] = new(Friction: 2.55f, Damping: 0.6f, RollingResistance: 0.02f, SurfaceType.Hard),
        [Surface.WetTarmac] = new(2.5f, 0.8f, 0.03f, SurfaceType.Hard),
        [Surface.Concrete] = new(2.5f, 0.6f, 0.02f, SurfaceType.Hard),
        [Surface.Gravel] = new(2.08f, 1.2f, 0.05f, SurfaceType.Soft),
        [Surface.Earth] = new(1.9f, 1.2f, 0.05f, SurfaceType.Soft),
        [Surface.Clay] = new(2.15f, 1.2f, 0.05f, SurfaceType.Soft),
        [Surface.Sand] = new(2.2f, 3, 0.15f, SurfaceType.Soft),
        [Surface.Mud] = new(1.85f, 4, 0.2f, SurfaceType.Soft),
        [Surface.Grass] = new(1.8f, 8, 1.2f, SurfaceType.Soft),
    };

    private static readonly Dictionary<Surface, PhysicsMaterial> sMaterials =
        Enum.GetValues<Surface>().ToDictionary(surface => surface, surface => new PhysicsMaterial(surface.ToString()));

    /// <summary>Slippery, so that a car scrapes along it instead of sticking.</summary>
    public static PhysicsMaterial Barrier { get; } = new("Barrier") { Friction = 0.3f, Bounce = 0.2f };

    /// <summary>Cones and other loose things.</summary>
    public static PhysicsMaterial Prop { get; } = new("Prop") { Bounce = 0.3f };

    public static PhysicsMaterial CarBody { get; } = new("CarBody") { Friction = 0.3f };

    /// <summary>The one material of a surface, for the ground's colliders.</summary>
    public static PhysicsMaterial Of(Surface surface) => sMaterials[surface];

    public static float FrictionOf(Surface surface) => sGrips[surface].Friction;

    /// <summary>Gives the scene its table of all surfaces. Without it, a car has next to no grip.</summary>
    public static GroundMaterialManager AddTable()
    {
        var owner = new SceneObject("GroundMaterials");
        var table = Enum.GetValues<Surface>().Select(surface => Describe(owner, surface));
        return owner.Add(new GroundMaterialManager { groundMaterials = [.. table] });
    }

    private static GroundMaterial Describe(SceneObject owner, Surface surface)
    {
        var grip = sGrips[surface];
        return new GroundMaterial
        {
            physicMaterial = Of(surface),
            Friction = grip.Friction,
            WheelDamping = grip.Damping,
            WheelRollingResistance = grip.RollingResistance,
            marksRenderer = SkidMarks.Add(surface),
            RollSoundParam = SurfaceSounds.AddRoll(owner, surface),
            SlipSoundParam = SurfaceSounds.AddSlip(owner, surface),
            surfaceType = grip.Type,
        };
    }

    private sealed record Grip(float Friction, float Damping, float RollingResistance, SurfaceType Type);
}
