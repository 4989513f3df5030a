using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>One triangle of road, land or water, clockwise as seen from above.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C, Colour Colour)
{
    public Vector3 Centre => (A + B + C) / 3;

    public Vector3 Normal => Vector3.Cross(B - A, C - A).Normalised();

    /// <summary>The point of its plane above or below a point on the map, and whether that is within its edges.</summary>
    public bool Covers(Vector2 point, out float height)
    {
        const float tolerance = -0.0001f;
        var (toB, toC, toPoint) = ((B - A).OnMap(), (C - A).OnMap(), point - A.OnMap());
        var area = Plan.Cross(toB, toC);
        var (b, c) = (Plan.Cross(toPoint, toC) / area, Plan.Cross(toB, toPoint) / area);
        height = A.Y + b * (B.Y - A.Y) + c * (C.Y - A.Y);
        return b >= tolerance && c >= tolerance && 1 - b - c >= tolerance;
    }
}
