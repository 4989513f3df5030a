using Korvane.Platform.Storage;
using SkiaSharp;

namespace Korvane.Platform.Widgets;

/// <summary>One character of a font.</summary>
/// <param name="Advance">How far the pen moves on, as a share of the font size.</param>
public readonly record struct Glyph(ushort Id, float Advance);

/// <summary>A typeface from content/fonts, read on first use.</summary>
public sealed class Font
{
    /// <summary>The height of a capital letter, as a share of the font size.</summary>
    public const float CapHeight = 0.714f;

    private const float MeasuringSize = 1024;

    private readonly Lazy<SKFont> mFont;
    private readonly Dictionary<int, Glyph> mGlyphs = [];

    private Font(string fileName) => mFont = new Lazy<SKFont>(() => Load(JsonFile.ContentPath("fonts", fileName)));

    /// <summary>For headings, buttons and numbers.</summary>
    public static Font Heading { get; } = new("OpenSans_SemiCondensed-ExtraBoldItalic.ttf");

    /// <summary>For sentences.</summary>
    public static Font Body { get; } = new("OpenSans_SemiCondensed-SemiBold.ttf");

    public SKTypeface Typeface => mFont.Value.Typeface;

    /// <summary>A character that the font lacks shows as a question mark.</summary>
    public Glyph GlyphOf(int codePoint)
    {
        if (!mGlyphs.TryGetValue(codePoint, out var glyph))
        {
            var id = mFont.Value.GetGlyph(codePoint);
            glyph = id == 0 && codePoint != '?' ? GlyphOf('?') : new Glyph(id, mFont.Value.MeasureText([id]) / MeasuringSize);
            mGlyphs[codePoint] = glyph;
        }

        return glyph;
    }

    private static SKFont Load(string path) =>
        new(SKTypeface.FromFile(path) ?? throw new InvalidDataException($"{path}: not a readable font."), MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        };
}
