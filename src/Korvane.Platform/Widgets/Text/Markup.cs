using System.Text;
using Korvane.Platform.Graphics;

namespace Korvane.Platform.Widgets;

/// <param name="Colour">Set inside a colour tag.</param>
public readonly record struct MarkedCharacter(Rune Rune, Colour? Colour);

/// <summary>Colour tags in a text: "[FFB900]" starts a colour and "[-]" ends the latest. Any other bracket is text.</summary>
public static class Markup
{
    private const string EndTag = "[-]";
    private const int TagLength = 8;
    private const int DeepestNesting = 8;

    /// <summary>A piece of text in a colour of its own.</summary>
    public static string Tinted(string text, Colour colour) =>
        $"[{colour.Packed & 0xFF:X2}{(colour.Packed >> 8) & 0xFF:X2}{(colour.Packed >> 16) & 0xFF:X2}]{text}{EndTag}";

    /// <summary>The text as a player reads it.</summary>
    public static string Strip(string text)
    {
        var characters = new List<MarkedCharacter>();
        Read(text, isLiteral: false, characters);
        return string.Concat(characters.Select(character => character.Rune));
    }

    internal static void Read(ReadOnlySpan<char> text, bool isLiteral, List<MarkedCharacter> characters)
    {
        Span<Colour> open = stackalloc Colour[DeepestNesting];
        var depth = 0;
        characters.Clear();
        while (!text.IsEmpty)
        {
            int length;
            if (!isLiteral && text.StartsWith(EndTag))
            {
                (depth, length) = (Math.Max(depth - 1, 0), EndTag.Length);
            }
            else if (!isLiteral && StartsWithColourTag(text, out var colour))
            {
                (depth, length) = (Math.Min(depth + 1, DeepestNesting), TagLength);
                open[depth - 1] = colour;
            }
            else
            {
                Rune.DecodeFromUtf16(text, out var rune, out length);
                characters.Add(new MarkedCharacter(rune, depth > 0 ? open[depth - 1] : null));
            }

            text = text[length..];
        }
    }

    private static bool StartsWithColourTag(ReadOnlySpan<char> text, out Colour colour)
    {
        colour = default;
        return text is ['[', _, _, _, _, _, _, ']', ..] && Colour.TryParse(text[1..(TagLength - 1)], out colour);
    }
}
