/*
 * Paints the shown widgets in the tree's order into one triangle batch, which is drawn at the end
 * or sooner when an atlas is full. Each widget in sight gets a brush with its pose, colour and
 * texture points. Plain shapes and masked textures go to the shape painter, while icons and
 * letters become quads over stamps from two atlases. Fetching a stamp can flush the batch, so it
 * must come before the fabric is chosen and corners are numbered.
 */
using Korvane.Desktop.Rendering;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Desktop.Widgets;

/// <summary>Draws the widgets over whatever the current target holds.</summary>
internal sealed class WidgetPainter : IDisposable
{
    /// <summary>
    /// In pixels. From here on a draw call of its own is cheaper than a software renderer's look-ups of the white spot.
    /// </summary>
    private const float LargeShapeArea = 20_000;

    /// <summary>
    /// Comes to 320 pixels, which leaves room in a stamp for outlines larger than their font size.
    /// Bigger letters are stretched from this size.
    /// </summary>
    private const float LargestGlyphSize = Atlas.LargestStamp / 2;
    private const float SmallestScale = 0.001f;

    private readonly GpuResources mGpu;
    private readonly TriangleBatch mBatch;
    private readonly ShapePainter mShapes;
    private readonly Atlas mGlyphs;
    private readonly Atlas mIcons;

    public WidgetPainter(GpuResources gpu)
    {
        mGpu = gpu;
        mBatch = new TriangleBatch(gpu);
        mShapes = new ShapePainter(mBatch);
        mGlyphs = Atlas.ForGlyphs(beforeReuse: mBatch.Flush);
        mIcons = Atlas.ForIcons(beforeReuse: mBatch.Flush);
    }

    public ArtLibrary Art { get; } = new();

    private static ReadOnlySpan<Side> QuadCorners => [Side.BottomLeft, Side.BottomRight, Side.TopRight, Side.TopLeft];

    public void Draw()
    {
        var window = Rect.Around(Vector2.Zero, UiRoot.Size);
        foreach (ref readonly var shown in WidgetTree.Shown())
        {
            var clip = shown.Clip.Intersect(window);
            var paints = shown.Widget is Sprite or Label or TextureView;
            if (paints && clip.Size is { X: > 0, Y: > 0 } && Reach(shown.Widget).Overlaps(clip))
            {
                // Set before drawing, because the batch copies the clip into a run when a fabric
                // is chosen.
                mBatch.Clip = clip.Transformed(UiRoot.UnitsToPixels);
                Draw(shown.Widget, shown.Alpha);
            }
        }

        mBatch.Flush();
    }

    public void Dispose()
    {
        mBatch.Dispose();
        mGlyphs.Dispose();
        mIcons.Dispose();
    }

    /// <summary>A generous bound on what a widget paints: slants, blurs and descenders reach past its rectangle.</summary>
    private static Rect Reach(Widget widget)
    {
        var bounds = widget is Label label ? label.TextBounds : widget.Bounds;
        return Rect.Around(bounds.Centre, bounds.Size + new Vector2(bounds.Size.Y));
    }

    /// <summary>
    /// Pixels to a unit for a stamp. It doubles instead of following a growing widget, whose stamps would flood the atlas.
    /// </summary>
    private static float StampScale(in Brush brush) =>
        UiRoot.PixelsPerUnit * MathF.Pow(2, MathF.Max(-1, MathF.Ceiling(MathF.Log2(brush.Scale / UiRoot.PixelsPerUnit) - 0.1f)));

    private void Draw(Widget widget, float alpha)
    {
        var brush = new Brush(widget, alpha);
        // The shape painter divides by the scale to smooth its edges, so a widget shrunk to almost
        // nothing is left out.
        if (brush.Scale < SmallestScale || brush.IsClear)
        {
            return;
        }

        switch (widget)
        {
            case Label label:
                DrawLabel(label, brush, alpha);
                break;
            // The size must be positive because the brush divides by it to place texture points;
            // letters do without that, so labels are not tested.
            case Sprite { Fill: > 0, Size: { X: > 0, Y: > 0 } } sprite:
                DrawSprite(sprite, brush);
                break;
            case TextureView { Texture: { } texture, Size: { X: > 0, Y: > 0 } } view:
                DrawTexture(view, texture, brush);
                break;
        }
    }

    private void DrawSprite(Sprite sprite, Brush brush)
    {
        (float From, float To) shown = sprite.FillsBackwards ? (1 - sprite.Fill, 1) : (0, sprite.Fill);
        if (sprite.Shape is Icon icon)
        {
            DrawIcon(icon, brush, shown);
            return;
        }

        // The area is in units, so the scale counts twice: 200 by 50 units at scale 2 make 40,000
        // pixels, which is large.
        var isLarge = brush.Area.Size.X * brush.Area.Size.Y * brush.Scale * brush.Scale > LargeShapeArea;
        mBatch.Use(isLarge ? default : mGlyphs.Fabric);
        brush.Uv = mGlyphs.WhiteUv;
        switch (sprite.Shape)
        {
            case Box box: mShapes.Draw(box, brush, shown); break;
            case Arc arc: mShapes.Draw(arc, brush, shown); break;
        }
    }

