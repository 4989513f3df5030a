/*
 * Checks the minimap against the track's own picture while a hired driver moves the car. Six
 * times, three seconds apart, the car's place in the world is turned into a pixel of the picture
 * through the view's UvRect, whose centre stands for the arrow. The same samples compare the car's
 * heading with the rotation of the view.
 */
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using Korvane.Testing;
using Korvane.Testing.Racing;

namespace Korvane.Content.Tests.Screens;

public sealed class MinimapTests
{
    // One picture is taller than wide, the other wider than tall.
    [Theory]
    [InlineData("_Forest")]
    [InlineData("_HarbourTerrain")]
    public void TheArrowStaysOnThePaintedRoadAndPointsTheWayTheCarDoes(string track)
    {
        using var game = new TestGame();
        var car = game.StartRace(RaceChoice.Survival(track)).PlayerVehicle!;
        var view = UIManager.Instance.MiniMap.Owner.Require<TextureView>();
        var (picture, map) = (Races.Prepared(track).Minimap!, GameScenario.Instance.CurrentTrackInfo.MiniMapInfo);
        var (road, area) = (Races.Prepared(track).Track.Road, new Vector2(map.RealWidth, map.RealHeight));
        game.HireDriver();

        for (var look = 0; look < 6; look++)
        {
            game.RunSeconds(3);

            // The road is painted narrower than it is, so look from the arrow to where the road's middle should be.
            var toMiddle = road.Nearest(car.Position).Position - car.Position;
            var (uv, metres) = (view.UvRect.Centre + new Vector2(toMiddle.X, toMiddle.Z) / area, view.UvRect.Size * area);
            // Picture rows run opposite to uv.Y: with 400 rows, a uv.Y of 0.75 reads row 100. The
            // row is cut to a whole number before it is multiplied by the width, or the index
            // would slip sideways.
            var pixel = picture.Pixels[(int)((1 - uv.Y) * picture.Height) * picture.Width + (int)(uv.X * picture.Width)];
            var headingOnScreen = Vector2.TransformNormal(new Vector2(car.Forward.X, car.Forward.Z), view.Pose);

            Assert.True(Colour.Unpack(pixel).A > 0.5f, $"Off the road at {uv}.");
            // The map turns under the arrow, so the car's heading must point up the screen, within
            // about 11 degrees.
            Assert.True(Vector2.Normalize(headingOnScreen).Y > 0.98f, $"The car heads along {headingOnScreen}.");
            // Equal metres across and up mean that the picture is not stretched, whatever its
            // shape.
            Assert.Equal(1, metres.X / metres.Y, tolerance: 0.05);
        }
    }
}
