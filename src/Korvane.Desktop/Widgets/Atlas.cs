using Korvane.Desktop.Rendering;
using Korvane.Platform.Widgets;
using SkiaSharp;

namespace Korvane.Desktop.Widgets;

/// <summary>A drawing in the atlas.</summary>
/// <param name="Pixels">Around the drawing's origin, y up.</param>
/// <param name="Uv">The texture points at the bottom left and top right of <paramref name="Pixels"/>.</param>
internal readonly record struct Stamp(Rect Pixels, Rect Uv);

/// <summary>
/// One texture of glyphs or icons, each drawn on first use at the very size that it is shown at, which keeps them
/// sharp in any window. When it is full it starts again from empty.
/// </summary>
internal sealed unsafe class Atlas : IDisposable
{
    /// <summary>In pixels. Anything larger is drawn at this size and stretched.</summary>
    public const int LargestStamp = 640;

    /// <summary>A glyph is kept at this many positions within a pixel, so that letters are spaced evenly.</summary>
    public const int GlyphPhases = 3;

    private const int GlyphSide = 2048;
    private const int IconSide = 1024;
    private const int WhiteSide = 4;
    private const int UsualGlyphCount = 2048;

    private readonly Dictionary<(Font Font, ushort Id, float Size, int Phase), Stamp> mGlyphs = new(UsualGlyphCount);
    private readonly Dictionary<(SKPicture Art, Vector2 Size), Stamp> mIcons = [];
    private readonly SKPaint mWhite = new() { Color = SKColors.White, IsAntialias = true };
    private readonly int mSide;
    private readonly bool mIsCoverage;
    private readonly Action mBeforeReuse;
    private readonly Framebuffer mClearing;
    private (int X, int Y, int Height) mShelf;

