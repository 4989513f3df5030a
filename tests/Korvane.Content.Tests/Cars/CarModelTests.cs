/*
 * Checks the meshes of every car in the catalogue against its physics body, its on-board cameras
 * and its own simplified shadow meshes. Keys feeds each theory, so a car added to the catalogue is
 * tested without a change here. Views and shadows are tested by trying a line against all
 * triangles of a mesh: Blocks looks from an eye and counts one facing, while Stops follows the
 * sunlight and counts both.
 */
using Korvane.Content.Cars;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Testing;
using QELRallyController;

namespace Korvane.Content.Tests.Cars;

public sealed class CarModelTests
{
    public static TheoryData<string> Keys => [.. CarCatalogue.Cars.Select(car => car.Key)];

    [Theory]
    [MemberData(nameof(Keys))]
    public void ABodyIsWholeAndTheSizeThatThePhysicsTakesItFor(string key)
    {
        var (body, meshes) = (CarBody.Load(key), CarMeshes.Of(key));

        // A NaN or an infinity in either the position or the normal makes the sum not finite, so
        // one check covers both.
        Assert.All(meshes.Paint.Vertices.ToArray(), vertex => Assert.True((vertex.Position + vertex.Normal).IsFinite()));
        // One-sided on purpose of the range: the paint may be longer than the physics body but not
        // shorter, so a body 4 m long allows 4 to 4.25 m.
        Assert.InRange(meshes.Paint.Bounds.Size.Z - body.Length, 0, 0.25f);
        Assert.InRange(meshes.Paint.Bounds.Size.X - body.Width, 0, 0.2f);
        Assert.Equal(2 * body.WheelRadius, meshes.Wheel.Bounds.Size.Y, tolerance: 0.01f);

        // The wheel's shadow must keep its outline, for a fraction of its triangles.
        Assert.InRange(Vector3.Distance(meshes.Wheel.Bounds.Min, meshes.WheelShadow.Bounds.Min), 0, 0.01f);
        Assert.InRange(Vector3.Distance(meshes.Wheel.Bounds.Max, meshes.WheelShadow.Bounds.Max), 0, 0.01f);
        // The lower bound of 1 rejects an empty shadow mesh, which would otherwise pass as a very
        // cheap one.
        Assert.InRange(meshes.WheelShadow.TriangleCount, 1, meshes.Wheel.TriangleCount / 2);
        // Multiplied before dividing, as these are whole numbers: 1005 triangles allow 904, while
        // 9 / 10 taken first would give 0.
        Assert.InRange(meshes.PaintShadow.TriangleCount, 1, meshes.Paint.TriangleCount * 9 / 10);
        Assert.All<LampGroup>(
            [LampGroup.Headlamps, LampGroup.TailLamps, LampGroup.BrakeLamps],
            group => Assert.NotEqual(0, meshes.Lamps[group].Lenses.TriangleCount));
        // The nose is at the greater Z, so both differences measure inwards from the car's ends,
        // and a bulb outside the body gives a negative one and fails.
        Assert.All(meshes.Lamps[LampGroup.Headlamps].Bulbs, bulb => Assert.InRange(body.NoseZ - bulb.Z, 0, 0.35f));
        Assert.All(meshes.Lamps[LampGroup.TailLamps].Bulbs, bulb => Assert.InRange(bulb.Z - body.TailZ, 0, 0.35f));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void NothingOfTheCarHidesTheRoadFromTheOnBoardCameras(string key)
    {
        using var game = new TestGame();
        game.LoadScene(() => { });
        // At the origin and unturned, so that the camera's world position can be used directly
        // with the mesh's own coordinates.
        var car = Assets.Create(key, Vector3.Zero, Quaternion.Identity)!;
        var meshes = CarMeshes.Of(key);
        // Three points on the ground 12 ahead, in the middle and 3.5 to either side, then two at
        // 100 ahead, on the ground and 10 up.
        Vector3[] road = [new(0, 0, 12), new(-3.5f, 0, 12), new(3.5f, 0, 12), new(0, 0, 100), new(0, 10, 100)];

        foreach (var camera in (string[])[CarPaths.DriverCamera, CarPaths.HoodCamera])
        {
            var eye = car.Find(camera)!.Position;
            Assert.All(road, point => Assert.False(Blocks(meshes.Paint, eye, point) || Blocks(meshes.Trim, eye, point), $"{camera}"));
        }

        // This also shows that Blocks can answer true, without which the checks above would prove
        // nothing.
        Assert.True(Blocks(meshes.Trim, car.Find(CarPaths.DriverCamera)!.Position, Vector3.UnitY * 100), "The roof has no lining.");
    }

    /// <summary>The shell's shadow falls as the shell's would: whole, and with the sun shining through the windows.</summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void TheShellsShadowMeshStopsTheSameSunlight(string key)
    {
        var meshes = CarMeshes.Of(key);
        var box = meshes.Paint.Bounds;
        var (rays, differences) = (0, 0);
        foreach (var toSun in (Vector3[])[Vector3.UnitY, Vector3.Normalize(new Vector3(1, 0.7f, 0.2f)), Vector3.Normalize(new Vector3(-0.3f, 0.5f, -1))])
        {
            // The grid lies level at half the height of the paint's box. A box of 1.8 by 4 gives
            // 39 by 78 points, so 9126 rays over the three suns, of which 91 may differ.
            for (var x = box.Min.X; x < box.Max.X; x += 0.0473f)
            {
                for (var z = box.Min.Z; z < box.Max.Z; z += 0.0517f)
                {
                    var point = new Vector3(x, box.Centre.Y, z);
                    var (shell, shadow) = (Stops(meshes.Paint, point, toSun), Stops(meshes.PaintShadow, point, toSun));
                    (rays, differences) = (rays + 1, differences + (shell != shadow ? 1 : 0));
                }
            }
        }

        // Cut whole and cut after painting, a panel can come out a little different: one car's flank does so by a hand's
        // breadth in a low sun from behind.
        Assert.True(differences <= rays / 100, $"{differences} of {rays} rays");
    }

    // Whether a line through the point towards the sun crosses any triangle, either way up, as in the shadow map.
    private static bool Stops(Mesh mesh, Vector3 point, Vector3 toSun) => mesh.Indices.ToArray().Chunk(3).Any(triangle =>
    {
        var corners = Array.ConvertAll(triangle, index => mesh.Vertices[index].Position - (point + toSun * 50));
        // The sign of each product tells on which side of one edge the line passes, and three
        // equal signs mean that it goes through the triangle. The line has no ends, so triangles
        // below the point count as well as those above it. One that exactly meets an edge gives 0
        // and is no hit.
        var sides = Enumerable.Range(0, 3).Select(i => Vector3.Dot(Vector3.Cross(corners[i], corners[(i + 1) % 3]), -toSun)).ToArray();
        return sides.All(side => side < 0) || sides.All(side => side > 0);
    });

    // Only triangles that face the eye count, as in the renderer.
    private static bool Blocks(Mesh mesh, Vector3 eye, Vector3 target) => mesh.Indices.ToArray().Chunk(3).Any(triangle =>
    {
        var corners = Array.ConvertAll(triangle, index => mesh.Vertices[index].Position - eye);
        // The first product is negative for a triangle facing the eye. With that, three negative
        // sides put the triangle ahead of the eye and not behind it. Only the direction of the
        // target matters: its distance does not limit the search.
        return Vector3.Dot(Vector3.Cross(corners[0], corners[1]), corners[2]) < 0
            && Enumerable.Range(0, 3).All(i => Vector3.Dot(Vector3.Cross(corners[i], corners[(i + 1) % 3]), target - eye) < 0);
    });
}
