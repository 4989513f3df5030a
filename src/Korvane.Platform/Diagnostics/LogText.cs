using System.Globalization;
using System.Text;

namespace Korvane.Platform.Diagnostics;

/// <summary>Text that someone else chose, made safe for one line of the log.</summary>
public static class LogText
{
    /// <summary>Characters of the text that are kept; a longer one is cut and marked so.</summary>
    public const int Longest = 64;

    private const string CutMark = "...";

    /// <summary>
    /// The text in double quotes, with every control, format and separator character, the quote and the backslash written as an
    /// escape, so that it can neither break the line, forge another, nor hide what it is.
    /// </summary>
    public static string Quote(string? text)
    {
        var quoted = new StringBuilder("\"");
        var kept = 0;
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            if (kept++ == Longest)
            {
                return quoted.Append('"').Append(CutMark).ToString();
            }

            Append(quoted, rune);
        }

        return quoted.Append('"').ToString();
    }

    private static void Append(StringBuilder quoted, Rune rune)
    {
        switch (rune.Value)
        {
            case '"': quoted.Append("\\\""); break;
            case '\\': quoted.Append(@"\\"); break;
            case '\n': quoted.Append(@"\n"); break;
            case '\r': quoted.Append(@"\r"); break;
            case '\t': quoted.Append(@"\t"); break;
            default:
                if (IsHidden(rune))
                {
                    quoted.Append(rune.Value <= char.MaxValue
                        ? string.Create(CultureInfo.InvariantCulture, $"\\u{rune.Value:X4}")
                        : string.Create(CultureInfo.InvariantCulture, $"\\U{rune.Value:X8}"));
                }
                else
                {
                    quoted.Append(rune.ToString());
                }

                break;
        }
    }

    private static bool IsHidden(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse
        or UnicodeCategory.OtherNotAssigned;
}
