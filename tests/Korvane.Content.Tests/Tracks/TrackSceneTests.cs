/*
 * Builds tracks in a TestGame and measures them through the physics world, the awake meshes and
 * the minimap picture. The first test walks the centre line, hands sampled stations to the ground,
 * wall and minimap helpers, then searches the scenery once for anything standing in the road. The
 * cone test lets a construction track settle and drives a car into a cone. The helpers query
 * whatever world is loaded at the time, so a scene has to be loaded before they are called.
 */
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Platform.Physics;
using Korvane.Testing;

namespace Korvane.Content.Tests.Tracks;

public class TrackSceneTests
{
    public static TheoryData<string> Keys => [.. TrackCatalogue.Tracks.Select(row => row.Key), Track.MenuKey];

    [Theory]
    [MemberData(nameof(Keys))]
    public void ATrackIsSolidWalledInClearAndOnItsMinimapAllTheWayRound(string key)
    {
        var prepared = new PreparedTrack(Track.Load(key));
        using var game = new TestGame();
        game.LoadScene(() => prepared.AddToScene());

        var road = prepared.Track.Road;
        // The step equals the length of the forward ray cast below, so the rays from stations at
        // 1.1, 5.4, 9.7 and so on follow one another without leaving a stretch of the centre line
        // untested.
        for (var distance = 1.1f; distance < road.Length; distance += 4.3f)
        {
            var station = road.At(distance);
            AssertGround(station, 0.2f * station.Width, station.Surface);
            // Lands 0.2 inside the barrier on the other side from the road probe: with a
            // BarrierOffset of 6 the offset is -5.8.
            AssertGround(station, 0.2f - station.BarrierOffset, station.Section.VergeSurface);
            AssertWall(station, station.Right);
            AssertWall(station, -station.Right);

            // The walls of a road below must not come up through a bridge.
            Assert.False(
                PhysicsWorld.Raycast(station.Beside(0, 0.5f), station.Tangent, 4.3f, Layer.Default, out _), $"Blocked at {station}");
            // A track without a minimap skips this check and still has to pass the others.
            if (prepared is { Minimap: { } minimap, Track.CatalogueRow.MiniMapInfo: var calibration })
            {
                Assert.Equal(1, PixelUnder(station.Position, minimap, calibration).A);
            }
        }

        AssertNoSceneryOverTheRoad(road);
    }

    [Fact]
    public void ConesStandStillUntilACarHitsThem()
    {
        using var game = new TestGame();
        DrivingTestScene.Load("Impreza", new PreparedTrack(Track.Load("_Construction")), forward: true);
        game.RunFrames(2);
        // Vector3 is a value, so the dictionary keeps the places where the cones stood after two
        // frames while the objects used as keys may move on.
        var cones = Cones().ToDictionary(cone => cone, cone => cone.Position);
        game.RunSeconds(3);
        Assert.NotEmpty(cones);
        Assert.All(cones, cone => Assert.InRange(Vector3.Distance(cone.Key.Position, cone.Value), 0, 0.1f));

        var (target, spot) = cones.First();
        var (car, along) = (World.Roots.Single(root => root.Address == "Impreza"), Track.Load("_Construction").Road.Nearest(spot).Tangent);
        // Starts 5 behind the cone, facing along the road and slightly raised. At a speed of 15
        // the car reaches the cone in about a third of the second that follows.
        car.SetPose(spot - 5 * along + 0.1f * Vector3.UnitY, Rotations.Look(along));
        car.Require<Body>().Velocity = 15 * along;
        game.RunSeconds(1);

        Assert.True(Vector3.Distance(target.Position, spot) > 8, $"The cone went from {spot} to {target.Position}.");

        static IEnumerable<SceneObject> Cones() =>
            MeshRenderer.Awake.ToArray().Select(renderer => renderer.Owner).Where(owner => owner.Tag == GameManager.LoosePropTag);
    }

    [Fact]
    public void EveryTrackHasItsMenuPicture() =>
        Assert.All(TrackCatalogue.Tracks, row => Assert.Equal(TrackPictures.Width, TrackPictures.Of(row.MenuSpriteName).Width));

    // Scenery has no colliders, so a car would drive through any that stood in its way.
    private static void AssertNoSceneryOverTheRoad(CentreLine road)
    {
        // Vertex positions are used without the owner's transform, so the check relies on scenery
        // meshes built in world coordinates. Rounding the doubled position keeps one corner per
        // half-unit cell (x of 3.1 and 3.2 both give 6), which spares many searches for the
        // nearest station.
        var corners = MeshRenderer.Awake.ToArray()
            .Where(renderer => renderer.Owner.Parent?.Name == "Scenery" && renderer.Material.Blend == Blend.Opaque)
            .SelectMany(renderer => renderer.Mesh.Indices.ToArray().Distinct().Select(index => renderer.Mesh.Vertices[index].Position))
            .Where(corner => road.Area.Grown(20).Contains(corner.OnMap()))
            .DistinctBy(corner => Vector3.Round(2 * corner));
        var inTheWay = corners.AsParallel().Where(corner =>
        {
            var station = road.Nearest(corner);
            var isOverRoad = (corner - station.Position).Flat().Length() < station.Width / 2;
            // Anything up to 0.25 above the road may lie on it, and anything from 4.5 up may span
            // it.
            return isOverRoad && corner.Y - station.Position.Y is > 0.25f and < 4.5f;
        });

        Assert.Empty(inTheWay.Take(5));
    }

    private static void AssertGround(Station station, float offset, Surface surface)
    {
        Assert.True(
            PhysicsWorld.Raycast(station.Beside(offset, 1), -Vector3.UnitY, 2, GameLayers.Ground, out var hit), $"A hole at {station}");
        // The ray starts 1 above the station, so level ground is hit at a distance of 1, give or
        // take 0.05.
        Assert.InRange(hit.Distance, 0.95f, 1.05f);
        Assert.Same(SurfaceMaterials.Of(surface), hit.Collider.Material);
    }

    private static void AssertWall(Station station, Vector3 direction)
    {
        // Cast from 3 above the middle of the road, so a lower barrier would be missed and fail
        // the test. The distance therefore compares directly with BarrierOffset.
        Assert.True(PhysicsWorld.Raycast(station.Beside(0, 3), direction, 30, Layer.Default, out var hit), $"No barrier at {station}");
        Assert.InRange(hit.Distance - station.BarrierOffset, -0.2f, 0.2f);
    }

    private static Colour PixelUnder(Vector3 point, Picture minimap, GameScenario.TrackInfo.MiniMapData map)
    {
        // Both results are shares of the map, so the picture may differ in size from the
        // calibration. With RealWidth 400, Width 200 and XCenter 100, a point at X 100 gives 0.25
        // + 0.5 = 0.75. Rows count from the top, hence 1 - up below.
        var across = point.X / map.RealWidth + (float)map.XCenter / map.Width;
        var up = point.Z / map.RealHeight + (float)map.YCenter / map.Height;
        return Colour.Unpack(minimap.Pixels[(int)((1 - up) * minimap.Height) * minimap.Width + (int)(across * minimap.Width)]);
    }
}
