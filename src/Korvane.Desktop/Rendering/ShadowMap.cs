using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>The sun's view of a few metres round the caster that is largest on screen, which is the player's car.</summary>
internal sealed unsafe class ShadowMap(GpuResources gpu) : IDisposable
{
    /// <summary>Metres along the sun's rays, either way from the centre. A low sun throws a long shadow.</summary>
    private const float HalfDepth = 24;

    private Framebuffer? mFramebuffer;
    private uint mTexture;
    private bool mIsInUse;

    /// <summary>Maps the covered box onto 0..1 in each axis.</summary>
    public Matrix4x4 WorldToShadow { get; private set; }

    public bool Covers(in Bounds box) => mIsInUse && box.Transformed(WorldToShadow).Overlaps(new Bounds(Vector3.Zero, Vector3.One));

    public void Aim(in View view, ReadOnlySpan<DrawItem> seen, QualityLevel quality)
    {
        mIsInUse = false;
        if (!quality.HasShadows || view.IsInMirror || Focus(view, seen) is not { } focus)
        {
            return;
        }

        mIsInUse = true;
        var worldToSun = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.Look(-Sky.Current.ToSun)));
        var size = new Vector3(quality.ShadowReach, quality.ShadowReach, HalfDepth) * 2;

        // Moving by whole texels keeps the edges of a still shadow from crawling.
        var texel = size.X / quality.ShadowMapSize;
        var centre = Vector3.Round(Vector3.Transform(focus, worldToSun) / texel) * texel;
        WorldToShadow = worldToSun * Matrix4x4.CreateTranslation(size / 2 - centre) * Matrix4x4.CreateScale(Vector3.One / size);
    }

    /// <summary>Needs the view's uniforms in place, and leaves another framebuffer bound.</summary>
    public void Draw(in View view, QualityLevel quality)
    {
        if (!mIsInUse)
        {
            return;
        }

        Bind(quality.ShadowMapSize);
        Gl.Clear(Gl.DepthBufferBit);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 4);
        foreach (var renderer in MeshRenderer.Awake)
        {
            if (renderer.CastsShadow && view.Layers.Contains(renderer.Owner.Layer) && Covers(renderer.WorldBounds))
            {
                gpu.Program("depth").Use(renderer.Owner.LocalToWorld);
                gpu.Meshes[renderer.ShadowMesh ?? renderer.Mesh].Draw();
            }
        }

        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void Dispose()
    {
        mFramebuffer?.Dispose();
        Gl.Free(Gl.DeleteTextures, mTexture);
    }

    private static Vector3? Focus(in View view, ReadOnlySpan<DrawItem> seen)
    {
        var (focus, largest) = ((Vector3?)null, 0f);
        foreach (ref readonly var item in seen)
        {
            var apparentSize = item.Box.Size.Length() / (Vector3.Distance(view.Eye, item.Box.Centre) + 1);
            if (item.Renderer.CastsShadow && apparentSize > largest)
            {
                (focus, largest) = (item.Box.Centre, apparentSize);
            }
        }

        return focus;
    }

    private void Bind(int size)
    {
        if (mFramebuffer?.Width != size)
        {
            Dispose();
            Gl.ActiveTexture(Gl.Texture0 + ShaderProgram.ShadowMapUnit);
            mTexture = GpuTexture.Create(Gl.ClampToEdge);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureCompareMode, Gl.CompareToTexture);
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.DepthComponent24, size, size, 0, Gl.DepthComponent, Gl.UnsignedInt, null);
            Gl.ActiveTexture(Gl.Texture0);
            mFramebuffer = Framebuffer.OnDepthTexture(mTexture, size);
        }

        mFramebuffer.Bind();
    }
}
