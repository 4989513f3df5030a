/*
 * Thin polygons are laid just above the road for each kind of mark, and the caller supplies the
 * mesh to fill. Marks and puddles are asked for by station index, and lamplight by the lamp's
 * position. Scatter comes from noise and hashes of index or place rather than from a random
 * generator, so the same track gets the same marks on each build. Points are placed through the
 * centre line's stations, which makes the shapes follow bends and slopes.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>What lies on the road: the ruts and rubber of earlier cars, grit, the start line, and puddles.</summary>
internal sealed class RoadMarks(Track track)
{
    private const float Lift = 0.025f;
    private const float LampHeight = 8;

    // A pool of light spans several stations, and must clear any crest between them.
    private const float PoolLift = 0.07f;

    private const float HalfAxle = 0.8f;
    private const int RutCount = 4;
    private const int GritPerStation = 10;

    // Metres for which cars drag loose ground onto the paving, in this many streaks.
    private const float SpillLength = 24;
    private const int SpillStreaks = 12;

    private const float ChequerSize = 0.8f;
    private const int ChequerRows = 3;

    private readonly CentreLine mRoad = track.Road;
    /// <summary>
    /// Found once here, since AddMarks looks through them for each station.
    /// </summary>
    private readonly float[] mStartLines = [.. GatePlan.For(track).Where(gate => gate.IsStartLine).Select(gate => gate.Station.Distance)];

    /// <summary>The marks between one station and the next, to be blended over the road.</summary>
    public void AddMarks(MeshBuilder mesh, int index)
    {
        var (near, far) = (mRoad.Stations[index], mRoad.Stations[(index + 1) % mRoad.Stations.Count]);
        AddSpill(mesh, near, far);
        AddRuts(mesh, near, far);
        AddGrit(mesh, near, index);
        // Rounding to the nearest station gives a line to one index. With a spacing of 5, a line
        // at 52 m belongs to index 10. This relies on stations lying evenly, at index × spacing.
        foreach (var line in mStartLines.Where(line => Scalar.RoundToInt(line / mRoad.Spacing) == index))
        {
            AddStartLine(mesh, line);
        }
    }

    /// <summary>Now and then, a puddle on wet tarmac or mud.</summary>
    public void AddPuddle(MeshBuilder mesh, int index)
    {
        const int corners = 11;
        var station = mRoad.Stations[index];
        if (station.Surface is not (Surface.WetTarmac or Surface.Mud) || Noise.Hash(index, 0, seed: 20) > 0.22f)
        {
            return;
        }

        var size = 0.7f + 1.2f * Noise.Hash(index, 1, seed: 20);
        // Leaves room for the puddle's radius before its rim is roughened: on a road 8 m wide a
        // size of 1.5 allows offsets up to 2.5 either way, which ends 1.5 m short of the edge.
        var offset = (station.Width - 2 * size) * (Noise.Hash(index, 2, seed: 20) - 0.5f);
        Span<Vector3> rim = stackalloc Vector3[corners];
        for (var k = 0; k < corners; k++)
        {
            var spoke = Plan.Direction(k * MathF.Tau / corners) * size * Noise.AboutOne(Noise.Hash(index, k, seed: 21), 0.16f);
            // Each rim point takes its own station along the road, so a puddle bends and tilts
            // with it. The factor 2.2 stretches the puddle lengthwise.
            rim[k] = mRoad.At(station.Distance + 2.2f * spoke.Y).Beside(offset + spoke.X, Lift);
        }

        mesh.Polygon(rim, station.Surface == Surface.Mud ? Colour.Hex(0x6B5C50) : Colour.Hex(0x565A78));
    }

    /// <summary>The pool of light that a lamp throws across the road, to be added to its colour.</summary>
    public void AddLamplight(MeshBuilder mesh, Vector3 lamp)
    {
        const int corners = 10;
        // The lamp's height is taken off first, so that the search starts near the road's level
        // and not up at the lamp.
        var below = mRoad.Nearest(lamp - Vector3.UnitY * LampHeight);
        var offset = below.OffsetOf(lamp) * 0.55f;
        var (bright, dark) = (Palette.Lamplight.WithAlpha(0.24f), Palette.Lamplight.WithAlpha(0));
        for (var k = 0; k < corners; k++)
        {
            // A fan of triangles, bright in the middle and wholly transparent at the rim, so the
            // pool has no hard edge. Rim(corners) is a full turn and closes on Rim(0).
            mesh.Polygon([below.Beside(offset, PoolLift), Rim(k), Rim(k + 1)], [bright, dark, dark]);
        }

        Vector3 Rim(int k)
        {
            var spoke = Plan.Direction(k * MathF.Tau / corners) * LampHeight;
            var station = mRoad.At(below.Distance + 1.3f * spoke.Y);
            return station.Beside(offset + spoke.X, PoolLift);
        }
    }

    private void AddRuts(MeshBuilder mesh, in Station near, in Station far)
    {
        for (var rut = 0; rut < RutCount; rut++)
        {
            var (from, to) = (Rut(near, rut), Rut(far, rut));
            // Skipped only when both ends are invisible; with one end at zero the rut fades in or
            // out along the span.
            if (from.Colour.A + to.Colour.A == 0)
            {
                continue;
            }

            foreach (var wheel in (ReadOnlySpan<float>)[-HalfAxle, HalfAxle])
            {
                mesh.Polygon(
                    [
                        near.Beside(from.Offset + wheel - from.HalfWidth, Lift), far.Beside(to.Offset + wheel - to.HalfWidth, Lift),
                        far.Beside(to.Offset + wheel + to.HalfWidth, Lift), near.Beside(from.Offset + wheel + from.HalfWidth, Lift),
                    ],
                    [from.Colour, to.Colour, to.Colour, from.Colour]);
            }
        }
    }

    private (float Offset, float HalfWidth, Colour Colour) Rut(in Station station, int rut)
    {
        // Drivers swing wide before a bend and cut to its inside, each a little differently.
        var (bend, around) = (MeanCurvature(station.Distance + 6 * (rut - 2), 30), MeanCurvature(station.Distance, 80));
        var place = station.Position.OnMap();
        // Tanh holds the line between -1 and 1, so a rut's centre keeps 2.2 m from the road's edge
        // however sharp the bend. The seeds here are 10 to 13 and those of the fade 15 to 18; more
        // than five ruts would make the two ranges overlap.
        var line = MathF.Tanh(52 * bend - 32 * around + 2.2f * (Noise.Patches(place, 55, seed: 10 + rut) - 0.5f));
        var fade = Scalar.SmoothStep(0.25f, 0.6f, Noise.Patches(place, 35, seed: 15 + rut));
        var offset = line * (station.Width / 2 - 2.2f);
        // Rubber on paving shows only in bends, from a radius of about 333 m (0.003) to full
        // strength at about 56 m (0.018). Ruts in loose ground show on straights too.
        return RoadSurface.IsPaved(station.Surface)
            ? (offset, 0.14f, Colour.Hex(0x101014).WithAlpha(0.26f * fade * Scalar.SmoothStep(0.003f, 0.018f, MathF.Abs(bend))))
            : (offset, 0.16f + 0.05f * rut, Colour.Hex(0x3A2210).WithAlpha(0.15f * fade));
    }

    /// <summary>
    /// Radians turned per metre, which is one over the radius: 30 degrees in 30 m is about 0.0175,
    /// a radius of 57 m. Near the start of the lap the first distance is negative, so the centre
    /// line must accept that.
    /// </summary>
    private float MeanCurvature(float distance, float length) =>
        Scalar.DeltaAngle(mRoad.At(distance - length / 2).Heading, mRoad.At(distance + length / 2).Heading) * Scalar.DegToRad / length;

    private void AddSpill(MeshBuilder mesh, in Station near, in Station far)
    {
        if (!RoadSurface.IsPaved(near.Surface) || LooseGroundNear(near) is not { } loose)
        {
            return;
        }

        var colour = RoadSurface.ColourOf(track.File, loose.Surface);
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<Colour> colours = stackalloc Colour[4];
        for (var streak = 0; streak < SpillStreaks; streak++)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                // Corners 0 and 3 lie on the near station, 1 and 2 on the far one; corner / 2
                // moves from the streak's left edge to its right. Neighbouring streaks share an
                // edge and its hash, so their colours meet without a seam.
                var (station, edge) = (corner is 1 or 2 ? far : near, streak + corner / 2);
                var reach = SpillLength * float.Lerp(0.3f, 0.9f, Noise.Hash(edge, 0, seed: 30));
                var gap = MathF.Abs(mRoad.Gap(station.Distance, loose.Distance));
                // Within one spacing of the loose ground the spill comes down to the road itself,
                // to meet that ground without a step.
                corners[corner] = station.Beside(station.Width * ((float)edge / SpillStreaks - 0.5f), gap < mRoad.Spacing ? 0 : Lift);
                // The limits run backwards: full colour up to one spacing from the loose ground,
                // nothing at this edge's reach of 7.2 to 21.6 m.
                colours[corner] = colour.WithAlpha(Scalar.SmoothStep(reach, mRoad.Spacing, gap));
            }

            mesh.Polygon(corners, colours);
        }
    }

    /// <summary>
    /// Searches outwards in both directions at once, so the nearest loose ground is found first; at
    /// equal distance the ground ahead wins. Null means none within SpillLength.
    /// </summary>
    private Station? LooseGroundNear(in Station paved)
    {
        for (var gap = mRoad.Spacing / 2; gap < SpillLength; gap += mRoad.Spacing)
        {
            foreach (var station in (ReadOnlySpan<Station>)[mRoad.At(paved.Distance + gap), mRoad.At(paved.Distance - gap)])
            {
                if (!RoadSurface.IsPaved(station.Surface))
                {
                    return station;
                }
            }
        }

        return null;
    }

    /// <summary>Specks of light and dark that rush past and show the speed.</summary>
    private void AddGrit(MeshBuilder mesh, in Station near, int index)
    {
        var strength = RoadSurface.IsPaved(near.Surface) ? 0.07f : 0.2f;
        for (var speck = 0; speck < GritPerStation; speck++)
        {
            var station = mRoad.At(near.Distance + mRoad.Spacing * Noise.Hash(index, speck, seed: 31));
            var centre = station.Beside(station.Width * (Noise.Hash(index, speck, seed: 32) - 0.5f), Lift);
            var size = float.Lerp(0.03f, 0.075f, Noise.Hash(index, speck, seed: 33));
            var (along, across) = (station.Tangent * 1.8f * size, station.Right * size);
            var colour = (speck % 2 == 0 ? Colour.Hex(0x281A10) : Colour.Hex(0xFFF2DA)).WithAlpha(strength);
            mesh.Triangle(centre - across - along / 2, centre + along, centre + across - along, colour);
        }
    }

    private void AddStartLine(MeshBuilder mesh, float distance)
    {
        var width = mRoad.At(distance).Width;
        // A whole number of squares is stretched to fill the width: 9 m / 0.8 rounds to 11 columns
        // of about 0.82 m.
        var columns = Scalar.RoundToInt(width / ChequerSize);
        for (var row = 0; row < ChequerRows; row++)
        {
            // Centres the rows on the line: they start at -1.2, -0.4 and 0.4 m, and the last ends
            // at 1.2.
            var edge = distance + (row - ChequerRows / 2f) * ChequerSize;
            var (near, far) = (mRoad.At(edge), mRoad.At(edge + ChequerSize));
            for (var column = 0; column < columns; column++)
            {
                var (left, right) = (width * ((float)column / columns - 0.5f), width * ((column + 1f) / columns - 0.5f));
                var colour = ((row + column) % 2 == 0 ? Colour.Hex(0xF4F2EC) : Colour.Hex(0x1C1E24)).WithAlpha(0.85f);
                mesh.Quad(near.Beside(left, Lift), far.Beside(left, Lift), far.Beside(right, Lift), near.Beside(right, Lift), colour);
            }
        }
    }
}
