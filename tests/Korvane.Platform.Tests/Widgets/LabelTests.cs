/*
 * Sets a label's text and box, then reads back its plain text and its layout: glyphs, their
 * colours, line count and font size.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Platform.Tests.Widgets;

public sealed class LabelTests
{
    /// <summary>
    /// An end tag with nothing to end is still taken out, while brackets that hold no colour stay
    /// as text.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]LOST[-] 5", "LOST 5")]
    [InlineData("[-]A[00ff00]", "A")]
    [InlineData("[PLAYER] [12] [", "[PLAYER] [12] [")]
    public void OnlyColourTagsAreTakenOutOfAText(string text, string read)
    {
        Assert.Equal(read, new Label { Text = text }.PlainText);
        // Spaces yield no glyphs, and a literal label draws its tags character by character.
        Assert.Equal(text.Count(c => c != ' '), new Label { Text = text, IsLiteral = true }.Layout.Glyphs.Length);
    }

    [Fact]
    public void AnEndTagGoesBackToTheColourAroundIt()
    {
        var (red, gold) = (Colour.Hex(0xFF0000), Colour.Hex(0xFFB900));
        var label = new Label { Text = $"a[ff0000]b{Markup.Tinted("c", gold)}d[-]e" };

        // Null marks a glyph outside all tags; d is red again since the inner end tag closes gold
        // alone.
        Assert.Equal([null, red, gold, red, null], label.Layout.Glyphs.ToArray().Select(glyph => glyph.Colour));
    }

    /// <summary>
    /// A width or height of 0 sets no limit. The last case wraps to two lines like the first, but
    /// 36 is too low for them at full size.
    /// </summary>
    [Theory]
    [InlineData("ONE TWO THREE FOUR", 140, 0, true, 2, false)]
    [InlineData("ONE\n\nTWO", 0, 0, false, 3, false)]
    [InlineData("ONE TWO THREE FOUR", 140, 0, false, 1, true)]
    [InlineData("UNBREAKABLEWORD", 100, 0, true, 1, true)]
    [InlineData("ONE TWO THREE FOUR", 140, 36, true, 2, true)]
    public void ATextWrapsAndThenShrinksIntoItsBox(string text, float width, float height, bool wraps, int lines, bool shrinks)
    {
        var label = new Label { Text = text, Size = new Vector2(width, height), Wraps = wraps };

        Assert.Equal((lines, shrinks), (label.Layout.LineCount, label.Layout.FontSize < label.FontSize));
        Assert.True(label.Layout.Size.X <= label.Extent.Size.X && label.Layout.Size.Y <= label.Extent.Size.Y);
    }
}
