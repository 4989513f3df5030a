/*
 * Draws the backdrop box with the sky program, then lays the cloud layer over it, turned by a slow
 * drift. The layer is built at the first draw and kept until the cloudiness changes. Building it
 * scatters puffs round the viewer, sorts them and records which triangles belong to each, so that
 * the layer can be drawn puff by puff.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>Fills what the solid meshes left empty with the sky's gradient, the sun and faceted clouds.</summary>
internal sealed unsafe class SkyPainter(GpuResources gpu) : IDisposable
{
    private const int CloudsWhenOvercast = 70;
    private const float CloudDriftDegreesPerSecond = 0.12f;

    private readonly Mesh mBackdrop = Backdrop();
    private (float Cloudiness, CloudLayer Layer)? mClouds;

    public void Draw(Atmosphere atmosphere, in View view)
    {
        Gl.Disable(Gl.CullFace);
        gpu.Program("sky").Use(Matrix4x4.Identity);
        gpu.Meshes[mBackdrop].Draw();
        Gl.Enable(Gl.CullFace);

        if (mClouds is not { } clouds || clouds.Cloudiness != atmosphere.Cloudiness)
        {
            // The old layer is disposed of before its replacement is built. The cast drops the
            // fraction, so a cloudiness of 0.25 gives 17 clouds.
            mClouds?.Layer.Dispose();
            mClouds = clouds = (atmosphere.Cloudiness, Clouds((int)(atmosphere.Cloudiness * CloudsWhenOvercast)));
        }

        // The remainder is taken before narrowing to float, so the angle stays precise however
        // long the clock has run. A full turn takes 3000 seconds.
        var drift = Matrix4x4.CreateRotationY((float)(Clock.Now * CloudDriftDegreesPerSecond % 360) * Scalar.DegToRad);
        gpu.Program("sky", ShaderFeatures.Cloud).Use(drift);
        clouds.Layer.Draw(view, drift);
    }

    public void Dispose() => mClouds?.Layer.Dispose();

    private static Mesh Backdrop()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, new Vector3(2), Colour.White);
        return builder.Build();
    }

    // The layer is one unit overhead. Nothing in the sky has depth, so the puffs are added from far to near.
    private static CloudLayer Clouds(int count)
    {
        // The fixed seed gives the same clouds for the same count. An extra random call would
        // shift all that follow.
        var random = new Random(11);
        var puffs = new List<(Vector3 Base, float Radius)>();
        for (var cloud = 0; cloud < count; cloud++)
        {
            const float GoldenAngle = 137.5f;
            var bearing = Rotations.FromEuler(0, cloud * GoldenAngle + random.Range(-12f, 12f), 0);
            var distance = random.Range(2.2f, 9f);
            var size = random.Range(0.13f, 0.24f) * MathF.Sqrt(distance / 2);
            // The upper bound is exclusive, so there are 2 to 4 wings and thus 5 to 9 puffs.
            var wings = random.Next(2, 5);
            for (var puff = -wings; puff <= wings; puff++)
            {
                var offset = new Vector3(puff * random.Range(0.62f, 0.78f), 0, random.Range(-0.5f, 0.5f)) * size;
                // Puffs shrink towards the ends: with 4 wings the factor is 1 in the middle, 0.7
                // at 2 and 0.4 at 4.
                var radius = size * random.Range(0.75f, 1.25f) * (1 - 0.6f * Math.Abs(puff) / wings);
                puffs.Add((bearing.Rotate(new Vector3(0, 1, distance) + offset), radius));
            }
        }

        var (builder, triangles) = (new MeshBuilder(), new List<(int, int)>());
        foreach (var (centre, radius) in puffs.OrderByDescending(puff => puff.Base.Length()))
        {
            using var placed = builder.Placed(centre, Rotations.FromEuler(0, random.Range(0f, 360f), 0), new Vector3(radius));
            var first = builder.TriangleCount;
            AddPuff(builder);
            triangles.Add((first, builder.TriangleCount - first));
        }

        return new CloudLayer(builder.Build(), triangles);
    }

    private static void AddPuff(MeshBuilder builder)
    {
        const int Sides = 8;
        // Each neighbouring pair makes one ring. The zero radii at both ends close the shape, so
        // the rings need no caps.
        ReadOnlySpan<(float Height, float Radius)> profile =
            [(0, 0), (0.01f, 0.9f), (0.2f, 1.1f), (0.56f, 0.88f), (0.8f, 0.46f), (0.87f, 0)];
        for (var i = 1; i < profile.Length; i++)
        {
            var (low, high) = (profile[i - 1], profile[i]);
            var (from, to) = (Vector3.UnitY * low.Height, Vector3.UnitY * high.Height);
            builder.Cylinder(from, to, low.Radius, high.Radius, Sides, Colour.White, capped: false);
        }
    }
}
