using System.Runtime.InteropServices;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;

namespace Korvane.Desktop.Rendering;

/// <summary>
/// Everything that the renderer reads to make a picture: the window's size, the cameras, the meshes, the particles, the
/// flares, the sky and the widgets. A picture whose fingerprint matches that of the one on the screen is the same picture,
/// so a still screen need not be drawn again. It reads the scene, so it is taken while no frame runs.
/// </summary>
/// <remarks>
/// What can only be equal or not (which things there are, their meshes' versions, texts) is hashed. Places, turns and colours
/// are kept, and match within a millimetre, a thousandth of a turn's matrix or a colour, which no pixel shows: a paused
/// race still creeps on at a hundred-thousandth of its speed, the camera following the car and the dust ageing. Each is
/// compared with the picture on the screen, so that creep adds up until it shows. A small mesh that is made again in every
/// frame, such as the shadow under a car, is known by its vertices rather than by its version.
/// </remarks>
internal sealed class PictureFingerprint
{
    /// <summary>In metres, in a unit of a turn's matrix or of a colour, and in the widgets' units.</summary>
    private const float Tolerance = 0.001f;

    /// <summary>Of a large measure, such as the place of something kilometres away, whose last digits its sums unsettle.</summary>
    private const float RelativeTolerance = 0.000002f;

    /// <summary>Up to this many vertices a mesh is known by what it holds.</summary>
    private const int MostVerticesLooked = 64;

    // Room for a race's meshes, so that the lists do not grow during one.
    private const int UsualMeasures = 1 << 16;

    private List<float> mShown = new(UsualMeasures);
    private List<float> mNow = new(UsualMeasures);
    private int mShownHash;
    private HashCode mHash;

    // The walk stops at the first measure that differs from the picture on the screen, which in a race is the camera's
    // place: the rest of the scene is then not read. What it read of the new picture is kept, and once that much matches
    // again, the next walk goes to the end, so the picture after a change is drawn once more.
    private bool mIsShownWhole;
    private bool mDiffers;

    /// <summary>Takes the fingerprint of what would be drawn now, and tells whether it matches the picture on the screen.</summary>
    /// <param name="isArtRead">Icons show only once their drawings have been read.</param>
    /// <returns>False when it does not; what would be drawn now is then taken to be on the screen.</returns>
    public bool MatchesShown(bool isArtRead)
    {
        mNow.Clear();
        mHash = default;
        mDiffers = false;
        mHash.Add(Screen.Width);
        mHash.Add(Screen.Height);
        mHash.Add(isArtRead);
        mHash.Add(Quality.Current);
        mHash.Add(Sky.Current);
        AddCameras();
        AddMeshes();
        AddEffects();
        AddWidgets();

        var hash = mHash.ToHashCode();
        var matches = !mDiffers && mIsShownWhole && hash == mShownHash && mNow.Count == mShown.Count;
        if (!matches)
        {
            (mShown, mNow, mShownHash, mIsShownWhole) = (mNow, mShown, hash, !mDiffers);
        }

        return matches;
    }

    private void Measure(float value)
    {
        var i = mNow.Count;
        mNow.Add(value);
        if (i < mShown.Count)
        {
            var shown = mShown[i];
            mDiffers |= value != shown && !(MathF.Abs(value - shown) <= Tolerance + (RelativeTolerance * MathF.Abs(value)));
        }
        else
        {
            // More than the picture on the screen had differs; more than was read of it is not known, and is read to the end.
            mDiffers |= mIsShownWhole;
        }
    }

    private void Measure(Vector2 value)
    {
        Measure(value.X);
        Measure(value.Y);
    }

    private void Measure(Vector3 value)
    {
        Measure(value.X);
        Measure(value.Y);
        Measure(value.Z);
    }

    private void Measure(in Matrix4x4 pose)
    {
        Measure(new Vector3(pose.M11, pose.M12, pose.M13));
        Measure(new Vector3(pose.M21, pose.M22, pose.M23));
        Measure(new Vector3(pose.M31, pose.M32, pose.M33));
        Measure(pose.Translation);
    }

    private void Measure(in Matrix3x2 pose)
    {
        Measure(new Vector2(pose.M11, pose.M12));
        Measure(new Vector2(pose.M21, pose.M22));
        Measure(pose.Translation);
    }

