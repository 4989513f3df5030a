using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>A flat convex piece of the body. The pieces cut from one panel keep its normal, so the cuts do not show.</summary>
internal readonly record struct Facet(Vector3[] Corners, Vector3 Normal, Zone Zone, Colour Colour)
{
    /// <summary>The same facet, facing the other way.</summary>
    public Facet Flipped => this with { Corners = [.. Enumerable.Reverse(Corners)], Normal = -Normal };

    public void AddTo(MeshBuilder mesh)
    {
        var first = mesh.Vertices.Length;
        mesh.Polygon(Corners, Colour);
        foreach (ref var vertex in mesh.Vertices[first..])
        {
            vertex.Normal = Normal;
        }
    }
}

/// <summary>The panels of a body. Openings, paint and lettering are all flat stencils projected onto them.</summary>
internal sealed class Skin(Colour paint)
{
    private const float FlatnessTolerance = 0.0003f;

    // A print on a panel seen more edge-on than this would be a smear.
    private const float LeastFacing = 0.12f;

    private readonly List<Facet> mUncut = [];
    private List<Facet> mFacets = [];
    private List<Facet> mOpened = [];

    public IReadOnlyList<Facet> Facets => mFacets;

    /// <summary>
    /// The panels with their openings cut but not split by paint, in the body's colour: the same shell, in a fraction of the
    /// facets, for what needs only its shape, such as its shadow.
    /// </summary>
    public IReadOnlyList<Facet> Opened => mOpened;

    /// <summary>A four-cornered panel, which need not be flat. Its corners run clockwise, seen from outside.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Zone zone)
    {
        var normal = Vector3.Cross(c - a, d - b).Normalised();
        Vector3[][] pieces = MathF.Abs(Vector3.Dot(b - a, normal)) < FlatnessTolerance ? [[a, b, c, d]] : [[a, b, c], [a, c, d]];
        foreach (var piece in pieces)
        {
            mUncut.Add(new Facet(piece, normal, zone, paint));
            mFacets.Add(mUncut[^1]);
            mOpened.Add(mUncut[^1]);
        }
    }

    /// <summary>Adds a panel of the right side and its mirror image.</summary>
    public void AddPair(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Zone zone)
    {
        var mirror = new Vector3(-1, 1, 1);
        Add(a, b, c, d, zone);
        Add(a * mirror, d * mirror, c * mirror, b * mirror, zone);
    }

    /// <summary>Takes out and returns all of the zones within the stencil, on the near side and the far one.</summary>
    public List<Facet> Cut(View view, Stencil stencil, Zone zones)
    {
        (mOpened, _) = Split(mOpened, view, stencil, zones);
        (mFacets, var taken) = Split(mFacets, view, stencil, zones);
        return taken;
    }

    public void Paint(View view, Stencil stencil, Zone zones, Colour colour)
    {
        (mFacets, var painted) = Split(mFacets, view, stencil, zones);
        mFacets.AddRange(painted.Select(facet => facet with { Colour = colour }));
    }

    /// <summary>Lays the stencil's shape on the panels that face the viewer, <paramref name="lift"/> metres above them.</summary>
    public void Print(MeshBuilder mesh, View view, Stencil stencil, Zone zones, Colour colour, float lift)
    {
        foreach (var facet in Beneath(view, stencil, zones))
        {
            var lifted = Array.ConvertAll(facet.Corners, corner => corner + view.ToViewer * lift);
            (facet with { Corners = lifted, Colour = colour }).AddTo(mesh);
        }
    }

    public void Write(MeshBuilder mesh, View view, string text, Vector2 at, float height, Zone zones, Colour colour, float lift)
    {
        foreach (var piece in StrokeFont.Pieces(text, at, height))
        {
            Print(mesh, view, Stencil.Polygon(piece), zones, colour, lift);
        }
    }

    /// <summary>The point of the uncut skin that the viewer sees at a place, if any.</summary>
    public Vector3? Probe(View view, Vector2 at, Zone zones = Zone.All)
    {
        const float tip = 0.001f;
        return Beneath(view, Stencil.Box(at, new Vector2(tip)), zones)
            .Select(facet => (Vector3?)facet.Corners[0])
            .MaxBy(point => Vector3.Dot(point.GetValueOrDefault(), view.ToViewer));
    }

    /// <summary>The facets outside the stencil's zones, with the offcuts of those it cuts, and the pieces within them.</summary>
    private static (List<Facet> Kept, List<Facet> Taken) Split(List<Facet> facets, View view, Stencil stencil, Zone zones)
    {
        var (kept, taken, offcuts) = (new List<Facet>(facets.Count), new List<Facet>(), new List<Vector3[]>());
        foreach (var facet in facets)
        {
            offcuts.Clear();
            if ((facet.Zone & zones) != 0 && stencil.Clip(facet.Corners, view, offcuts) is { } inside)
            {
                taken.Add(facet with { Corners = inside });
                kept.AddRange(offcuts.Select(corners => facet with { Corners = corners }));
            }
            else
            {
                kept.Add(facet);
            }
        }

        return (kept, taken);
    }

    private IEnumerable<Facet> Beneath(View view, Stencil stencil, Zone zones)
    {
        foreach (var facet in mUncut)
        {
            var isSeen = (facet.Zone & zones) != 0 && Vector3.Dot(facet.Normal, view.ToViewer) > LeastFacing;
            if (isSeen && stencil.Clip(facet.Corners, view) is { } inside)
            {
                yield return facet with { Corners = inside };
            }
        }
    }
}
