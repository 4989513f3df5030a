using System.Runtime.InteropServices;
using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>Collects flat fans that face the camera, and draws them in one call. They need no texture: see billboard.vert.</summary>
internal sealed class Billboards(GpuResources gpu)
{
    // Room for the dust of a full drift, so that nothing grows during a race.
    private const int UsualVertices = 4096;
    private const int UsualIndices = 3 * UsualVertices;

    private readonly List<Vertex> mVertices = new(UsualVertices);
    private readonly List<int> mIndices = new(UsualIndices);
    private readonly Mesh mMesh = new(new Vertex[UsualVertices], new int[UsualIndices]);

    public static Vertex Corner(Vector3 position, Colour colour, float inside, float aboveGround = 1) =>
        new(position, default, colour.Packed, new Vector2(inside, aboveGround));

    public void BeginFan(Vertex centre, int corners)
    {
        var hub = mVertices.Count;
        mVertices.Add(centre);
        for (var i = 0; i < corners; i++)
        {
            mIndices.Add(hub);
            mIndices.Add(hub + 1 + i);
            mIndices.Add(hub + 1 + (i + 1) % corners);
        }
    }

    public void AddCorner(Vertex corner) => mVertices.Add(corner);

    public void DrawAndClear(Blend blend, in View view)
    {
        if (mVertices.Count == 0)
        {
            return;
        }

        mMesh.Set(CollectionsMarshal.AsSpan(mVertices), CollectionsMarshal.AsSpan(mIndices));
        mVertices.Clear();
        mIndices.Clear();

        MeshPainter.SetBlend(blend);
        Gl.Switch(Gl.CullFace, false);
        gpu.Program("billboard", MeshPainter.Features(blend, view)).Use(Matrix4x4.Identity);
        gpu.Meshes[mMesh].Draw();
    }
}