    /// <param name="isCoverage">
    /// Keeps one byte a pixel, how much of it is covered, which the shaders read as white. That is all a glyph or a plain
    /// shape needs, in a quarter of the memory; an icon keeps its colours only where this is false.
    /// </param>
    /// <param name="beforeReuse">Must draw everything that still points at the old stamps.</param>
    private Atlas(int side, bool isCoverage, Action beforeReuse)
    {
        (mSide, mIsCoverage, mBeforeReuse) = (side, isCoverage, beforeReuse);
        Fabric = new Fabric(GpuTexture.Create(Gl.ClampToEdge), ShaderFeatures.Textured);
        if (isCoverage)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.R8, side, side, 0, Gl.Red, Gl.UnsignedByte, null);
            ReadOnlySpan<uint> channels = [Gl.TextureSwizzleR, Gl.TextureSwizzleG, Gl.TextureSwizzleB, Gl.TextureSwizzleA];
            foreach (var channel in channels)
            {
                Gl.TexParameteri(Gl.Texture2D, channel, Gl.Red);
            }
        }
        else
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, side, side, 0, Gl.Rgba, Gl.UnsignedByte, null);
        }

        mClearing = KeepingTarget(() => Framebuffer.OnColourOnly(Fabric.Texture, side, side));
        StartAfresh();
    }

    /// <summary>
    /// For glyphs, and the white spot of plain shapes. Text in its many sizes fills over half of its 2048 by 2048 pixels in a
    /// race.
    /// </summary>
    public static Atlas ForGlyphs(Action beforeReuse) => new(GlyphSide, isCoverage: true, beforeReuse);

    /// <summary>For icons in their colours, which are fewer: a quarter of the pixels, at four bytes each.</summary>
    public static Atlas ForIcons(Action beforeReuse) => new(IconSide, isCoverage: false, beforeReuse);

    public Fabric Fabric { get; }

    /// <summary>A plain white spot, so that shapes can be drawn in the same call as text.</summary>
    public Rect WhiteUv { get; private set; }

    /// <param name="size">In pixels.</param>
    public Stamp Glyph(Font font, ushort id, float size, int phase) =>
        mGlyphs.TryGetValue((font, id, size, phase), out var stamp)
            ? stamp
            : mGlyphs[(font, id, size, phase)] = DrawGlyph(font, id, size, phase);

    /// <param name="size">In whole pixels.</param>
    public Stamp Icon(SKPicture art, Vector2 size) =>
        mIcons.TryGetValue((art, size), out var stamp) ? stamp : mIcons[(art, size)] = DrawIcon(art, size);

    public void Dispose()
    {
        mWhite.Dispose();
        mClearing.Dispose();
        Gl.Free(Gl.DeleteTextures, Fabric.Texture);
    }

    private Stamp DrawGlyph(Font font, ushort id, float size, int phase)
    {
        using var sized = new SKFont(font.Typeface, size) { Hinting = SKFontHinting.None };
        using var outline = sized.GetGlyphPath(id) ?? new SKPath();
        var shift = (float)phase / GlyphPhases;
        var bounds = outline.Bounds;
        bounds.Offset(shift, 0);
        return Add(SKRectI.Ceiling(bounds, outwards: true), canvas =>
        {
            canvas.Translate(shift, 0);
            canvas.DrawPath(outline, mWhite);
        });
    }

    private Stamp DrawIcon(SKPicture art, Vector2 size) => Add(SKRectI.Create((int)size.X, (int)size.Y), canvas =>
    {
        canvas.Scale(size.X / art.CullRect.Width, size.Y / art.CullRect.Height);
        canvas.DrawPicture(art);
    });

    /// <param name="bounds">What <paramref name="draw"/> covers, y down.</param>
    private Stamp Add(SKRectI bounds, Action<SKCanvas> draw)
    {
        // A clear border keeps the neighbours from bleeding in when a stamp is turned or stretched.
        bounds.Inflate(1, 1);
        var colours = mIsCoverage ? SKColorType.Alpha8 : SKColorType.Rgba8888;
        using var bitmap = new SKBitmap(bounds.Width, bounds.Height, colours, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-bounds.Left, -bounds.Top);
        draw(canvas);

        var (x, y) = Reserve(bounds.Width, bounds.Height);
        Gl.BindTexture(Gl.Texture2D, Fabric.Texture);
        // A row of one byte a pixel need not end on a word, and the bitmap may pad its rows its own way.
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        Gl.PixelStorei(Gl.UnpackRowLength, bitmap.RowBytes / bitmap.BytesPerPixel);
        var format = mIsCoverage ? Gl.Red : Gl.Rgba;
        Gl.TexSubImage2D(Gl.Texture2D, 0, x, y, bounds.Width, bounds.Height, format, Gl.UnsignedByte, (void*)bitmap.GetPixels());
        Gl.PixelStorei(Gl.UnpackRowLength, 0);
        Gl.PixelStorei(Gl.UnpackAlignment, 4);
        return new Stamp(
            Rect.FromCorner(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height),
            new Rect(new Vector2(x, y + bounds.Height) / mSide, new Vector2(x + bounds.Width, y) / mSide));
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        if (mShelf.X + width > mSide)
        {
            mShelf = (0, mShelf.Y + mShelf.Height, 0);
        }

        if (mShelf.Y + height > mSide)
        {
            mBeforeReuse();
            StartAfresh();
        }

        var place = (mShelf.X, mShelf.Y);
        mShelf = (mShelf.X + width, mShelf.Y, Math.Max(mShelf.Height, height));
        return place;
    }

    private void StartAfresh()
    {
        // A stamp that is turned or stretched reads a little past its clear border, where an old stamp must not show.
        KeepingTarget(() =>
        {
            mClearing.Bind();
            Gl.Disable(Gl.ScissorTest);
            Gl.ClearColor(0, 0, 0, 0);
            Gl.Clear(Gl.ColourBufferBit);
        });
        mGlyphs.Clear();
        mIcons.Clear();
        mShelf = default;
        var white = Add(SKRectI.Create(WhiteSide, WhiteSide), canvas => canvas.Clear(SKColors.White));
        WhiteUv = Rect.Around(white.Uv.Centre, Vector2.Zero);
    }

    /// <inheritdoc cref="KeepingTarget{T}(Func{T})"/>
    private static void KeepingTarget(Action work) => KeepingTarget(() =>
    {
        work();
        return true;
    });

    /// <summary>Does work that binds another target, and then binds again the target and viewport that were bound.</summary>
    private static T KeepingTarget<T>(Func<T> work)
    {
        int previous;
        var viewport = stackalloc int[4];
        Gl.GetIntegerv(Gl.FramebufferBinding, &previous);
        Gl.GetIntegerv(Gl.ViewportBox, viewport);
        var result = work();
        Gl.BindFramebuffer(Gl.Framebuffer, (uint)previous);
        Gl.Viewport(viewport[0], viewport[1], viewport[2], viewport[3]);
        return result;
    }
}
