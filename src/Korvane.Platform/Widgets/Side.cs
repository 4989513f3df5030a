namespace Korvane.Platform.Widgets;

/// <summary>One of the nine marked points of a rectangle, row by row from the top.</summary>
public enum Side
{
    TopLeft, Top, TopRight,
    Left, Centre, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class Sides
{
    /// <summary>From the centre towards the side: -1, 0 or 1 on each axis, y up.</summary>
    public static Vector2 Direction(this Side side) => new((int)side % 3 - 1, 1 - (int)side / 3);
}
