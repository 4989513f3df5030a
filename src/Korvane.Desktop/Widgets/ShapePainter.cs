using Korvane.Platform.Widgets;

namespace Korvane.Desktop.Widgets;

/// <summary>
/// Cuts boxes and arcs into triangles. A shape is a few nested contours, each with a coverage: fading over one pixel
/// between two of them smooths an edge without multisampling, and fading over many blurs it.
/// </summary>
internal sealed class ShapePainter(TriangleBatch batch)
{
    private const int BlurSteps = 3;
    private const int PointsPerRoundCorner = 6;

    /// <summary>How far, in pixels, a chord may lie from the circle that it stands for.</summary>
    private const float ArcTolerance = 0.25f;

    private readonly List<Contour> mContours = [];

    /// <param name="shown">The part of the width that is filled, 0 to 1 from the left.</param>
    public void Draw(Box box, Brush brush, (float From, float To) shown)
    {
        var area = brush.Area;
        var cellWidth = (area.Size.X + box.Gap) / box.Segments - box.Gap;
        brush.Slant = box.Slant;
        for (var cell = 0; cell < box.Segments; cell++)
        {
            var (from, to) = ShareOfCell(cell, box.Segments, shown);
            var left = area.Min.X + cell * (cellWidth + box.Gap);
            if (to > from)
            {
                DrawCell(box, brush, Rect.FromCorner(left + from * cellWidth, area.Min.Y, (to - from) * cellWidth, area.Size.Y));
            }
        }
    }

    /// <param name="shown">The part of the sweep that is filled, 0 to 1 from its start.</param>
    public void Draw(Arc arc, in Brush brush, (float From, float To) shown)
    {
        var radius = MathF.Min(brush.Area.Size.X, brush.Area.Size.Y) / 2;
        var gap = arc.Segments > 1 ? MathF.CopySign(arc.Gap, arc.Sweep) : 0;
        var pitch = arc.Sweep / arc.Segments;
        PlanContours(brush, arc.Thickness, arc.Blur);
        if (arc.Thickness <= 0)
        {
            mContours.Add(new Contour(radius, 1));
        }

        for (var tick = 0; tick < arc.Segments; tick++)
        {
            var (from, to) = ShareOfCell(tick, arc.Segments, shown);
            if (to > from)
            {
                DrawTick(brush, radius, arc.Start + tick * pitch + gap / 2 + from * (pitch - gap), (to - from) * (pitch - gap));
            }
        }
    }

    private static (float From, float To) ShareOfCell(int cell, int cells, (float From, float To) shown)
    {
        // Rounded, or 0.3 of ten cells would light a sliver of the fourth.
        return (Share(shown.From), Share(shown.To));

        float Share(float end) => Scalar.Clamp01(MathF.Round(end * cells - cell, 4));
    }

    private void DrawCell(Box box, in Brush brush, Rect cell)
    {
        PlanContours(brush, box.Outline, box.Blur);
        var pointsPerCorner = box.CornerRadius > 0 || box.Blur > 0 ? PointsPerRoundCorner : 1;
        var points = 4 * pointsPerCorner;
        var first = batch.NextCorner;
        foreach (var contour in mContours)
        {
            var half = Vector2.Max(cell.Size / 2 - new Vector2(contour.Inset), Vector2.Zero);
            var radius = pointsPerCorner == 1 ? 0 : Scalar.Clamp(box.CornerRadius - contour.Inset, 0, MathF.Min(half.X, half.Y));
            for (var point = 0; point < points; point++)
            {
                // Clockwise, from the top of the top right corner.
                var (corner, step) = Math.DivRem(point, pointsPerCorner);
                var outwards = new Vector2(corner < 2 ? 1 : -1, corner is 0 or 3 ? 1 : -1);
                var round = radius > 0 ? Bearing(90 * (corner + step / (pointsPerCorner - 1f))) * radius : Vector2.Zero;
                brush.AddCorner(batch, cell.Centre + outwards * (half - new Vector2(radius)) + round, contour.Coverage);
            }
        }

        JoinContours(first, points, closed: true);
        if (box.Outline <= 0)
        {
            var innermost = batch.NextCorner - points;
            for (var point = 2; point < points; point++)
            {
                batch.AddTriangle(innermost, innermost + point - 1, innermost + point);
            }
        }
    }

    private void DrawTick(in Brush brush, float radius, float start, float sweep)
    {
        var longestStep = MathF.Sqrt(8 * ArcTolerance / MathF.Max(radius * brush.Scale, 1)) * Scalar.RadToDeg;
        var steps = (int)MathF.Ceiling(MathF.Abs(sweep) / longestStep);

        // An open arc gets one more point beyond each end, where it has faded out.
        var fringe = MathF.Abs(sweep) < 360 ? 1 : 0;
        var halfPixel = MathF.CopySign(0.5f / brush.Scale, sweep) * fringe;
        var first = batch.NextCorner;
        foreach (var contour in mContours)
        {
            for (var point = -fringe; point <= steps + fringe; point++)
            {
                var step = Math.Clamp(point, 0, steps);
                var outwards = Bearing(start + sweep * step / steps);
                var nudge = step == 0 ? halfPixel : step == steps ? -halfPixel : 0;
                var onwards = new Vector2(outwards.Y, -outwards.X) * (point == step ? nudge : -nudge);
                var place = brush.Area.Centre + outwards * MathF.Max(radius - contour.Inset, 0) + onwards;
                brush.AddCorner(batch, place, point == step ? contour.Coverage : 0);
            }
        }

        JoinContours(first, steps + 1 + 2 * fringe, closed: false);
    }

    private static Vector2 Bearing(float degreesFromTop)
    {
        var (sin, cos) = MathF.SinCos(degreesFromTop * Scalar.DegToRad);
        return new Vector2(sin, cos);
    }

    /// <param name="thickness">Of a band along the edge; 0 for a solid shape.</param>
    private void PlanContours(in Brush brush, float thickness, float blur)
    {
        var edge = MathF.Max(blur, 1 / brush.Scale);
        var steps = blur > 0 ? BlurSteps : 1;
        mContours.Clear();
        for (var step = 0; step <= steps; step++)
        {
            var share = (float)step / steps;
            mContours.Add(new Contour((share - 0.5f) * edge, Scalar.SmoothStep(0, 1, share)));
        }

        for (var step = 0; thickness > 0 && step <= steps; step++)
        {
            mContours.Add(new Contour(MathF.Max(thickness, edge) + mContours[step].Inset, 1 - mContours[step].Coverage));
        }
    }

    private void JoinContours(int first, int points, bool closed)
    {
        for (var outer = first; outer < first + (mContours.Count - 1) * points; outer += points)
        {
            for (var point = 0; point < (closed ? points : points - 1); point++)
            {
                var next = (point + 1) % points;
                batch.AddQuad(outer + point, outer + next, outer + points + next, outer + points + point);
            }
        }
    }

    /// <param name="Inset">From the shape's edge, in the widget's units; negative lies outside.</param>
    private readonly record struct Contour(float Inset, float Coverage);
}
