/*
 * Paints the road as a chain of round-ended strokes, one from each station to the next, on a
 * picture that covers the ground of the minimap's calibration. Paint makes a painter for the one
 * call and lays the strokes in layers, where a later one covers an earlier. Stroke does all the
 * drawing, and turns metres into pixels through ToPixels.
 */
using Korvane.Platform.Graphics;
using MiniMapData = Korvane.Game.Race.GameScenario.TrackInfo.MiniMapData;

namespace Korvane.Content.Tracks;

/// <summary>Draws a road from above, north up.</summary>
internal sealed class MinimapPainter
{
    // The minimap is always zoomed in, so the picture has this many pixels for each one of its calibration.
    private const int Magnification = 2;

    // Metres. The road is drawn narrower than it is, which keeps two neighbouring lanes apart.
    private const float RoadRadius = 4.6f;
    /// <summary>
    /// The width of the dark band along each side of a bridge, outside the road's own colour.
    /// </summary>
    private const float BridgeCasing = 2.5f;

    private static readonly Colour sPaved = Colour.Hex(0xF2F4F8);
    private static readonly Colour sLoose = Colour.Hex(0xE6CB9C);
    private static readonly Colour sCasing = Colour.Hex(0x12151C);
    private static readonly Colour sStartLine = Colour.Hex(0xE5432E);

    private readonly Picture mPicture;
    private readonly MapArea mArea;

    private MinimapPainter(MiniMapData calibration)
    {
        (mPicture, mArea) = (new Picture(calibration.Width * Magnification, calibration.Height * Magnification), MapArea.OfMinimap(calibration));

        // The clear ground has the road's colour, or a smoothed edge would turn grey.
        Array.Fill(mPicture.Pixels, sPaved.WithAlpha(0).Packed);
    }

    public static Picture Paint(CentreLine road, MiniMapData calibration)
    {
        var painter = new MinimapPainter(calibration);
        var bridges = road.Stations.Where(station => station.Section.Support == Support.Bridge).ToArray();
        painter.PaintRoad(road, road.Stations);
        // Only after the whole road is down can the casings cut across whatever passes beneath.
        // The decks are then painted once more, to cover any road or casing that was drawn over
        // them.
        foreach (var station in bridges)
        {
            foreach (var offset in new[] { -RoadRadius - BridgeCasing / 2, RoadRadius + BridgeCasing / 2 })
            {
                painter.Stroke(
                    station.Beside(offset), road.At(station.Distance + road.Spacing).Beside(offset), BridgeCasing / 2, sCasing);
            }
        }

        painter.PaintRoad(road, bridges);
        painter.Stroke(road.At(0).Beside(-RoadRadius), road.At(0).Beside(RoadRadius), RoadRadius / 2, sStartLine);
        return painter.mPicture;
    }

    private void PaintRoad(CentreLine road, IEnumerable<Station> stations)
    {
        foreach (var station in stations)
        {
            var colour = RoadSurface.IsPaved(station.Surface) ? sPaved : sLoose;
            // At wraps round the lap, so the last station joins up with the first.
            Stroke(station.Position, road.At(station.Distance + road.Spacing).Position, RoadRadius, colour);
        }
    }

    private void Stroke(Vector3 from, Vector3 to, float radius, Colour colour)
    {
        var (start, end, reach) = (ToPixels(from), ToPixels(to), radius * mPicture.Width / mArea.Size.X);
        // Cover fades out half a pixel beyond the reach, so a margin of one pixel takes in all
        // that the stroke can touch.
        var box = new MapArea(Vector2.Min(start, end), Vector2.Max(start, end)).Grown(reach + 1);
        for (var row = Math.Max(0, (int)box.Min.Y); row < Math.Min(mPicture.Height, box.Max.Y); row++)
        {
            for (var column = Math.Max(0, (int)box.Min.X); column < Math.Min(mPicture.Width, box.Max.X); column++)
            {
                // Full up to half a pixel inside the edge and nothing from half a pixel outside
                // it. With a reach of 2.3 pixels, a pixel centre 2.5 away gets 0.3.
                var cover = Scalar.Clamp01(reach + 0.5f - Plan.DistanceToSegment(start, end, new Vector2(column + 0.5f, row + 0.5f)));
                ref var pixel = ref mPicture.Pixels[row * mPicture.Width + column];
                var under = Colour.Unpack(pixel);
                // An untouched pixel takes the stroke's colour whole and leaves the softness to
                // its alpha; a painted one is blended. Alpha keeps the larger value instead of
                // adding up, or the overlapping ends of neighbouring strokes would harden the
                // smooth edge.
                pixel = Colour.Lerp(under, colour, under.A == 0 && cover > 0 ? 1 : cover).WithAlpha(MathF.Max(under.A, cover)).Packed;
            }
        }
    }

    private Vector2 ToPixels(Vector3 point)
    {
        var share = (point.OnMap() - mArea.Min) / mArea.Size;
        // Rows count down from the north edge, so z is turned over: a point a quarter of the way
        // up a picture 400 pixels high lands on row 300.
        return new Vector2(share.X * mPicture.Width, (1 - share.Y) * mPicture.Height);
    }
}
