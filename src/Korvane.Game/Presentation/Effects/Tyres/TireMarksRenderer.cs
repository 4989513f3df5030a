using Korvane.Platform.Graphics;

namespace QELRallyController;

/// <summary>
/// The skid marks of every car on one surface, in world space. A mark is a strip of quads. Points and quads live in rings,
/// so the oldest marks fade and are overwritten. The ring of quads is cut into blocks, each a mesh with bounds of its own:
/// marks out of view are left out, and a new quad changes only the block that it is written in.
/// </summary>
public sealed class TireMarksRenderer : Component
{
    /// <summary>As an index: no strip is open.</summary>
    public const int NoMark = -1;

    private const int FewestMarks = 10;
    private const int CornersPerQuad = 4;

    /// <summary>Quads in a block of the ring, at most.</summary>
    private const int QuadsInBlock = 128;

    // The fade moves on in steps of this share of its length rather than with every quad, since each step changes every
    // fading block; a step is too small to see.
    private const int FadeSteps = 64;

    /// <summary>Metres. No wheel travels this far between two points, so the car was moved.</summary>
    private const float LongestQuad = 4;

    private static readonly int[] sQuadIndices = [0, 2, 1, 2, 3, 1];

    private readonly CommonTools.BiasLerpContext m_biasCtx = new();
    private MarkPoint[] m_markPoints = [];
    private (float Near, float Far)[] m_values = [];
    private TireMarkBlock[] mBlocks = [];
    private int m_markCount;
    private int m_segmentCount;
    private int mFadedAt;

    // Indices run on through a reset, so that one which a wheel still holds can never name somebody else's point.
    private int mFirstIndex;

    public enum Mode
    {
        PressureAndSkid,
        PressureOnly,
    }

    /// <summary>What darkens a mark.</summary>
    public Mode mode { get; init; }

    /// <summary>0 leaves darkness proportional to pressure; 1 makes any pressure count in full.</summary>
    public float pressureBoost { get; init; }

    /// <summary>Quads in the ring.</summary>
    public int maxMarks { get; init => field = Math.Max(value, FewestMarks); } = 1024;

    /// <summary>Metres between two points of a strip, at least.</summary>
    public float minDistance { get; init; } = 0.1f;

    /// <summary>Metres above the ground.</summary>
    public float groundOffset { get; init; } = 0.02f;

    /// <summary>How much of the texture is left out at each end of a quad.</summary>
    public float textureOffsetY
    {
        get;
        set
        {
            field = value;
            foreach (var block in mBlocks)
            {
                block.LayOutTexture(value);
            }
        }
    } = 0.05f;

    /// <summary>The share of the ring, from its oldest quad, that fades out.</summary>
    public float fadeOutRange { get; init; } = 0.5f;

    public required Material material { get; init; }

    /// <summary>The blocks' meshes, oldest slots first; empty until the component is enabled.</summary>
    public IEnumerable<Mesh> Meshes => mBlocks.Select(block => block.Mesh);

    private int QuadsPerBlock => Math.Min(maxMarks, QuadsInBlock);

    /// <summary>
    /// Adds a point to the strip that ends at <paramref name="lastIndex"/>, and returns the index to pass next time.
    /// </summary>
    public int AddMark(Vector3 pos, Vector3 normal, float pressureRatio, float skidRatio, float width, int lastIndex)
    {
        var pressure = CommonTools.BiasedLerp(pressureRatio, 0.5f * pressureBoost + 0.5f, m_biasCtx);
        var intensity = MathF.Min(mode == Mode.PressureOnly ? pressure : pressure * skidRatio, 1);
        if (!IsAwake || !(intensity > 0))
        {
            return NoMark;
        }

        var point = new MarkPoint { pos = pos + normal * groundOffset, normal = normal, intensity = intensity, lastIndex = NoMark };
        var gap = IsInRing(lastIndex) ? Vector3.Distance(point.pos, PointAt(lastIndex).pos) : float.PositiveInfinity;
        if (gap < minDistance)
        {
            return lastIndex;
        }

        if (gap <= LongestQuad)
        {
            point.lastIndex = lastIndex;
            Join(ref PointAt(lastIndex), ref point, width);
        }

        var index = mFirstIndex + m_markCount++;
        PointAt(index) = point;
        return index;
    }

