/*
 * Keeps a grid of taken cells over an area. IsFree and Take sample a prop's footprint through
 * Cover, and IndexOf maps each point to its cell. IsFree reserves nothing, so Take must follow
 * once a prop is placed.
 */
using System.Collections;

namespace Korvane.Content.Tracks;

/// <summary>Remembers which ground is taken by props.</summary>
internal sealed class GroundPlan(MapArea area)
{
    private const float CellSize = 1.5f;

    private readonly int mColumns = (int)(area.Size.X / CellSize) + 1;
    /// <summary>
    /// The extra row and column hold points exactly on the far edges.
    /// </summary>
    private readonly BitArray mTaken = new(((int)(area.Size.X / CellSize) + 1) * ((int)(area.Size.Y / CellSize) + 1));

    /// <summary>Points that cover a prop's footprint, its edges included, about a step apart.</summary>
    public static IEnumerable<Vector2> Cover(Prop prop, float step)
    {
        var footprint = prop.Model.Footprint;
        // At least one step each way, which avoids dividing by zero and always yields the corners.
        var steps = Vector2.Max(Vector2.One, Vector2.Round(footprint.Size * prop.Scale / step));
        for (var x = 0; x <= steps.X; x++)
        {
            for (var z = 0; z <= steps.Y; z++)
            {
                var point = footprint.Min + footprint.Size * new Vector2(x, z) / steps;
                yield return Vector3.Transform(point.AtHeight(0), prop.Placement).OnMap();
            }
        }
    }

    public bool IsFree(Prop prop) => Cover(prop, CellSize).All(point => !mTaken[IndexOf(point)]);

    public void Take(Prop prop)
    {
        foreach (var point in Cover(prop, CellSize * 0.7f))
        {
            mTaken[IndexOf(point)] = true;
        }
    }

    private int IndexOf(Vector2 point)
    {
        // Points outside the area count towards its border cells.
        var cell = (Vector2.Clamp(point, area.Min, area.Max) - area.Min) / CellSize;
        return (int)cell.Y * mColumns + (int)cell.X;
    }
}
