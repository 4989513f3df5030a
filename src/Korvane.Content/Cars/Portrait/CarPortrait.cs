/*
 * Paints a still of a car on an Easel and keeps it for later calls. Of looks a picture up by car
 * and direction, and on a miss Paint loads the body and its meshes, builds the shadow and the
 * placed wheels, and lays everything down in a fixed order. That order matters because the easel
 * blends see-through surfaces over what is already there.
 */
using System.Collections.Concurrent;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>A picture of a car from its front corner, on a clear ground. Each is painted once, on any thread.</summary>
public static class CarPortrait
{
    public const int Width = 560;
    public const int Height = 315;

    /// <summary>Degrees; every car is seen through the same lens, so a small one looks small.</summary>
    private const float FieldOfView = 19;
    private const int ShadowCorners = 28;
    private const int ShadowLayers = 6;

    private static readonly Vector3 sEye = new(5.3f, 2.1f, 6.6f);
    private static readonly Vector3 sFocus = new(0, 0.56f, 0.2f);
    private static readonly ConcurrentDictionary<(string, bool), Picture> sPainted = [];

    /// <summary>
    /// The direction is part of the key because the two pictures show different sides of the car:
    /// the eye moves across and the image is not flipped, so lettering still reads correctly.
    /// </summary>
    public static Picture Of(string key, bool facesLeft = false) => sPainted.GetOrAdd((key, facesLeft), _ => Paint(key, facesLeft));

    private static Picture Paint(string key, bool facesLeft)
    {
        var (body, meshes) = (CarBody.Load(key), CarMeshes.Of(key));
        var easel = new Easel(Width, Height, facesLeft ? sEye with { X = -sEye.X } : sEye, sFocus, FieldOfView);
        // The shadow goes first, so that the car covers it; being see-through, it leaves no depth
        // behind that could hide anything.
        easel.Paint(Shadow(body), Shading.Unlit);
        easel.Paint(Wheels(body, meshes.Wheel), Shading.Lit);
        easel.Paint(meshes.Trim, Shading.Lit);
        easel.Paint(meshes.Crew, Shading.Lit);
        easel.Paint(meshes.Paint, Shading.Glossy);
        foreach (var lamps in meshes.Lamps.Values)
        {
            easel.Paint(lamps.Lenses, Shading.Unlit);
        }

        // Glass comes last, since what is painted after it would not be tinted by it.
        easel.Paint(meshes.Glass, Shading.Glossy);
        return easel.Finish();
    }

    private static Mesh Wheels(CarBody body, Mesh wheel)
    {
        const float steer = 16;
        var wheels = new MeshBuilder();
        foreach (var (front, left) in new[] { (true, true), (true, false), (false, true), (false, false) })
        {
            // The half turn points the same wheel mesh outwards on the left. The placement ends
            // with each pass of the loop, so the turns do not add up.
            using var placed = wheels.Placed(body.Hub(front, left), Rotations.FromEuler(0, (left ? 180 : 0) + (front ? steer : 0), 0));
            wheels.Append(wheel);
        }

        return wheels.Build();
    }

    /// <summary>Faint rounded patches, each smaller than the last, which add up to a soft edge.</summary>
    private static Mesh Shadow(CarBody body)
    {
        var shadow = new MeshBuilder();
        var middle = Vector3.UnitZ * (body.NoseZ + body.TailZ) / 2;
        for (var layer = 0; layer < ShadowLayers; layer++)
        {
            // The margin shrinks from 0.3 to -0.05 over the six layers. Where all overlap, the
            // cover is 1 - 0.83^6, about 0.67.
            var reach = new Vector3(body.Width, 0, body.Length) / 2 + new Vector3(1, 0, 1) * (0.3f - 0.07f * layer);
            Vector3[] outline = [.. Enumerable.Range(0, ShadowCorners).Select(corner => middle + reach * Squircle(corner))];
            shadow.Polygon(outline, Colour.Black.WithAlpha(0.17f));
        }

        return shadow.Build();

        static Vector3 Squircle(int corner)
        {
            var (sin, cos) = MathF.SinCos(corner * MathF.Tau / ShadowCorners);
            // Cube roots push the circle out towards a rectangle: at 45 degrees both shares are
            // 0.89 instead of 0.71.
            return new Vector3(MathF.Cbrt(sin), 0, MathF.Cbrt(cos));
        }
    }
}
