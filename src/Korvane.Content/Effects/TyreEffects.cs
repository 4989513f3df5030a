/*
 * Hangs particle emitters at the contact point of each wheel, a set for every surface in
 * SurfaceEffect.Table. AddTo walks the wheels and surfaces, and AddEmitters picks the emitters
 * from the surface's effect: a plume, a rolling trail on rear wheels where the surface has one,
 * and two stone emitters where there is debris. Each emitter carries its surface's physics
 * material and a mode, which tell it apart from its neighbours on the same wheel.
 */
using Korvane.Content.Cars;
using Korvane.Content.Tracks;
using Korvane.Platform.Graphics;
using QELRallyController;
using Mode = QELRallyController.TireParticleEmitter.Mode;

namespace Korvane.Content.Effects;

/// <summary>The step of <see cref="CarBuilder"/> that gives each wheel its marks, dust, smoke and flying stones.</summary>
internal static class TyreEffects
{
    // Clouds keep some of the car's speed. Left standing, they would be behind the chase camera before they had grown.
    private static readonly ParticleStyle sPlume = new()
    {
        MostParticles = 56,
        Lifetime = (0.8f, 1.7f),
        Size = (0.55f, 1.05f),
        Growth = 3.6f,
        Speed = (0.5f, 3),
        Scatter = 2,
        Inheritance = 0.86f,
        Lift = 0.9f,
        Drag = 1.1f,
    };

    private static readonly ParticleStyle sTrail = sPlume with
    {
        MostParticles = 36,
        Size = (0.45f, 0.7f),
        Scatter = 0.7f,
        Inheritance = 0.74f,
    };

    private static readonly ParticleStyle sStones = new()
    {
        Shape = ParticleShape.Chip,
        MostParticles = 90,
        Lifetime = (0.45f, 0.9f),
        Size = (0.035f, 0.11f),
        Speed = (2, 6),
        Scatter = 3.2f,
        Inheritance = 0.88f,
        Lift = -9.8f,
        Drag = 0.5f,
    };

    /// <summary>Backwards and up, in degrees.</summary>
    private static readonly Vector3 sThrow = new(-28, 180, 0);

    public static void AddTo(CarParts car)
    {
        foreach (var corner in Enum.GetValues<WheelOrder>())
        {
            var mount = car.Suspension[corner];
            // Lowered by the wheel radius from the Camber object, which puts it where the tyre
            // meets the ground.
            var contact = mount.Camber.AddChild($"Effects{corner}", -Vector3.UnitY * car.Shape.WheelRadius);
            contact.Add(new RallyWheelEffect { WheelOrder = corner, TireWidth = car.Shape.WheelWidth * 1.2f });
            foreach (var (surface, effect) in SurfaceEffect.Table)
            {
                AddEmitters(contact, surface, effect, mount.Collider.IsFront);
            }
        }
    }

    private static void AddEmitters(SceneObject contact, Surface surface, SurfaceEffect effect, bool front)
    {
        // What the front wheels raise blows across the car, so they raise little.
        var share = front ? 0.3f : 1;
        // A rear wheel's plume gets 0.3 over distance and 150 over time, a front wheel's 0.09 and
        // 45.
        Add(sPlume, effect.Cloud, Mode.PressureAndSlip, overDistance: 0.3f * share, overTime: 150 * share);
        // Tarmac, concrete and grass have a Trail of 0 and get no trail. Gravel's has an alpha of
        // 0.62 * 0.8 * 0.6, about 0.3.
        if (effect.Trail > 0 && !front)
        {
            Add(sTrail, effect.Cloud.WithAlpha(effect.Cloud.A * effect.Trail * 0.6f), Mode.PressureAndVelocity, overDistance: 0.07f);
        }

        if (effect.Debris is { } debris)
        {
            // Stones come from wheelspin and from directional slip through separate emitters, at
            // 420 and 800 over time for a rear wheel, 126 and 240 for a front one.
            Add(sStones, debris, Mode.PressureAndSpin, overTime: 420 * share);
            Add(sStones, debris, Mode.PressureAndDirectionalSlip, overTime: 800 * share);
        }

        void Add(ParticleStyle style, Colour colour, Mode mode, float overDistance = 0, float overTime = 0)
        {
            var emitter = contact.AddChild($"{surface}{mode}");
            emitter.LocalEuler = sThrow;
            // Chips vary in shade from 0.65 to 1.35 of the colour, clouds only from 0.91 to 1.09.
            var spread = style.Shape == ParticleShape.Chip ? 0.35f : 0.09f;
            emitter.Add(new ParticleSystem(style with { Colours = (colour.Shaded(1 - spread), colour.Shaded(1 + spread)) }));
            emitter.Add(new TireParticleEmitter
            {
                PhyMaterial = [SurfaceMaterials.Of(surface)],
                mode = mode,
                MinEmission = 0.7f,
                MaxEmission = 1.3f,
                MinSpeed = mode == Mode.PressureAndVelocity ? 4 : 0.5f,
                MinSlipRatio = effect.IsLoose ? 0.04f : 0.09f,
                MinSpinRatio = 0.05f,
                wheelVelocityRatio = overDistance,
                SlipRatioTimeEmission = overTime,
                SpinRatioTimeEmission = overTime,
            });
        }
    }
}
