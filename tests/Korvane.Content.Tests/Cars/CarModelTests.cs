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

        Assert.All(meshes.Paint.Vertices.ToArray(), vertex => Assert.True((vertex.Position + vertex.Normal).IsFinite()));
        Assert.InRange(meshes.Paint.Bounds.Size.Z - body.Length, 0, 0.25f);
        Assert.InRange(meshes.Paint.Bounds.Size.X - body.Width, 0, 0.2f);
        Assert.Equal(2 * body.WheelRadius, meshes.Wheel.Bounds.Size.Y, tolerance: 0.01f);

        // The wheel's shadow must keep its outline, for a fraction of its triangles.
        Assert.InRange(Vector3.Distance(meshes.Wheel.Bounds.Min, meshes.WheelShadow.Bounds.Min), 0, 0.01f);
        Assert.InRange(Vector3.Distance(meshes.Wheel.Bounds.Max, meshes.WheelShadow.Bounds.Max), 0, 0.01f);
        Assert.InRange(meshes.WheelShadow.TriangleCount, 1, meshes.Wheel.TriangleCount / 2);
        Assert.All<LampGroup>(
            [LampGroup.Headlamps, LampGroup.TailLamps, LampGroup.BrakeLamps],
            group => Assert.NotEqual(0, meshes.Lamps[group].Lenses.TriangleCount));
        Assert.All(meshes.Lamps[LampGroup.Headlamps].Bulbs, bulb => Assert.InRange(body.NoseZ - bulb.Z, 0, 0.35f));
        Assert.All(meshes.Lamps[LampGroup.TailLamps].Bulbs, bulb => Assert.InRange(bulb.Z - body.TailZ, 0, 0.35f));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void NothingOfTheCarHidesTheRoadFromTheOnBoardCameras(string key)
    {
        using var game = new TestGame();
        game.LoadScene(() => { });
        var car = Assets.Create(key, Vector3.Zero, Quaternion.Identity)!;
        var meshes = CarMeshes.Of(key);
        Vector3[] road = [new(0, 0, 12), new(-3.5f, 0, 12), new(3.5f, 0, 12), new(0, 0, 100), new(0, 10, 100)];

        foreach (var camera in (string[])[CarPaths.DriverCamera, CarPaths.HoodCamera])
        {
            var eye = car.Find(camera)!.Position;
            Assert.All(road, point => Assert.False(Blocks(meshes.Paint, eye, point) || Blocks(meshes.Trim, eye, point), $"{camera}"));
        }

        Assert.True(Blocks(meshes.Trim, car.Find(CarPaths.DriverCamera)!.Position, Vector3.UnitY * 100), "The roof has no lining.");
    }

    // Only triangles that face the eye count, as in the renderer.
    private static bool Blocks(Mesh mesh, Vector3 eye, Vector3 target) => mesh.Indices.ToArray().Chunk(3).Any(triangle =>
    {
        var corners = Array.ConvertAll(triangle, index => mesh.Vertices[index].Position - eye);
        return Vector3.Dot(Vector3.Cross(corners[0], corners[1]), corners[2]) < 0
            && Enumerable.Range(0, 3).All(i => Vector3.Dot(Vector3.Cross(corners[i], corners[(i + 1) % 3]), target - eye) < 0);
    });
}
