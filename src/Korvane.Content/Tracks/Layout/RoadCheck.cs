/*
 * Tests a finished centre line and throws at the first thing that would spoil a race on it.
 * CheckShape needs the road alone: it looks at how tightly each station turns, then at the
 * stretches that meet it on the map. CheckAgainstCatalogue holds the road against a catalogue row,
 * the minimap's ground first and then the start poses.
 */
using Korvane.Game.Race;

namespace Korvane.Content.Tracks;

/// <summary>Refuses a road that could not be raced on, with an <see cref="InvalidDataException"/> that names the place.</summary>
internal static class RoadCheck
{
    /// <summary>Metres from a road up to one that crosses it.</summary>
    public const float Headroom = 6;

    // Closer than this along the road, two stations are the same stretch.
    private const float SameStretch = 60;
    private const float LeastInnerRadius = 4;

    // Metres from a start pose down to the road, and degrees between the pose and the road.
    private const float LeastDrop = 0.3f;
    private const float GreatestDrop = 1.3f;
    private const float GreatestSkew = 10;

    public static void CheckShape(CentreLine road)
    {
        var stations = road.Stations;
        for (var i = 0; i < stations.Count; i++)
        {
            var station = stations[i];
            // Curvature is one over the radius, so a bend fails when its radius is less than the
            // barrier offset plus 4 m. With barriers 8 m out, a radius of 13 m gives 12 / 13 and
            // passes, and one of 11 m gives 12 / 11 and fails.
            if (MathF.Abs(station.Curvature) * (station.BarrierOffset + LeastInnerRadius) > 1)
            {
                throw new InvalidDataException($"The road turns too tightly for its width {Describe(station)}.");
            }

            for (var k = i + 1; k < stations.Count; k++)
            {
                CheckCrossing(road, station, stations[k]);
            }
        }
    }

    public static void CheckAgainstCatalogue(CentreLine road, GameScenario.TrackInfo row)
    {
        CheckInside(road, MapArea.OfMinimap(row.MiniMapInfo));
        foreach (var (forward, position) in row.VehiclePosition)
        {
            CheckStart(road, position, row.VehicleRotation[forward].Y, forward);
        }

        foreach (var (position, rotation) in row.MultiVehiclePosition.Zip(row.MultiVehicleRotation))
        {
            CheckStart(road, position, rotation.Y, forward: true);
        }
    }

    private static void CheckInside(CentreLine road, MapArea minimap)
    {
        foreach (var station in road.Stations)
        {
            // The negative margin shrinks the rectangle, so the barriers have to fit on the
            // picture and not just the middle of the road.
            if (!minimap.Grown(-station.BarrierOffset).Contains(station.Position.OnMap()))
            {
                throw new InvalidDataException($"The road leaves the minimap {Describe(station)}.");
            }
        }
    }

    private static void CheckStart(CentreLine road, Vector3 position, float heading, bool forward)
    {
        var station = road.Nearest(position);
        // A backward start faces against the road's own heading, hence the half turn.
        var skew = Scalar.DeltaAngle(station.Heading + (forward ? 0 : 180), heading);
        if (MathF.Abs(station.OffsetOf(position)) > station.Width / 2
            || position.Y - station.Position.Y is < LeastDrop or > GreatestDrop
            || MathF.Abs(skew) > GreatestSkew)
        {
            throw new InvalidDataException($"The start at {position} does not fit the road {Describe(station)}.");
        }
    }

    private static void CheckCrossing(CentreLine road, in Station a, in Station b)
    {
        var apart = a.Position - b.Position;
        // Neighbouring stations overlap on the map by nature, so only distant ones count. Gap
        // takes the shorter way round the lap, which makes neighbours of stations on either side
        // of the start line.
        if (apart.Flat().Length() >= a.BarrierOffset + b.BarrierOffset || MathF.Abs(road.Gap(a.Distance, b.Distance)) < SameStretch)
        {
            return;
        }

        // The upper of the two has to be the bridge: with a at 7 m and b at 0 m the headroom is
        // there, and a's section is the one looked at.
        if (MathF.Abs(apart.Y) < Headroom || (apart.Y > 0 ? a : b).Section.Support != Support.Bridge)
        {
            throw new InvalidDataException($"The road {Describe(a)} runs into itself at \"{b.Section.Name}\", with no bridge high enough.");
        }
    }

    private static string Describe(in Station station) =>
        $"at \"{station.Section.Name}\" ({station.Position.X:0}, {station.Position.Z:0})";
}
