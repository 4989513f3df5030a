using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>Draws meshes as their materials ask.</summary>
internal sealed unsafe class MeshPainter(GpuResources gpu, ShadowMap shadows)
{
    private const int TrianglesInBatch = 12_000;

    private int mTrianglesWaiting;

    /// <summary>Of the last picture, for measurements.</summary>
    public int TrianglesDrawn { get; set; }

    /// <summary>The alpha channel adds up as coverage, so that a render texture can be laid over something else.</summary>
    public static void SetBlend(Blend blend)
    {
        Gl.Switch(Gl.Blend, blend != Blend.Opaque);
        var kept = blend == Blend.Additive ? Gl.One : Gl.OneMinusSourceAlpha;
        Gl.BlendFuncSeparate(Gl.SourceAlpha, kept, blend == Blend.Additive ? Gl.Zero : Gl.One, kept);
    }

    public static void SetWinding(bool mirrored) => Gl.FrontFace(mirrored ? Gl.Anticlockwise : Gl.Clockwise);

    public static ShaderFeatures Features(Blend blend, in View view) =>
        When(blend == Blend.Additive, ShaderFeatures.Additive) | When(view.IsInMirror, ShaderFeatures.Clipped);

    public void Draw(ReadOnlySpan<DrawItem> items, in View view)
    {
        foreach (ref readonly var item in items)
        {
            var (mesh, material) = (item.Renderer.Mesh, item.Renderer.Material);
            ref readonly var localToWorld = ref item.Renderer.Owner.LocalToWorld;
            SetBlend(material.Blend);
            SetWinding(mirrored: localToWorld.GetDeterminant() < 0);
            Gl.Switch(Gl.CullFace, !material.DoubleSided);
            BindTexture(ShaderProgram.ReflectionUnit, view.IsInMirror ? null : material.Reflection);
            BindTexture(ShaderProgram.PictureUnit, material.Texture);
            var features = Features(material, item.Box, view) | When(localToWorld.IsIdentity, ShaderFeatures.InWorldSpace);
            var triangles = mesh.TriangleCount;
            if (mesh.Parts.Length > 0)
            {
                triangles = DrawInParts(mesh, material, localToWorld, features, view);
            }
            else
            {
                gpu.Program("surface", features).Use(localToWorld, material);
                gpu.Meshes[mesh].Draw();
            }

            TrianglesDrawn += triangles;
            FlushWhenBatchIsFull(triangles);
        }
    }

    /// <summary>
    /// Draws only the parts that the view may see, and only those that the shadow map reaches look it up: elsewhere the sun
    /// shines in full either way. A large mesh would otherwise pay over all of it for what is out of sight, and for the
    /// look-ups and the values that they need. Parts next to each other of one kind are drawn together.
    /// </summary>
    /// <returns>The triangles drawn.</returns>
    private int DrawInParts(Mesh mesh, Material material, Matrix4x4 localToWorld, ShaderFeatures features, in View view)
    {
        var (gpuMesh, isInWorldSpace) = (gpu.Meshes[mesh], localToWorld.IsIdentity);
        var mayBeShadowed = (features & ShaderFeatures.Shadowed) != 0;
        var (first, end, isRunShadowed, indicesDrawn) = (0, 0, false, 0);
        foreach (ref readonly var part in mesh.Parts)
        {
            var box = isInWorldSpace ? part.Bounds : part.Bounds.Transformed(localToWorld);
            if (!view.MaySee(box))
            {
                continue;
            }

            var isShadowed = mayBeShadowed && shadows.Covers(box);
            if (part.FirstIndex != end || isShadowed != isRunShadowed)
            {
                DrawRun();
                (first, isRunShadowed) = (part.FirstIndex, isShadowed);
            }

            end = part.FirstIndex + part.IndexCount;
        }

        DrawRun();
        return indicesDrawn / 3;

        void DrawRun()
        {
            if (end > first)
            {
                gpu.Program("surface", isRunShadowed ? features : features & ~ShaderFeatures.Shadowed).Use(localToWorld, material);
                gpuMesh.Draw(first, end - first);
                indicesDrawn += end - first;
            }
        }
    }

    private static ShaderFeatures When(bool condition, ShaderFeatures feature) => condition ? feature : ShaderFeatures.None;

    private ShaderFeatures Features(Material material, in Bounds box, in View view)
    {
        var lit = material.Shading != Shading.Unlit;
        return When(lit, ShaderFeatures.Lit)
            | When(lit && shadows.Covers(box), ShaderFeatures.Shadowed)
            | When(lit && material.DoubleSided, ShaderFeatures.DoubleSided)
            | When(material.Shading == Shading.Glossy, ShaderFeatures.Glossy)
            | When(material.Texture is not null, ShaderFeatures.Textured)
            | When(material.Reflection is not null && !view.IsInMirror, ShaderFeatures.Mirror)
            | Features(material.Blend, view);
    }

    // A software renderer places triangles on this thread, and its other threads fill none of them in until it is flushed.
    private void FlushWhenBatchIsFull(int triangles)
    {
        mTrianglesWaiting += triangles;
        if (mTrianglesWaiting >= TrianglesInBatch)
        {
            mTrianglesWaiting = 0;
            Gl.Flush();
        }
    }

    private void BindTexture(uint unit, Texture? texture)
    {
        if (texture is not null)
        {
            Gl.ActiveTexture(Gl.Texture0 + unit);
            Gl.BindTexture(Gl.Texture2D, gpu.Textures[texture].Name);
            Gl.ActiveTexture(Gl.Texture0);
        }
    }
}
