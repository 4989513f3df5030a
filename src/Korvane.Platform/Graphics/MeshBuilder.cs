using System.Runtime.InteropServices;

namespace Korvane.Platform.Graphics;

/// <summary>
/// Collects flat-shaded, vertex-coloured shapes into one mesh. Corners are given clockwise, as seen from the front.
/// Needs no scene, so it can work on any thread.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> mVertices = [];
    private readonly List<int> mIndices = [];
    private readonly List<MeshPart> mParts = [];
    private bool mIsInParts;
    private Matrix4x4 mPlacement = Matrix4x4.Identity;
    private bool mMirrored;

    public int TriangleCount => mIndices.Count / 3;

    /// <summary>What has been added so far, for a pass that bakes light into the colours.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(mVertices);

    /// <summary>A mesh in parts, if <see cref="EndPart"/> was called and more than one part has triangles.</summary>
    public Mesh Build()
    {
        if (mIsInParts)
        {
            EndPart();
        }

        var parts = mParts.Count > 1 ? CollectionsMarshal.AsSpan(mParts) : [];
        return new(Vertices, CollectionsMarshal.AsSpan(mIndices), parts);
    }

    public void Clear()
    {
        mVertices.Clear();
        mIndices.Clear();
        mParts.Clear();
        mIsInParts = false;
    }

    /// <summary>The triangles added since the last part ended, if any, make a part of the mesh (<see cref="Mesh.Parts"/>).</summary>
    public void EndPart()
    {
        mIsInParts = true;
        var first = mParts.Count > 0 ? mParts[^1].FirstIndex + mParts[^1].IndexCount : 0;
        var bounds = Bounds.Empty;
        for (var i = first; i < mIndices.Count; i++)
        {
            bounds = bounds.Including(mVertices[mIndices[i]].Position);
        }

        if (mIndices.Count > first)
        {
            mParts.Add(new MeshPart(first, mIndices.Count - first, bounds));
        }
    }

    /// <summary>Until the scope ends, shapes are added through this matrix. Scopes nest, and may mirror.</summary>
    public PlacementScope Placed(Matrix4x4 placement)
    {
        var scope = new PlacementScope(this, mPlacement);
        SetPlacement(placement * mPlacement);
        return scope;
    }

    public PlacementScope Placed(Vector3 position, Quaternion? rotation = null, Vector3? scale = null) => Placed(
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
        * Matrix4x4.CreateTranslation(position));

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Colour colour) => Polygon([a, b, c], colour);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour colour) => Polygon([a, b, c, d], colour);

    /// <summary>One convex facet.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Colour colour) => Polygon(corners, [colour]);

    /// <summary>One convex facet with a colour for each corner, or one for all.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Colour> colours)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        var area = Vector3.Zero;
        for (var i = 0; i < corners.Length; i++)
        {
            placed[i] = Vector3.Transform(corners[i], mPlacement);
            area += i < 2 ? Vector3.Zero : Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);
        }

        if (area.LengthSquared() == 0)
        {
            return;
        }

        var normal = Vector3.Normalize(mMirrored ? -area : area);
        var first = mVertices.Count;
        for (var i = 0; i < placed.Length; i++)
        {
            mVertices.Add(new Vertex(placed[i], normal, colours[i % colours.Length].Packed));
            if (i >= 2)
            {
                AddIndices(first, first + i - 1, first + i);
            }
        }
    }

    public void Box(Vector3 centre, Vector3 size, Colour colour)
    {
        var (min, max) = (centre - size / 2, centre + size / 2);
        Prism([min, min with { Z = max.Z }, max with { Y = min.Y }, min with { X = max.X }], Vector3.UnitY * size.Y, colour);
    }

    /// <summary>A convex outline swept along <paramref name="sweep"/>. The outline may run either way round.</summary>
    public void Prism(ReadOnlySpan<Vector3> outline, Vector3 sweep, Colour colour)
    {
        Span<Vector3> near = stackalloc Vector3[outline.Length];
        Span<Vector3> far = stackalloc Vector3[outline.Length];
        outline.CopyTo(near);
        if (Vector3.Dot(Vector3.Cross(near[1] - near[0], near[2] - near[0]), sweep) < 0)
        {
            near.Reverse();
        }

        for (var i = 0; i < near.Length; i++)
        {
            far[i] = near[i] + sweep;
        }

        Solid(near, far, colour, capped: true);
    }

    /// <summary>A rod, a pipe or, with an end radius of 0, a cone.</summary>
    public void Cylinder(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides, Colour colour, bool capped = true)
    {
        Span<Vector3> near = stackalloc Vector3[sides];
        Span<Vector3> far = stackalloc Vector3[sides];
        var turn = Rotations.Look(to - from);
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / sides);
            var spoke = turn.Rotate(new Vector3(cos, sin, 0));
            (near[i], far[i]) = (from + spoke * fromRadius, to + spoke * toRadius);
        }

        Solid(near, far, colour, capped);
    }

    /// <summary>The wall between two closed rings of equal length, which run clockwise as seen from beyond the far one.</summary>
    public void Loft(ReadOnlySpan<Vector3> near, ReadOnlySpan<Vector3> far, Colour colour)
    {
        for (var i = 0; i < near.Length; i++)
        {
            var next = (i + 1) % near.Length;
            if (far[i] == far[next])
            {
                Triangle(near[i], near[next], far[i], colour);
            }
            else if (near[i] == near[next])
            {
                Triangle(near[i], far[next], far[i], colour);
            }
            else
            {
                Quad(near[i], near[next], far[next], far[i], colour);
            }
        }
    }

    /// <summary>A copy of another mesh, its colours multiplied by the tint.</summary>
    public void Append(Mesh mesh, Colour? tint = null)
    {
        Matrix4x4.Invert(mPlacement, out var inverse);
        var normalPlacement = Matrix4x4.Transpose(inverse);
        var first = mVertices.Count;
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            mVertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, mPlacement),
                Normal = Vector3.TransformNormal(vertex.Normal, normalPlacement).Normalised(),
                Colour = tint is { } factor ? (Colour.Unpack(vertex.Colour) * factor).Packed : vertex.Colour,
            });
        }

        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            AddIndices(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        }
    }

    private void Solid(Span<Vector3> near, Span<Vector3> far, Colour colour, bool capped)
    {
        Loft(near, far, colour);
        if (capped)
        {
            near.Reverse();
            Polygon(near, colour);
            Polygon(far, colour);
        }
    }

    private void AddIndices(int a, int b, int c)
    {
        mIndices.Add(a);
        mIndices.Add(mMirrored ? c : b);
        mIndices.Add(mMirrored ? b : c);
    }

    private void SetPlacement(Matrix4x4 placement) => (mPlacement, mMirrored) = (placement, placement.GetDeterminant() < 0);

    public readonly struct PlacementScope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.SetPlacement(outer);
    }
}
