using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>A merged square of the track's picture.</summary>
/// <param name="Range">See <see cref="MeshRenderer.VisibleRange"/>.</param>
internal sealed record Chunk(string Name, Mesh Mesh, Material Material, (float From, float To) Range);

/// <summary>
/// Merges ground and props into squares: few enough to draw cheaply, small enough to leave out what the camera cannot
/// see.
/// </summary>
internal static class Chunks
{
    private const float GroundSize = 160;
    private const float HillsSize = 1280;
    private const float PropSize = 72;

    // Close detail and shadows are dense, and most of a square round the camera is out of view.
    private const float DetailSize = 36;

    // The ground's and the props' squares are drawn in parts of this size, so that what the camera cannot see of a square
    // costs nothing, and only the parts where the car's shadow falls look it up. The hills' parts are a ground square's size.
    private const float PartSize = 18;

    // Away from the road nothing is seen from close by, and squares can be this many times as wide.
    private const int OutlyingFactor = 4;
    private const float OutlyingClearance = 130;

    // Metres from the camera to a square's centre.
    private const float DetailRange = 95;
    private const float ShadowRange = 130;
    private const float MarkRange = 160;

    // More would save little time, and each grows a builder of some megabytes.
    private const int Workers = 4;

    private static readonly (float, float) sAlways = (0, float.PositiveInfinity);
    private static readonly Material sLit = new() { Name = "Scenery" };
    private static readonly Material sGlow = new() { Name = "Scenery lights", Shading = Shading.Unlit };
    private static readonly Material sHalo =
        new() { Name = "Scenery halos", Shading = Shading.Unlit, Blend = Blend.Additive, DoubleSided = true };

    private static readonly Material sShadow = new() { Name = "Scenery shadows", Shading = Shading.Unlit };
    private static readonly Material sWater = new() { Name = "Water", Shading = Shading.Glossy };
    private static readonly Material sMarks = new() { Name = "Road marks", Blend = Blend.Alpha, IsDecal = true };

    public static Material PropMaterial => sLit;

    public static IEnumerable<Chunk> OfGround(IEnumerable<Facet> facets, MapArea roadArea) =>
        OfFacets("Ground", facets, roadArea, sLit);

    public static IEnumerable<Chunk> OfWater(IEnumerable<Facet> facets, MapArea roadArea) =>
        OfFacets("Water", facets, roadArea, sWater);

    public static IEnumerable<Chunk> OfRoadMarks(CentreLine road, RoadMarks marks)
    {
        var stretches = Enumerable.Range(0, road.Stations.Count).Chunk((int)(PropSize / road.Spacing));
        return Merge(stretches, (mesh, stations) =>
        [
            new Chunk("Marks", Build(mesh, stations, marks.AddMarks), sMarks, (0, MarkRange)),
            new Chunk("Puddles", Build(mesh, stations, marks.AddPuddle), sWater, (0, MarkRange)),
        ]);
    }

    public static IEnumerable<Chunk> OfLamplight(IEnumerable<Prop> props, RoadMarks marks)
    {
        var lamps = props.Where(prop => prop.Model.RoadLight is not null)
            .Select(prop => Vector3.Transform(prop.Model.RoadLight.GetValueOrDefault(), prop.Placement));
        return Merge(lamps.GroupBy(lamp => SquareOf(lamp, GroundSize)), (mesh, square) =>
            [new Chunk("Lamplight", Build(mesh, square, marks.AddLamplight), sHalo, sAlways)]);
    }

    public static IEnumerable<Chunk> OfProps(IReadOnlyList<Prop> props, ShadowBaker shadows)
    {
        var nearby = props.Where(prop => prop.Clearance <= OutlyingClearance).ToListUnpooled();
        var outlying = Squares(props.Where(prop => prop.Clearance > OutlyingClearance), PropSize * OutlyingFactor);
        var lights = Squares(props.Where(prop => prop.Model.Glow.TriangleCount > 0), PropSize * OutlyingFactor);
        return
        [
            .. Merge(Squares(nearby, PropSize), PlainProps),
            .. Merge(Squares(nearby, DetailSize), (mesh, square) => Details(mesh, square, shadows)),
            .. Merge(outlying, OutlyingProps),
            .. Merge(lights, Lights),
        ];

        static IEnumerable<Prop[]> Squares(IEnumerable<Prop> props, float size) =>
            props.GroupBy(prop => SquareOf(prop.Placement.Translation, size)).Select(square => square.ToArray());
    }

    private static Chunk[] OutlyingProps(MeshBuilder mesh, Prop[] square) =>
        [new Chunk("Outlying", Copies(mesh, square, prop => [prop.Model.Simplest], inParts: true), sLit, sAlways)];

    private static Chunk[] Lights(MeshBuilder mesh, Prop[] square) =>
    [
        new Chunk("Lights", Copies(mesh, square, prop => [prop.Model.Glow]), sGlow, sAlways),
        new Chunk("Halos", Copies(mesh, square, prop => [prop.Model.Halo]), sHalo, sAlways),
    ];

