using System.Runtime.InteropServices;
using Korvane.Desktop.Rendering;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;

namespace Korvane.Desktop.Widgets;

/// <summary>What triangles are filled with: a texture and the shader's features, or by default their own colours alone.</summary>
internal readonly record struct Fabric(uint Texture, ShaderFeatures Features);

/// <summary>
/// Collects the widgets' triangles, in pixels from the top left, and draws them in as few calls as their fabrics allow.
/// </summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    private readonly GpuResources mGpu;
    private readonly VertexLayout mLayout = new(
        sizeof(Corner),
        new VertexField(Location: 0, Offset: 0, Count: 2, Gl.Float),
        new VertexField(Location: 1, Offset: 8, Count: 2, Gl.Float),
        new VertexField(Location: 2, Offset: 16, Count: 4, Gl.UnsignedByte));

    private readonly List<Corner> mCorners = [];
    private readonly List<int> mIndices = [];
    private readonly List<Run> mRuns = [];

    public TriangleBatch(GpuResources gpu) => mGpu = gpu;

    /// <summary>In pixels; holds for the triangles after the next <see cref="Use"/>.</summary>
    public Rect Clip { get; set; }

    /// <summary>The index that the next corner will get.</summary>
    public int NextCorner => mCorners.Count;

    public void Use(Fabric fabric)
    {
        if (mRuns.Count == 0 || mRuns[^1].Fabric != fabric || mRuns[^1].Clip != Clip)
        {
            mRuns.Add(new Run(fabric, Clip, mIndices.Count));
        }
    }

    public void AddCorner(Vector2 pixel, Vector2 uv, Colour colour) => mCorners.Add(new Corner(pixel, uv, colour.Packed));

    public void AddTriangle(int a, int b, int c)
    {
        mIndices.Add(a);
        mIndices.Add(b);
        mIndices.Add(c);
    }

    /// <summary>The corners in order around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Draws what has been collected into the current target, and starts afresh.</summary>
    public void Flush()
    {
        mLayout.Bind();
        mLayout.Upload<Corner>(CollectionsMarshal.AsSpan(mCorners), CollectionsMarshal.AsSpan(mIndices), Gl.StreamDraw);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.Enable(Gl.ScissorTest);
        Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
        for (var i = 0; i < mRuns.Count; i++)
        {
            Draw(mRuns[i], endIndex: i + 1 < mRuns.Count ? mRuns[i + 1].FirstIndex : mIndices.Count);
        }

        Gl.Disable(Gl.ScissorTest);
        mCorners.Clear();
        mIndices.Clear();
        mRuns.Clear();
    }

    public void Dispose() => mLayout.Dispose();

    private void Draw(Run run, int endIndex)
    {
        var (min, max) = (Vector2.Round(run.Clip.Min), Vector2.Round(run.Clip.Max));
        Gl.Scissor((int)min.X, Screen.Height - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        Gl.BindTexture(Gl.Texture2D, run.Fabric.Texture);
        mGpu.Program("widget", run.Fabric.Features)
            .Use(Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, Screen.Height, 0, -1, 1));
        Gl.DrawElements(Gl.Triangles, endIndex - run.FirstIndex, Gl.UnsignedInt, (void*)(run.FirstIndex * sizeof(int)));
    }

    private readonly record struct Corner(Vector2 Pixel, Vector2 Uv, uint Colour);

    private readonly record struct Run(Fabric Fabric, Rect Clip, int FirstIndex);
}
