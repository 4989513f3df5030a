using System.Runtime.InteropServices;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;

namespace Korvane.Desktop.Rendering;

/// <summary>
/// A hash of everything that the renderer reads to make a picture: the window's size, the cameras, the meshes, the
/// particles, the flares, the sky and the widgets. Two pictures with the same fingerprint are the same picture, so a still
/// screen need not be drawn again. It reads the scene, so it is taken while no frame runs.
/// </summary>
/// <remarks>
/// A paused race still moves, at a hundred-thousandth of its speed: the camera follows the car and the dust ages. So places,
/// turns and colours are taken in steps of a millimetre or so, which no pixel shows, and a small mesh that is made again in
/// every frame, such as the shadow under a car, by its vertices rather than by its version.
/// </remarks>
internal static class PictureFingerprint
{
    /// <summary>Steps in a metre, or in a unit of a turn's matrix or of a colour.</summary>
    private const float Steps = 1024;

    /// <summary>Up to this many vertices a mesh is known by what it holds.</summary>
    private const int MostVerticesLooked = 64;

    /// <param name="isArtRead">Icons show only once their drawings have been read.</param>
    public static int Of(bool isArtRead)
    {
        var hash = default(HashCode);
        hash.Add(Screen.Width);
        hash.Add(Screen.Height);
        hash.Add(isArtRead);
        hash.Add(Quality.Current);
        hash.Add(Sky.Current);
        AddCameras(ref hash);
        AddMeshes(ref hash);
        AddEffects(ref hash);
        AddWidgets(ref hash);
        return hash.ToHashCode();
    }

    private static void Add<T>(ref HashCode hash, in T value)
        where T : unmanaged => hash.AddBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    private static void AddRounded(ref HashCode hash, float value) => hash.Add(MathF.Round(value * Steps));

    private static void AddRounded(ref HashCode hash, Vector3 value)
    {
        AddRounded(ref hash, value.X);
        AddRounded(ref hash, value.Y);
        AddRounded(ref hash, value.Z);
    }

    private static void AddRounded(ref HashCode hash, in Matrix4x4 pose)
    {
        AddRounded(ref hash, new Vector3(pose.M11, pose.M12, pose.M13));
        AddRounded(ref hash, new Vector3(pose.M21, pose.M22, pose.M23));
        AddRounded(ref hash, new Vector3(pose.M31, pose.M32, pose.M33));
        AddRounded(ref hash, pose.Translation);
    }

    private static void AddRounded(ref HashCode hash, Colour colour)
    {
        AddRounded(ref hash, new Vector3(colour.R, colour.G, colour.B));
        AddRounded(ref hash, colour.A);
    }

    private static void AddMesh(ref HashCode hash, Mesh mesh)
    {
        hash.Add(mesh);
        if (mesh.Vertices.Length > MostVerticesLooked)
        {
            hash.Add(mesh.Version);
            return;
        }

        hash.AddBytes(MemoryMarshal.AsBytes(mesh.Indices));
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            AddRounded(ref hash, vertex.Position);
            hash.Add(vertex.Colour);
        }
    }

    private static void AddCameras(ref HashCode hash)
    {
        foreach (var camera in Camera.Awake)
        {
            hash.Add(camera);
            AddRounded(ref hash, camera.Owner.LocalToWorld);
            hash.Add(camera.FieldOfView);
            hash.Add(camera.NearClip);
            hash.Add(camera.FarClip);
            hash.Add(camera.Priority);
            hash.Add(camera.VisibleLayers);
            hash.AddBytes(MemoryMarshal.AsBytes(camera.LayerCullDistances.AsSpan()));
            hash.Add(camera.DistanceMultiplier);
            hash.Add(camera.Background);
            hash.Add(camera.Target);
            hash.Add(camera.ClipPlane);
        }
    }

    private static void AddMeshes(ref HashCode hash)
    {
        foreach (var renderer in MeshRenderer.Awake)
        {
            var (mesh, material) = (renderer.Mesh, renderer.Material);
            hash.Add(renderer);
            AddRounded(ref hash, renderer.Owner.LocalToWorld);
            hash.Add(renderer.Owner.Layer);
            hash.Add(renderer.CastsShadow);
            hash.Add(renderer.VisibleRange);
            AddMesh(ref hash, mesh);
            hash.Add(material);
            hash.Add(material.Tint);
            hash.Add(material.Intensity);
            hash.Add(material.Texture);
            hash.Add(material.Reflection);
            hash.Add(material.Reflectance);
        }
    }

    private static void AddEffects(ref HashCode hash)
    {
        foreach (var particles in ParticleSystem.Awake)
        {
            hash.Add(particles);
            AddRounded(ref hash, particles.Owner.LocalToWorld);
            foreach (ref readonly var particle in particles.Particles)
            {
                AddRounded(ref hash, particle.Position);
                AddRounded(ref hash, particle.Size);
                AddRounded(ref hash, particle.Rotation);
                AddRounded(ref hash, particle.Progress);
                AddRounded(ref hash, particle.Colour);
            }
        }

        foreach (var flare in Flare.Awake)
        {
            hash.Add(flare);
            AddRounded(ref hash, flare.Owner.LocalToWorld);
            hash.Add(flare.Brightness);
            hash.Add(flare.Colour);
        }
    }

    private static void AddWidgets(ref HashCode hash)
    {
        foreach (ref readonly var shown in WidgetTree.Shown())
        {
            var widget = shown.Widget;
            hash.Add(widget);
            hash.Add(shown.Alpha);
            hash.Add(shown.Depth);
            hash.Add(shown.Clip);
            Add(ref hash, widget.Pose);
            hash.Add(widget.LocalRect);
            hash.Add(widget.Colour);
            switch (widget)
            {
                case Label label:
                    hash.Add(label.Text);
                    hash.Add(label.IsLiteral);
                    hash.Add(label.Font);
                    hash.Add(label.FontSize);
                    hash.Add(label.Tracking);
                    hash.Add(label.LineSpacing);
                    hash.Add(label.Wraps);
                    hash.Add(label.ShadowOffset);
                    hash.Add(label.ShadowColour);
                    break;
                case Sprite sprite:
                    hash.Add(sprite.Shape);
                    hash.Add(sprite.Gradient);
                    hash.Add(sprite.Fill);
                    hash.Add(sprite.FillsBackwards);
                    break;
                case TextureView view:
                    hash.Add(view.Texture);
                    hash.Add(view.UvRect);
                    hash.Add(view.Mask);
                    break;
            }
        }
    }
}
