/*
 * Ties the lamps of a car model to four light groups: braking, parking, short beam and long beam.
 * AddTo looks up the body's Lights object, then AddGlow hands its mesh renderers to a light
 * controller and AddFlares builds one flare per bulb for a flare controller. Both controllers are
 * filled from the same sWiring rows, so an added or removed row reaches glow and flare together.
 * Rows are matched by LampGroup, whose member names also serve as material names.
 */
using Korvane.Content.Cars;
using Korvane.Platform.Graphics;
using QELRallyController;
using LensFlareInfo = QELRallyController.RallyVehicleLensFlareController.LensFlareInfo;
using LightInfo = QELRallyController.RallyVehicleLightController.LightInfo;

namespace Korvane.Content.Effects;

/// <summary>The step of <see cref="CarBuilder"/> that wires up the model's lamps and gives each a flare.</summary>
internal static class CarLamps
{
    private static readonly Colour sWhiteGlare = Colour.Hex(0xFFF3D6);
    private static readonly Colour sRedGlare = Colour.Hex(0xFF3820);

    /// <summary>How much each kind of lamp glows and flares while a group of lights is on.</summary>
    private static readonly (LightGroup When, LampGroup Lamps, float Glow, float Flare)[] sWiring =
    [
        (LightGroup.Brake, LampGroup.TailLamps, 1, 0.42f),
        (LightGroup.Brake, LampGroup.BrakeLamps, 1, 0.26f),
        (LightGroup.Parking, LampGroup.TailLamps, 0.08f, 0),
        (LightGroup.Parking, LampGroup.Headlamps, 0.3f, 0.22f),
        (LightGroup.ShortBeam, LampGroup.TailLamps, 0.2f, 0.12f),
        (LightGroup.ShortBeam, LampGroup.Headlamps, 0.7f, 0.42f),
        (LightGroup.LongBeam, LampGroup.Headlamps, 1, 0.6f),
        (LightGroup.LongBeam, LampGroup.Spotlamps, 1, 0.45f),
    ];

    public static void AddTo(CarParts car)
    {
        var lights = car.Body.Find("Lights")
            ?? throw new InvalidOperationException("The model must be added before its lamps are wired.");
        AddGlow(lights);
        AddFlares(lights, CarMeshes.Of(car.Key));
    }

    private static void AddGlow(SceneObject lights)
    {
        lights.Add(new RallyVehicleLightController
        {
            LightMeshes = [.. lights.GetAllInChildren<MeshRenderer>()],
            BrakeMaterialNames = Entries(LightGroup.Brake),
            ParkLightMaterialNames = Entries(LightGroup.Parking),
            ShortLightMaterialNames = Entries(LightGroup.ShortBeam),
            LongLightMaterialNames = Entries(LightGroup.LongBeam),
        });

        // The lamp group's name becomes the material name in the entry, so renaming a LampGroup
        // member changes which material is asked for. Brake, for example, yields TailLamps and
        // BrakeLamps, both at 1.
        static LightInfo[] Entries(LightGroup group) =>
            [.. sWiring.Where(wire => wire.When == group).Select(wire => new LightInfo($"{wire.Lamps}", InactiveVal: 0, wire.Glow))];
    }

    private static void AddFlares(SceneObject lights, CarMeshes meshes)
    {
        var root = lights.AddChild("Flares");
        // ToList creates the flares here, once. Left as a lazy Select, the query would call
        // AddFlare again on each walk, and TailLamps is walked for three light groups.
        var bulbs = meshes.Lamps.ToDictionary(
            lamps => lamps.Key, lamps => lamps.Value.Bulbs.Select(at => AddFlare(root, lamps.Key, at)).ToList());
        lights.Add(new RallyVehicleLensFlareController
        {
            LensFlaresRoot = root,
            AdjustmentEnabled = true,
            BrakeLensFlares = Entries(LightGroup.Brake),
            ParkLightLensFlares = Entries(LightGroup.Parking),
            ShortLightLensFlares = Entries(LightGroup.ShortBeam),
            LongLightLensFlares = Entries(LightGroup.LongBeam),
        });

        // One bulb may appear in several groups with different strengths: a tail lamp has 0.42 for
        // braking, 0 for parking and 0.12 for short beam. The lookup throws if the car's meshes
        // have no key for a wired lamp group.
        LensFlareInfo[] Entries(LightGroup group) =>
        [
            .. sWiring.Where(wire => wire.When == group)
                .SelectMany(wire => bulbs[wire.Lamps].Select(bulb => new LensFlareInfo(bulb, InactiveVal: 0, wire.Flare))),
        ];
    }

    private static LensFlareBulb AddFlare(SceneObject root, LampGroup lamps, Vector3 position)
    {
        var atRear = lamps is LampGroup.TailLamps or LampGroup.BrakeLamps;
        var flare = root.AddChild($"{lamps}Flare", position);
        flare.LocalEuler = new Vector3(0, atRear ? 180 : 0, 0);
        flare.Add(new Flare { Colour = atRear ? sRedGlare : sWhiteGlare });
        return flare.Add(new LensFlareBulb());
    }
}
