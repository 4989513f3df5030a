namespace Korvane.Content.Tracks;

/// <summary>Finds facets by where they appear when flattened onto the map in some way.</summary>
internal sealed class FacetGrid
{
    private readonly Dictionary<(int, int), List<int>> mCells = [];
    private readonly float mCellSize;

    /// <param name="area">Nothing outside it is ever looked for.</param>
    public FacetGrid(IReadOnlyList<Facet> facets, Func<Vector3, Vector2> flatten, MapArea area, float cellSize)
    {
        (Facets, mCellSize) = (facets, cellSize);
        for (var i = 0; i < facets.Count; i++)
        {
            var (a, b, c) = (flatten(facets[i].A), flatten(facets[i].B), flatten(facets[i].C));
            var (left, bottom) = CellOf(Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), area.Min));
            var (right, top) = CellOf(Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), area.Max));
            for (var x = left; x <= right; x++)
            {
                for (var z = bottom; z <= top; z++)
                {
                    (System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(mCells, (x, z), out _) ??= []).Add(i);
                }
            }
        }
    }

    public IReadOnlyList<Facet> Facets { get; }

    /// <summary>The facet over a point, for a grid flattened straight down.</summary>
    public bool Find(Vector2 point, out Facet facet, out float height)
    {
        foreach (var index in mCells.GetValueOrDefault(CellOf(point)) ?? [])
        {
            facet = Facets[index];
            if (facet.Covers(point, out height))
            {
                return true;
            }
        }

        (facet, height) = (default, 0);
        return false;
    }

    /// <summary>Adds the indices of the facets that may touch an area.</summary>
    public void Gather(MapArea area, HashSet<int> found)
    {
        var ((left, bottom), (right, top)) = (CellOf(area.Min), CellOf(area.Max));
        for (var x = left; x <= right; x++)
        {
            for (var z = bottom; z <= top; z++)
            {
                foreach (var index in mCells.GetValueOrDefault((x, z)) ?? [])
                {
                    found.Add(index);
                }
            }
        }
    }

    private (int X, int Z) CellOf(Vector2 point) => ((int)MathF.Floor(point.X / mCellSize), (int)MathF.Floor(point.Y / mCellSize));
}
