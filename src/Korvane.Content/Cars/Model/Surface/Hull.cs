namespace Korvane.Content.Cars;

/// <summary>
/// The right half of a rounded box, as a lattice: levels from the bottom up, rows from front to back, and columns from the
/// middle of the car to its side. Only the outside of the lattice becomes skin.
/// </summary>
internal abstract class Hull(int levels, int rows)
{
    /// <summary>The outermost column.</summary>
    public const int Edge = 3;

    // For each column: its share of the half width, and how much of the sweep of an end or the fall of a crown it has.
    private static readonly (float Width, float Fall)[] sColumns = [(0, 0), (0.42f, 0.12f), (0.76f, 0.48f), (1, 1)];

    public int TopLevel => levels - 1;

    public int LastRow => rows - 1;

    public Vector3 Point(int level, int row, int column)
    {
        var (edge, bow, crown) = Section(level, row);
        var (width, fall) = sColumns[column];
        return new Vector3(edge.X * width, edge.Y + crown * (1 - fall), edge.Z + bow * (1 - fall));
    }

    /// <summary>A level's outline from the middle of the front, along the right side, to the middle of the back.</summary>
    public Vector3[] Outline(int level) =>
    [
        .. Enumerable.Range(0, Edge).Select(column => Point(level, 0, column)),
        .. Enumerable.Range(0, rows).Select(row => Point(level, row, Edge)),
        .. Enumerable.Range(0, Edge).Reverse().Select(column => Point(level, LastRow, column)),
    ];

    public void AddWalls(Skin skin)
    {
        for (var level = 0; level < TopLevel; level++)
        {
            var (lower, upper) = (Outline(level), Outline(level + 1));
            for (var i = 0; i < lower.Length - 1; i++)
            {
                skin.AddPair(lower[i], lower[i + 1], upper[i + 1], upper[i], WallZone(level, row: i - Edge));
            }
        }
    }

    /// <summary>Closes the top level from above, or any other from below.</summary>
    public void AddLid(Skin skin, int level, Zone zone)
    {
        for (var row = 0; row < LastRow; row++)
        {
            var (near, far) = level == TopLevel ? (row, row + 1) : (row + 1, row);
            for (var column = 0; column < Edge; column++)
            {
                var (inner, outer) = (Point(level, near, column), Point(level, near, column + 1));
                skin.AddPair(inner, outer, Point(level, far, column + 1), Point(level, far, column), zone);
            }
        }
    }

    /// <summary>Where a level's side is at a z, taken as that of the nearest row beyond the ends.</summary>
    public Vector3 SideAt(int level, float z)
    {
        var row = 0;
        while (row < LastRow - 1 && Point(level, row + 1, Edge).Z > z)
        {
            row++;
        }

        var (from, to) = (Point(level, row, Edge), Point(level, row + 1, Edge));
        return Vector3.Lerp(from, to, Scalar.InverseLerp(from.Z, to.Z, z)) with { Z = z };
    }

    /// <summary>A row's point at the side, and how far its middle lies ahead of that and above it.</summary>
    protected abstract (Vector3 Edge, float Bow, float Crown) Section(int level, int row);

    /// <param name="row">The row at which the panel starts: negative on the front, <see cref="LastRow"/> or more on the back.</param>
    protected abstract Zone WallZone(int level, int row);
}