    private void Measure(Colour colour)
    {
        Measure(new Vector3(colour.R, colour.G, colour.B));
        Measure(colour.A);
    }

    private void Measure(Rect rect)
    {
        Measure(rect.Min);
        Measure(rect.Max);
    }

    private void AddMesh(Mesh mesh)
    {
        mHash.Add(mesh);
        if (mesh.VertexCount > MostVerticesLooked || mesh.IsForgotten)
        {
            mHash.Add(mesh.Version);
            return;
        }

        mHash.AddBytes(mesh.Indices.AsBytes());
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            Measure(vertex.Position);
            mHash.Add(vertex.Colour);
        }
    }

    private void AddCameras()
    {
        foreach (var camera in Camera.Awake)
        {
            if (mDiffers)
            {
                return;
            }

            mHash.Add(camera);
            Measure(camera.Owner.LocalToWorld);
            Measure(camera.FieldOfView);
            Measure(camera.NearClip);
            mHash.Add(camera.FarClip);
            mHash.Add(camera.Priority);
            mHash.Add(camera.VisibleLayers);
            mHash.AddBytes(MemoryMarshal.AsBytes(camera.LayerCullDistances.AsSpan()));
            mHash.Add(camera.DistanceMultiplier);
            mHash.Add(camera.Background);
            mHash.Add(camera.Target);
            mHash.Add(camera.ClipPlane);
        }
    }

    private void AddMeshes()
    {
        foreach (var renderer in MeshRenderer.Awake)
        {
            if (mDiffers)
            {
                return;
            }

            var material = renderer.Material;
            mHash.Add(renderer);
            Measure(renderer.Owner.LocalToWorld);
            mHash.Add(renderer.Owner.Layer);
            mHash.Add(renderer.CastsShadow);
            mHash.Add(renderer.ShadowMesh);
            mHash.Add(renderer.VisibleRange);
            AddMesh(renderer.Mesh);
            mHash.Add(material);
            Measure(material.Tint);
            Measure(material.Intensity);
            mHash.Add(material.Texture);
            mHash.Add(material.Reflection);
            Measure(material.Reflectance);
        }
    }

    private void AddEffects()
    {
        foreach (var particles in ParticleSystem.Awake)
        {
            if (mDiffers)
            {
                return;
            }

            mHash.Add(particles);
            mHash.Add(particles.Particles.Length);
            Measure(particles.Owner.LocalToWorld);
            foreach (ref readonly var particle in particles.Particles)
            {
                Measure(particle.Position);
                Measure(particle.Size);
                Measure(particle.Rotation);
                Measure(particle.Progress);
                Measure(particle.Colour);
            }
        }

        foreach (var flare in Flare.Awake)
        {
            if (mDiffers)
            {
                return;
            }

            mHash.Add(flare);
            Measure(flare.Owner.LocalToWorld);
            Measure(flare.Brightness);
            Measure(flare.Colour);
        }
    }

    private void AddWidgets()
    {
        foreach (ref readonly var shown in WidgetTree.Shown())
        {
            if (mDiffers)
            {
                return;
            }

            var widget = shown.Widget;
            mHash.Add(widget);
            mHash.Add(shown.Depth);
            Measure(shown.Alpha);
            Measure(shown.Clip);
            Measure(widget.Pose);
            Measure(widget.LocalRect);
            Measure(widget.Colour);
            switch (widget)
            {
                case Label label:
                    mHash.Add(label.Text);
                    mHash.Add(label.IsLiteral);
                    mHash.Add(label.Font);
                    mHash.Add(label.FontSize);
                    mHash.Add(label.Tracking);
                    mHash.Add(label.LineSpacing);
                    mHash.Add(label.Wraps);
                    mHash.Add(label.ShadowOffset);
                    Measure(label.ShadowColour);
                    break;
                case Sprite sprite:
                    mHash.Add(sprite.Shape);
                    mHash.Add(sprite.Gradient);
                    Measure(sprite.Fill);
                    mHash.Add(sprite.FillsBackwards);
                    break;
                case TextureView view:
                    mHash.Add(view.Texture);
                    Measure(view.UvRect);
                    mHash.Add(view.Mask);
                    break;
            }
        }
    }
}