    /// <summary>What looks the same from any distance.</summary>
    private static Chunk[] PlainProps(MeshBuilder mesh, Prop[] square)
    {
        var plain = Copies(mesh, square, prop => !prop.IsDetailed ? [prop.Model.Simplest] : prop.Model.HasFar ? [] : [prop.Model.Body], inParts: true);
        return [new Chunk("Props", plain, sLit, sAlways)];
    }

    private static Chunk[] Details(MeshBuilder mesh, Prop[] square, ShadowBaker shadows)
    {
        var detailed = Array.FindAll(square, prop => prop.IsDetailed);
        var far = Copies(mesh, detailed, prop => [prop.Model.Far], inParts: true);
        var near = Copies(mesh, detailed, prop => prop.Model.HasFar ? [prop.Model.Body, prop.Model.Detail] : [prop.Model.Detail], inParts: true);
        mesh.Clear();
        shadows.AddShadows(mesh, square.Where(prop => prop.IsDetailed || !prop.Model.HasFar));
        return
        [
            new Chunk("Near", near, sLit, (0, DetailRange)),
            new Chunk("Far", WithCentreOf(near, far), sLit, (DetailRange, float.PositiveInfinity)),
            new Chunk("Shadows", mesh.Build(), sShadow, (0, ShadowRange)),
        ];
    }

    /// <summary>
    /// Two levels of detail must change over at the same moment, so unused corners pad the bounds of one round the
    /// other's centre.
    /// </summary>
    private static Mesh WithCentreOf(Mesh other, Mesh mesh)
    {
        var centre = other.Bounds.Centre;
        var reach = Vector3.Max(mesh.Bounds.Max - centre, centre - mesh.Bounds.Min);
        var (low, high) = (new Vertex { Position = centre - reach }, new Vertex { Position = centre + reach });
        return new Mesh([.. mesh.Vertices, low, high], mesh.Indices, mesh.Parts);
    }

    private static IEnumerable<Chunk> OfFacets(string name, IEnumerable<Facet> facets, MapArea roadArea, Material material)
    {
        var inner = roadArea.Grown(OutlyingClearance);
        var squares = facets.GroupBy(facet => SquareOf(facet.Centre, inner.Contains(facet.Centre.OnMap()) ? GroundSize : HillsSize));
        return Merge(squares, (mesh, square) =>
        {
            var partSize = square.Key.Size == GroundSize ? PartSize : GroundSize;
            return [new Chunk(name, Build(mesh, square, AddFacet, facet => facet.Centre, partSize), material, sAlways)];
        });

        static void AddFacet(MeshBuilder mesh, Facet facet) => mesh.Triangle(facet.A, facet.B, facet.C, facet.Colour);
    }

    private static (int X, int Z, float Size) SquareOf(Vector3 point, float size) =>
        ((int)MathF.Floor(point.X / size), (int)MathF.Floor(point.Z / size), size);

    /// <summary>Each worker has one builder, which it uses again and again.</summary>
    private static Chunk[] Merge<T>(IEnumerable<T> squares, Func<MeshBuilder, T, Chunk[]> merge)
    {
        using var builders = new System.Threading.ThreadLocal<MeshBuilder>();
        return squares.ToArrayUnpooled().AsParallel().AsOrdered().WithDegreeOfParallelism(Workers)
            .SelectMany(square => merge(builders.Value ??= new MeshBuilder(), square))
            .Where(chunk => chunk.Mesh.TriangleCount > 0)
            .ToArrayUnpooled();
    }

    private static Mesh Copies(MeshBuilder mesh, Prop[] props, Func<Prop, Mesh[]> parts, bool inParts = false)
    {
        return Build(mesh, props, AddCopy, inParts ? prop => prop.Placement.Translation : null);

        void AddCopy(MeshBuilder into, Prop prop)
        {
            using var placed = into.Placed(prop.Placement);
            foreach (var part in parts(prop))
            {
                into.Append(part);
            }
        }
    }

    /// <param name="whereOf">Where an item is, if the mesh is to be in parts.</param>
    /// <param name="partSize">Of the squares that make those parts.</param>
    private static Mesh Build<T>(
        MeshBuilder mesh, IEnumerable<T> items, Action<MeshBuilder, T> add, Func<T, Vector3>? whereOf = null, float partSize = PartSize)
    {
        mesh.Clear();
        IEnumerable<IEnumerable<T>> parts = whereOf is null ? [items] : items.GroupBy(item => SquareOf(whereOf(item), partSize));
        foreach (var part in parts)
        {
            foreach (var item in part)
            {
                add(mesh, item);
            }

            if (whereOf is not null)
            {
                mesh.EndPart();
            }
        }

        return mesh.Build();
    }
}