    private void DrawIcon(Icon icon, Brush brush, (float From, float To) shown)
    {
        // Nothing is found while the drawings are still being read; the icon is looked up again at
        // the next draw.
        if (Art.Find(icon.Name) is not { } art)
        {
            return;
        }

        var area = brush.Area;
        // At 1.5 times the usual scale the stamp is made at 2 times and shrunk; up to about 1.07
        // times it stays at 1, and it stops at a half.
        var pixels = Vector2.Clamp(Vector2.Round(area.Size * StampScale(brush)), Vector2.One, new Vector2(Atlas.LargestStamp));
        var stamp = mIcons.Icon(art, pixels);
        // Leaves out the stamp's clear border: an icon 64 pixels wide takes the middle 64 of 66.
        brush.Uv = Rect.Around(stamp.Uv.Centre, stamp.Uv.Size * pixels / stamp.Pixels.Size);
        mBatch.Use(mIcons.Fabric);

        // Texture points follow from the whole area, so a partly filled icon is cropped, not
        // squeezed.
        var part = new Rect(area.Min + area.Size * new Vector2(shown.From, 0), area.Min + area.Size * new Vector2(shown.To, 1));
        var first = mBatch.NextCorner;
        foreach (var corner in QuadCorners)
        {
            brush.AddCorner(mBatch, part.At(corner));
        }

        mBatch.AddQuad(first, first + 1, first + 2, first + 3);
    }

    private void DrawTexture(TextureView view, Texture texture, Brush brush)
    {
        // A picture's first row is its top one, and its colours are not yet multiplied by their alpha.
        var (uv, isPicture) = (view.UvRect, texture is Picture);
        // The lowest quarter, y from 0 to 0.25, becomes 1 to 0.75.
        brush.Uv = isPicture ? new Rect(uv.Min with { Y = 1 - uv.Min.Y }, uv.Max with { Y = 1 - uv.Max.Y }) : uv;
        mBatch.Use(new Fabric(mGpu.Textures[texture].Name, isPicture ? ShaderFeatures.StraightAlpha : ShaderFeatures.Textured));
        switch (view.Mask)
        {
            case Box box: mShapes.Draw(box, brush, (0, 1)); break;
            case Arc arc: mShapes.Draw(arc, brush, (0, 1)); break;
        }
    }

    private void DrawLabel(Label label, in Brush brush, float alpha)
    {
        // All shadows go down before any letter, so none falls on a neighbouring letter.
        if (label.ShadowOffset != Vector2.Zero)
        {
            DrawGlyphs(label, brush, alpha, isShadow: true);
        }

        DrawGlyphs(label, brush, alpha, isShadow: false);
    }

    private void DrawGlyphs(Label label, in Brush brush, float alpha, bool isShadow)
    {
        var layout = label.Layout;
        var size = MathF.Min(layout.FontSize * StampScale(brush), LargestGlyphSize);
        // A letter at the size limit may be stretched, so snapping it to pixels would gain
        // nothing.
        var isPixelExact = brush.IsAtRest && size < LargestGlyphSize;
        // Undoes the stamp's scale before the pose is applied; for a label at rest below the
        // limit, one stamp pixel covers one screen pixel.
        var stampToPixels = Matrix3x2.CreateScale(layout.FontSize / size) * brush.Pose;
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            var pen = Vector2.Transform(isShadow ? glyph.Pen + label.ShadowOffset : glyph.Pen, brush.Pose);
            var phase = 0;
            if (isPixelExact)
            {
                // A pen at x 10.4 gives phase 1 and moves to 10, since that stamp is already drawn
                // a third of a pixel to the right.
                phase = (int)((pen.X - MathF.Floor(pen.X)) * Atlas.GlyphPhases);
                pen = new Vector2(MathF.Floor(pen.X), MathF.Round(pen.Y));
            }

            // The label's own alpha is multiplied in below, so it is taken out here or it would
            // count twice.
            var colour = isShadow ? label.ShadowColour : glyph.Colour ?? label.Colour.WithAlpha(1);
            var stamp = mGlyphs.Glyph(label.Font, glyph.Id, size, phase);
            DrawStamp(stamp, stampToPixels with { Translation = pen }, colour.WithAlpha(colour.A * label.Colour.A * alpha));
        }
    }

    private void DrawStamp(in Stamp stamp, in Matrix3x2 stampToPixels, Colour colour)
    {
        // Repeated for each stamp because fetching one may have emptied the batch; otherwise an
        // unchanged fabric and clip add no run.
        mBatch.Use(mGlyphs.Fabric);
        var first = mBatch.NextCorner;
        foreach (var corner in QuadCorners)
        {
            mBatch.AddCorner(Vector2.Transform(stamp.Pixels.At(corner), stampToPixels), stamp.Uv.At(corner), colour);
        }

        mBatch.AddQuad(first, first + 1, first + 2, first + 3);
    }
}
