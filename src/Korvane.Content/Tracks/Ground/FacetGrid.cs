namespace Korvane.Content.Tracks;

/// <summary>Finds facets by where they appear when flattened onto the map in some way.</summary>
/// <remarks>
/// The cells are packed into two arrays rather than a list each, which spares 0.6 MiB of the menu's loop, kept through
/// every race, and some more while each track is shaped.
/// </remarks>
internal sealed class FacetGrid
{
    private readonly float mCellSize;
    private readonly (int X, int Z) mFirstCell;
    private readonly int mColumns;
    private readonly int mRows;

    // The facets of cell k, in the order in which they were listed, are mIndices[mStarts[k]..mStarts[k + 1]].
    private readonly int[] mStarts;
    private readonly int[] mIndices;

    /// <param name="area">Nothing outside it is ever looked for.</param>
    public FacetGrid(IReadOnlyList<Facet> facets, Func<Vector3, Vector2> flatten, MapArea area, float cellSize)
    {
        (Facets, mCellSize) = (facets, cellSize);
        mFirstCell = CellOf(area.Min);
        var lastCell = CellOf(area.Max);
        (mColumns, mRows) = (Math.Max(0, lastCell.X - mFirstCell.X + 1), Math.Max(0, lastCell.Z - mFirstCell.Z + 1));

        mStarts = new int[mColumns * mRows + 1];
        ForEachEntry(facets, flatten, area, (cell, _) => mStarts[cell + 1]++);
        for (var k = 1; k < mStarts.Length; k++)
        {
            mStarts[k] += mStarts[k - 1];
        }

        mIndices = new int[mStarts[^1]];
        var filled = mStarts[..^1];
        ForEachEntry(facets, flatten, area, (cell, facet) => mIndices[filled[cell]++] = facet);
    }

    public IReadOnlyList<Facet> Facets { get; }

    /// <summary>The facet over a point, for a grid flattened straight down.</summary>
    public bool Find(Vector2 point, out Facet facet, out float height)
    {
        var (x, z) = CellOf(point);
        foreach (var index in Cell(x, z))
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
                foreach (var index in Cell(x, z))
                {
                    found.Add(index);
                }
            }
        }
    }

    private ReadOnlySpan<int> Cell(int x, int z)
    {
        var (column, row) = (x - mFirstCell.X, z - mFirstCell.Z);
        if (column < 0 || column >= mColumns || row < 0 || row >= mRows)
        {
            return [];
        }

        var k = column * mRows + row;
        return mIndices.AsSpan(mStarts[k], mStarts[k + 1] - mStarts[k]);
    }

    /// <summary>Each cell that each facet's bounds cover within the area, facet by facet.</summary>
    private void ForEachEntry(IReadOnlyList<Facet> facets, Func<Vector3, Vector2> flatten, MapArea area, Action<int, int> add)
    {
        for (var i = 0; i < facets.Count; i++)
        {
            var (a, b, c) = (flatten(facets[i].A), flatten(facets[i].B), flatten(facets[i].C));
            var (left, bottom) = CellOf(Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), area.Min));
            var (right, top) = CellOf(Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), area.Max));
            for (var x = left; x <= right; x++)
            {
                for (var z = bottom; z <= top; z++)
                {
                    add((x - mFirstCell.X) * mRows + z - mFirstCell.Z, i);
                }
            }
        }
    }

    private (int X, int Z) CellOf(Vector2 point) => ((int)MathF.Floor(point.X / mCellSize), (int)MathF.Floor(point.Y / mCellSize));
}
