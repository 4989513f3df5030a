using Korvane.Game.Presentation;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Scenes;

/// <summary>The garage as a place: a workshop far below the menu's loop, which exists only while the garage is open.</summary>
public static class Workshop
{
    /// <summary>Degrees. The garage's camera is always level, so the room leans towards it to be seen from above.</summary>
    private const float Lean = 11;

    /// <summary>Degrees. A car begins by showing its nose and its flank, and turns to face the player.</summary>
    private const float FirstHeading = 118;

    private const float FloorReflectance = 0.34f;

    /// <summary>Where a car stands, from the camera's home. Sets its size and its height on screen.</summary>
    private static readonly Vector3 sTurntableFromCamera = new(0, -0.67f, 4.8f);

    private static readonly Material sBaked = new() { Shading = Shading.Unlit };
    private static readonly Material sGlow = new() { Shading = Shading.Unlit, Blend = Blend.Additive, DoubleSided = true };
    private static readonly Material sShadow = new() { Shading = Shading.Unlit, Blend = Blend.Alpha, IsDecal = true };

    /// <summary>Lights only the car, and shows in its paint. The room's light is baked.</summary>
    private static readonly Atmosphere sLight = new()
    {
        SunAzimuth = 185,
        SunElevation = 42,
        SunLight = new Colour(0.62f, 0.57f, 0.48f),
        SkyLight = new Colour(0.70f, 0.73f, 0.82f),
        GroundLight = new Colour(0.52f, 0.49f, 0.47f),
        Zenith = Colour.Hex(0xDCE6F5),
        Horizon = Colour.Hex(0x1A202C),
        HazeDistance = 400,
    };

    public static void Build(MenuParts scene)
    {
        var room = new SceneObject("Workshop");
        room.SetPose(KRVNGarage.CameraHome + sTurntableFromCamera, Rotations.FromEuler(-Lean, 0, 0));
        var platform = new SceneObject("Platform")
        {
            Position = room.Position - KRVNGarage.VehiclePositionOffset - Vector3.UnitY * CarCatalogue.GarageHeightOffset,
            Rotation = room.Rotation * Rotations.FromEuler(0, FirstHeading, 0),
        };
        var camera = new SceneObject("GarageCamera").Add(new Camera { Background = sLight.Horizon });
        var garage = scene.GarageObject.Add(new KRVNGarage { PlatformTransform = platform, GarageCamera = camera });
        scene.GarageObject.Add(new CarTemplateRefs());

        Furnish(room, garage);
        room.Active = false;
        garage.OnGarageStateChangedEvet += isOpen => room.Active = isOpen;
    }

    private static void Furnish(SceneObject room, IGarage garage)
    {
        var meshes = WorkshopMeshes.Shared;
        var polished = sBaked.Copy();
        room.Add(new Sky(sLight));
        room.Add(new PlaneReflectionManager
        {
            ReflectionPlane = room,
            ReflectionTextureMaterial = polished,
            ReflectionFactor = FloorReflectance,
            Coarseness = 2,
        });

        room.AddChild("Room").Add(new MeshRenderer(meshes.Room, sBaked));
        room.AddChild("Glow").Add(new MeshRenderer(meshes.Glow, sGlow));
        room.AddChild("Floor").Add(new MeshRenderer(meshes.Floor, polished));

        var deck = room.AddChild("Turntable");
        deck.Add(new MeshRenderer(meshes.Deck, polished));
        deck.AddChild("Shadow").Add(new MeshRenderer(meshes.CarShadow, sShadow));
        deck.Add(new TurnsWithTheCar(garage));
    }

    private sealed class TurnsWithTheCar(IGarage garage) : Component
    {
        protected override void OnLateFrame() => Owner.Rotation = garage.SelectedVehicle.mVehicleObject?.Rotation ?? Owner.Rotation;
    }
}
