using Korvane.Platform.Graphics;

namespace Korvane.Content.Scenes;

/// <summary>
/// The workshop's meshes, with the light of its lamps baked in. The origin is the middle of the turntable, and the camera
/// stands on the side of negative z.
/// </summary>
/// <param name="Glow">The haloes and beams of the lamps, to be added to the picture.</param>
/// <param name="Deck">The part of the floor that turns.</param>
internal sealed record WorkshopMeshes(Mesh Room, Mesh Glow, Mesh Floor, Mesh Deck, Mesh CarShadow)
{
    private static readonly Lazy<WorkshopMeshes> sShared = new(Make);

    public static WorkshopMeshes Shared => sShared.Value;

    private static WorkshopMeshes Make()
    {
        var (room, floor, lamps) = (new MeshBuilder(), new MeshBuilder(), new WorkshopLamps());
        WorkshopBuilding.Add(room, lamps);
        WorkshopEquipment.Add(room, lamps);
        WorkshopFloor.AddTiles(floor);
        lamps.Bake(room.Vertices);
        lamps.Bake(floor.Vertices);

        // After the baking, since they shine by themselves.
        room.Append(lamps.Luminous.Build());
        return new WorkshopMeshes(room.Build(), lamps.Glow.Build(), floor.Build(), WorkshopFloor.Deck(), WorkshopFloor.CarShadow());
    }
}
