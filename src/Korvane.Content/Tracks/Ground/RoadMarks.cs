using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>What lies on the road: the ruts and rubber of earlier cars, the start line, and puddles.</summary>
internal sealed class RoadMarks(CentreLine road)
{
    private const float Lift = 0.025f;
    private const float HalfAxle = 0.8f;
    private const int RutCount = 4;
    private const float ChequerSize = 0.8f;
    private const int ChequerRows = 3;

    /// <summary>The marks between one station and the next, to be blended over the road.</summary>
    public void AddMarks(MeshBuilder mesh, int index)
    {
        var (near, far) = (road.Stations[index], road.Stations[(index + 1) % road.Stations.Count]);
        for (var rut = 0; rut < RutCount; rut++)
        {
            var (from, to) = (Rut(near, rut), Rut(far, rut));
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

        if (index == 0)
        {
            AddStartLine(mesh);
        }
    }

    /// <summary>Now and then, a puddle on wet tarmac or mud.</summary>
    public void AddPuddle(MeshBuilder mesh, int index)
    {
        const int corners = 11;
        var station = road.Stations[index];
        if (station.Surface is not (Surface.WetTarmac or Surface.Mud) || Noise.Hash(index, 0, seed: 20) > 0.22f)
        {
            return;
        }

        var size = 0.7f + 1.2f * Noise.Hash(index, 1, seed: 20);
        var offset = (station.Width - 2 * size) * (Noise.Hash(index, 2, seed: 20) - 0.5f);
        Span<Vector3> rim = stackalloc Vector3[corners];
        for (var k = 0; k < corners; k++)
        {
            var spoke = Plan.Direction(k * MathF.Tau / corners) * size * Noise.AboutOne(Noise.Hash(index, k, seed: 21), 0.16f);
            rim[k] = road.At(station.Distance + 2.2f * spoke.Y).Beside(offset + spoke.X, Lift);
        }

        mesh.Polygon(rim, station.Surface == Surface.Mud ? Colour.Hex(0x6B5C50) : Colour.Hex(0x565A78));
    }

    private (float Offset, float HalfWidth, Colour Colour) Rut(in Station station, int rut)
    {
        // Drivers swing wide before a bend and cut to its inside, each a little differently.
        var bend = road.At(station.Distance + 6 * (rut - 2)).Curvature;
        var around = (road.At(station.Distance - 30).Curvature + road.At(station.Distance + 30).Curvature) / 2;
        var place = station.Position.OnMap();
        var line = MathF.Tanh(36 * bend - 16 * around + 2.2f * (Noise.Patches(place, 55, seed: 10 + rut) - 0.5f));
        var fade = Scalar.SmoothStep(0.25f, 0.6f, Noise.Patches(place, 35, seed: 15 + rut));
        var offset = line * (station.Width / 2 - 2.2f);
        return RoadSurface.IsPaved(station.Surface)
            ? (offset, 0.14f, Colour.Hex(0x101014).WithAlpha(0.26f * fade * Scalar.SmoothStep(0.003f, 0.018f, MathF.Abs(bend))))
            : (offset, 0.16f + 0.05f * rut, Colour.Hex(0x3A2210).WithAlpha(0.15f * fade));
    }

    private void AddStartLine(MeshBuilder mesh)
    {
        var width = road.At(0).Width;
        var columns = Scalar.RoundToInt(width / ChequerSize);
        for (var row = 0; row < ChequerRows; row++)
        {
            var (near, far) = (road.At((row - ChequerRows / 2f) * ChequerSize), road.At((row + 1 - ChequerRows / 2f) * ChequerSize));
            for (var column = 0; column < columns; column++)
            {
                var (left, right) = (width * ((float)column / columns - 0.5f), width * ((column + 1f) / columns - 0.5f));
                var colour = ((row + column) % 2 == 0 ? Colour.Hex(0xF4F2EC) : Colour.Hex(0x1C1E24)).WithAlpha(0.85f);
                mesh.Quad(near.Beside(left, Lift), far.Beside(left, Lift), far.Beside(right, Lift), near.Beside(right, Lift), colour);
            }
        }
    }
}