    /// <summary>Clears every mark.</summary>
    public void Reset()
    {
        Owner.SetPose(Vector3.Zero, Quaternion.Identity);
        mFirstIndex += m_markCount;
        (m_markCount, m_segmentCount, mFadedAt) = (0, 0, 0);
        if (mBlocks.Length == 0)
        {
            Allocate();
        }

        foreach (var block in mBlocks)
        {
            block.Clear();
        }
    }

    protected override void OnEnable() => Reset();

    protected override void OnLateFrame()
    {
        var fading = (int)(Scalar.Clamp01(fadeOutRange) * maxMarks);
        if (m_segmentCount - mFadedAt >= Math.Max(1, fading / FadeSteps))
        {
            mFadedAt = m_segmentCount;
            FadeOldest(fading);
        }

        for (var i = 0; i < mBlocks.Length; i++)
        {
            // Slots not yet written are left out: they would stretch the mesh to the world's origin.
            mBlocks[i].Show(Math.Clamp(m_segmentCount - i * QuadsPerBlock, 0, mBlocks[i].Capacity));
        }
    }

    /// <summary>Black, at the alpha; as <see cref="Colour.Packed"/> gives it, but with the three zero bytes left out.</summary>
    private static uint Darkness(float alpha) => (uint)(Scalar.Clamp01(alpha) * 255 + 0.5f) << 24;

    private bool IsInRing(int index) => index >= mFirstIndex && index - mFirstIndex > m_markCount - m_markPoints.Length;

    private ref MarkPoint PointAt(int index) => ref m_markPoints[index % m_markPoints.Length];

    private TireMarkBlock BlockOf(int slot) => mBlocks[slot / QuadsPerBlock];

    private Span<Vertex> QuadAt(int slot) => BlockOf(slot).QuadAt(slot % QuadsPerBlock);

    private void Allocate()
    {
        m_markPoints = new MarkPoint[2 * maxMarks];
        m_values = new (float, float)[maxMarks];
        var perBlock = QuadsPerBlock;
        int[] indices = [.. Enumerable.Range(0, perBlock).SelectMany(quad => sQuadIndices.Select(corner => quad * CornersPerQuad + corner))];
        mBlocks = new TireMarkBlock[(maxMarks + perBlock - 1) / perBlock];
        for (var i = 0; i < mBlocks.Length; i++)
        {
            var block = new TireMarkBlock(Math.Min(perBlock, maxMarks - i * perBlock), indices);
            block.LayOutTexture(textureOffsetY);
            Owner.AddChild("Block").Add(new MeshRenderer(block.Mesh, material));
            mBlocks[i] = block;
        }
    }

    private void Join(ref MarkPoint previous, ref MarkPoint next, float width)
    {
        var toLeft = Vector3.Cross(next.pos - previous.pos, next.normal).Normalised() * width / 2;
        (next.posl, next.posr) = (next.pos + toLeft, next.pos - toLeft);

        // A strip's first point has no direction until the second arrives.
        if (previous.lastIndex == NoMark)
        {
            (previous.posl, previous.posr) = (previous.pos + toLeft, previous.pos - toLeft);
        }

        AddSegment(previous, next);
    }

    private void AddSegment(in MarkPoint first, in MarkPoint second)
    {
        var slot = m_segmentCount++ % maxMarks;
        var quad = QuadAt(slot);
        quad[0] = new Vertex(first.posl, first.normal, Darkness(first.intensity), quad[0].Uv);
        quad[1] = new Vertex(first.posr, first.normal, Darkness(first.intensity), quad[1].Uv);
        quad[2] = new Vertex(second.posl, second.normal, Darkness(second.intensity), quad[2].Uv);
        quad[3] = new Vertex(second.posr, second.normal, Darkness(second.intensity), quad[3].Uv);
        m_values[slot] = (first.intensity, second.intensity);
        BlockOf(slot).Wrote(slot % QuadsPerBlock, quad);
    }

    // While the ring is not full, its empty slots count as the oldest.
    private void FadeOldest(int fading)
    {
        var oldest = m_segmentCount - maxMarks;
        for (var rank = Math.Max(0, -oldest); rank < fading; rank++)
        {
            var slot = (oldest + rank) % maxMarks;
            var quad = QuadAt(slot);
            var share = (float)rank / fading;
            quad[0].Colour = quad[1].Colour = Darkness(share * m_values[slot].Near);
            quad[2].Colour = quad[3].Colour = Darkness(1f / fading + share * m_values[slot].Far);
            BlockOf(slot).Touch();
        }
    }

    private record struct MarkPoint(Vector3 pos, Vector3 normal, Vector3 posl, Vector3 posr, float intensity, int lastIndex);
}
