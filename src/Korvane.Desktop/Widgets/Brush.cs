using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Desktop.Widgets;

/// <summary>Turns the points of one widget's own space into corners of the batch: their place, colour and texture point.</summary>
internal struct Brush
{
    private readonly Colour mFrom;
    private readonly Colour mTo;
    private readonly Vector2 mGradientAxis;

    public Brush(Widget widget, float alpha)
    {
        Pose = widget.Pose * UiRoot.UnitsToPixels;
        Scale = MathF.Max(float.Hypot(Pose.M11, Pose.M12), float.Hypot(Pose.M21, Pose.M22));
        Area = widget is Label ? widget.LocalRect : Snapped(widget.LocalRect);
        mFrom = mTo = widget.Colour.WithAlpha(widget.Colour.A * alpha);
        if (widget is Sprite { Gradient: { Towards: not Side.Centre } gradient })
        {
            var direction = gradient.Towards.Direction();
            mTo = gradient.To.WithAlpha(gradient.To.A * alpha);
            mGradientAxis = direction / Area.Size / direction.LengthSquared();
        }
    }

    /// <summary>From the widget's own space to pixels.</summary>
    public Matrix3x2 Pose { get; }

    /// <summary>Pixels to one of the widget's own units.</summary>
    public float Scale { get; }

    /// <summary>The widget's rectangle, with its edges moved onto whole pixels so that they come out crisp.</summary>
    public Rect Area { get; }

    /// <summary>The texture points at the area's bottom left and top right corners.</summary>
    public Rect Uv { get; set; }

    public float Slant { get; set; }

    /// <summary>Neither turned nor stretched: a pixel of the atlas can fall exactly on a pixel of the screen.</summary>
    public readonly bool IsAtRest => IsUpright && Pose.M11 == UiRoot.PixelsPerUnit && Pose.M22 == -UiRoot.PixelsPerUnit;

    public readonly bool IsClear => mFrom.A <= 0 && mTo.A <= 0;

    private readonly bool IsUpright => Pose.M12 == 0 && Pose.M21 == 0;

    /// <param name="coverage">0 on the outer line of a smoothed edge, 1 inside.</param>
    public readonly void AddCorner(TriangleBatch batch, Vector2 point, float coverage = 1)
    {
        var fromCentre = point - Area.Centre;
        var colour = Colour.Lerp(mFrom, mTo, 0.5f + Vector2.Dot(fromCentre, mGradientAxis));
        var pixel = Vector2.Transform(point + new Vector2(fromCentre.Y * Slant, 0), Pose);
        batch.AddCorner(pixel, Uv.Centre + fromCentre / Area.Size * Uv.Size, colour.WithAlpha(colour.A * coverage));
    }

    private readonly Rect Snapped(Rect area)
    {
        if (!IsAtRest)
        {
            return area;
        }

        // The size is rounded by itself, so that a sliding widget does not change it from frame to frame.
        var size = Vector2.Max(Vector2.Round(area.Size * Scale), Vector2.One) / Scale;
        var corner = Vector2.Transform(area.Min, Pose);
        var min = area.Min + (Vector2.Round(corner) - corner) / new Vector2(Scale, -Scale);
        return new Rect(min, min + size);
    }
}
