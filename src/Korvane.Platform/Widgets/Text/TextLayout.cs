using System.Runtime.InteropServices;
using System.Text;
using Korvane.Platform.Graphics;

namespace Korvane.Platform.Widgets;

/// <param name="Pen">The glyph's origin on the baseline, in the label's own space.</param>
/// <param name="Colour">Set where markup colours the glyph.</param>
public readonly record struct PlacedGlyph(ushort Id, Vector2 Pen, Colour? Colour);

/// <summary>Everything that decides where a label's glyphs go.</summary>
internal readonly record struct TextRequest(
    string Text, bool IsLiteral, Font Font, float FontSize, float Tracking, float LineSpacing, bool Wraps, Vector2 Box, Side Pivot);

/// <summary>A text broken into lines and shrunk until it fits its box. Laying out again reuses the lists.</summary>
public sealed class TextLayout
{
    private const float SmallestFontSize = 6;
    private const float ShrinkStep = 0.95f;
    private const int SpacesPerTab = 4;

    private readonly List<MarkedCharacter> mCharacters = [];
    private readonly List<Line> mLines = [];
    private readonly List<PlacedGlyph> mGlyphs = [];
    private TextRequest mRequest;

    /// <summary>The size that the text fits at.</summary>
    public float FontSize { get; private set; }

    /// <summary>The widest line, by the height from the top of the first line's capitals to the last baseline.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => mLines.Count;

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(mGlyphs);

    private bool Fits => (mRequest.Box.X <= 0 || Size.X <= mRequest.Box.X) && (mRequest.Box.Y <= 0 || Size.Y <= mRequest.Box.Y);

    internal void Update(in TextRequest request)
    {
        if (request == mRequest)
        {
            return;
        }

        mRequest = request;
        Markup.Read(request.Text, request.IsLiteral, mCharacters);
        FontSize = request.FontSize;
        BreakLines();
        while (!Fits && FontSize > SmallestFontSize)
        {
            FontSize *= ShrinkStep;
            BreakLines();
        }

        PlaceGlyphs();
    }

    private void BreakLines()
    {
        mLines.Clear();
        var widest = 0f;
        for (var start = 0; start <= mCharacters.Count;)
        {
            var line = LineFrom(start);
            mLines.Add(line);
            widest = MathF.Max(widest, line.Width);

            // The character that a line ends at is a space or a line break, and is not shown.
            start = line.End + 1;
        }

        Size = new Vector2(widest, FontSize * (Font.CapHeight + (mLines.Count - 1) * mRequest.LineSpacing));
    }

    // A word longer than the line is left whole, and the text shrinks for it instead.
    private Line LineFrom(int start)
    {
        var limit = mRequest.Wraps && mRequest.Box.X > 0 ? mRequest.Box.X : float.PositiveInfinity;
        Line? toLastSpace = null;
        var (end, width) = (start, 0f);
        for (; end < mCharacters.Count && mCharacters[end].Rune.Value != '\n'; end++)
        {
            var rune = mCharacters[end].Rune;
            if (rune.Value == ' ')
            {
                toLastSpace = new Line(start, end, width);
            }

            width += Advance(rune);
            if (width > limit && toLastSpace is { } wrapped)
            {
                return wrapped;
            }
        }

        return new Line(start, end, width);
    }

    private void PlaceGlyphs()
    {
        mGlyphs.Clear();
        var shareBeforePivot = (mRequest.Pivot.Direction() * new Vector2(1, -1) + Vector2.One) / 2;
        var baseline = Size.Y * shareBeforePivot.Y - FontSize * Font.CapHeight;
        foreach (var line in mLines)
        {
            var pen = new Vector2(-line.Width * shareBeforePivot.X, baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var (rune, colour) = mCharacters[i];
                if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
                {
                    mGlyphs.Add(new PlacedGlyph(mRequest.Font.GlyphOf(rune.Value).Id, pen, colour));
                }

                pen.X += Advance(rune);
            }

            baseline -= FontSize * mRequest.LineSpacing;
        }
    }

    private float Advance(Rune rune) => FontSize * (rune.Value == '\t'
        ? mRequest.Font.GlyphOf(' ').Advance * SpacesPerTab
        : Rune.IsControl(rune) ? 0 : mRequest.Font.GlyphOf(rune.Value).Advance + mRequest.Tracking);

    private readonly record struct Line(int Start, int End, float Width);
}
