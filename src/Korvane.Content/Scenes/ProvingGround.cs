/*
 * Builds test grounds for driving, either a fenced yard with a lane for each listed surface or one
 * vast plain. Each drivable piece goes through AddGround, which makes the shown mesh solid as well
 * and gives it the surface's material. Walls go through AddWall, where the solid shape is separate
 * from the blocks that are seen. The yard is centred on the origin, and its width follows from the
 * number of lanes.
 */
using Korvane.Content.Tracks;
using Korvane.Platform.Graphics;
using Korvane.Platform.Physics;

namespace Korvane.Content.Scenes;

/// <summary>A walled yard to try cars in: a lane of each surface along z, a ramp, a hill and a wall to hit.</summary>
public static class ProvingGround
{
    private const float LaneWidth = 60;
    private const float HalfLength = 300;
    private const float TileLength = 20;
    private const float FenceHeight = 12;
    private const float ShownWallHeight = 1.2f;

    /// <summary>
    /// The order is that of the lanes from negative x upwards. Another entry widens the yard and
    /// shifts them all, while the ramp, hill and wall stay where they are.
    /// </summary>
    private static readonly (Surface Surface, uint Colour)[] sLanes =
    [
        (Surface.Mud, 0x5E4630), (Surface.Sand, 0xDCC08A), (Surface.Clay, 0xB5623C),
        (Surface.Earth, 0x94704A), (Surface.Gravel, 0xB39C7C), (Surface.Tarmac, 0x55585F),
        (Surface.WetTarmac, 0x3C4350), (Surface.Concrete, 0xB2B0A8), (Surface.Grass, 0x6F9A3E),
    ];

    private static readonly Colour sRed = Colour.Hex(0xE5432E);
    private static readonly Colour sTimber = Colour.Hex(0xC9A36A);

    private static float HalfWidth => sLanes.Length * LaneWidth / 2;

    public static void BuildYard()
    {
        SurfaceMaterials.AddTable();
        new SceneObject("Sky").Add(new Sky(new Atmosphere()));
        for (var lane = 0; lane < sLanes.Length; lane++)
        {
            AddLane(lane);
        }

        // With nine lanes, ramp and hill both stand on the gravel, which spans x from -30 to 30.
        // The ramp climbs 1.6 m over 12 m and then drops within half a metre.
        AddHump("Ramp", Surface.Concrete, new Vector3(-18, 0, 90), width: 8, [new(0, 0), new(12, 1.6f), new(12.5f, 0)]);
        AddHump("Hill", Surface.Gravel, new Vector3(18, 0, 110), width: 14, [new(0, 0), new(30, 6), new(45, 6), new(75, 0)]);
        AddWall([new(40, 0, 60), new(80, 0, 60)], ShownWallHeight);

        Vector3 corner = new(HalfWidth, 0, HalfLength), other = corner with { X = -HalfWidth };
        // Negating a corner gives the one diagonally opposite, and repeating the first closes the
        // loop. The fence is solid to 12 m but shown only 1.2 m high.
        AddWall([corner, other, -corner, -other, corner], FenceHeight);
        // Scenery without a collider, sunk 0.3 m so that it does not flicker through the lanes.
        new SceneObject("Fields").Add(new MeshRenderer(Square(4000, -0.3f, Colour.Hex(0x7FA24C)), new Material()));
    }

    /// <summary>Nothing but one surface, for kilometres: the place for measurements.</summary>
    public static void BuildPlain(Surface surface)
    {
        SurfaceMaterials.AddTable();
        AddGround(surface.ToString(), surface, Square(6000, 0, Colour.Hex(Array.Find(sLanes, lane => lane.Surface == surface).Colour)));
    }

    private static Mesh Square(float halfSide, float height, Colour colour)
    {
        var mesh = new MeshBuilder();
        AddTile(mesh, new Vector3(-halfSide, height, -halfSide), new Vector2(2 * halfSide), colour);
        return mesh.Build();
    }

    private static void AddTile(MeshBuilder mesh, Vector3 corner, Vector2 size, Colour colour)
    {
        var (across, along) = (Vector3.UnitX * size.X, Vector3.UnitZ * size.Y);
        // The corners run along z first and then x, which makes the tile face up; the reverse
        // order would turn it over.
        mesh.Quad(corner, corner + along, corner + along + across, corner + across, colour);
    }

    // Chequered, so that speed and slides can be seen.
    private static void AddLane(int lane)
    {
        var (surface, colour) = (sLanes[lane].Surface, Colour.Hex(sLanes[lane].Colour));
        var mesh = new MeshBuilder();
        for (var column = 0; column < LaneWidth / TileLength; column++)
        {
            for (var row = 0; row < 2 * HalfLength / TileLength; row++)
            {
                var corner = new Vector3(lane * LaneWidth + column * TileLength - HalfWidth, 0, row * TileLength - HalfLength);
                // Counting the lane in keeps the chequer going across lane edges, because a lane
                // is three tiles wide. An even number of columns would put two like tiles side by
                // side there.
                AddTile(mesh, corner, new Vector2(TileLength), colour.Shaded((lane + column + row) % 2 == 0 ? 1 : 0.92f));
            }
        }

        AddGround(surface.ToString(), surface, mesh.Build());
    }

    /// <param name="profile">Metres along z and up.</param>
    private static void AddHump(string name, Surface surface, Vector3 foot, float width, Vector2[] profile)
    {
        var mesh = new MeshBuilder();
        // The profile is drawn on the side of lower x and extruded across the width, so foot is
        // the middle of the near edge. The ramp's point (12, 1.6) becomes (-22, 1.6, 102).
        mesh.Prism([.. profile.Select(point => foot + new Vector3(-width / 2, point.Y, point.X))], Vector3.UnitX * width, sTimber);
        AddGround(name, surface, mesh.Build());
    }

    private static void AddGround(string name, Surface surface, Mesh mesh)
    {
        var ground = new SceneObject(name) { Layer = GameLayers.Ground };
        ground.Add(new MeshRenderer(mesh, new Material()));
        ground.Add(new MeshCollider { Mesh = new CollisionMesh(mesh), Material = SurfaceMaterials.Of(surface) });
    }

    private static void AddWall(Vector3[] foot, float solidHeight)
    {
        const float blockLength = 5;
        var mesh = new MeshBuilder();
        foreach (var (from, to) in foot.Zip(foot.Skip(1)))
        {
            // Rounds down, so stretches should be multiples of 5 m: 42 m would get 8 blocks with
            // gaps of 0.25 m between them.
            var blocks = (int)(Vector3.Distance(from, to) / blockLength);
            for (var i = 0; i < blocks; i++)
            {
                // Lasts for one pass of the loop, so each block is placed from the wall's own line
                // and not from the block before. The box's length lies along local z, which is
                // turned to follow the wall.
                using var placed = mesh.Placed(Vector3.Lerp(from, to, (i + 0.5f) / blocks), Rotations.Look(to - from));
                mesh.Box(Vector3.UnitY * ShownWallHeight / 2, new Vector3(0.2f, ShownWallHeight, blockLength),
                    i % 2 == 0 ? sRed : Colour.White);
            }
        }

        var wall = new SceneObject("Wall");
        wall.Add(new MeshRenderer(mesh.Build(), new Material()));
        // The collider is made from the foot line and not from the blocks, so its height can
        // differ from what is seen.
        wall.Add(new MeshCollider { Mesh = CollisionMesh.Wall(foot, solidHeight), Material = SurfaceMaterials.Barrier });
    }
}
