namespace Korvane.Content.Sounds;

/// <param name="Bass">The root, where the bass plays it.</param>
/// <param name="Notes">Voiced so that one chord moves little to reach the next.</param>
internal sealed record Chord(string Bass, params string[] Notes);

/// <summary>
/// One bar for each player, in sixteenths: "x" is a stroke, "," a light one and "." a rest. The bass's "o" is the octave, and
/// the arpeggio's digits count up through the chord's notes.
/// </summary>
internal sealed record Groove(string Kick, string Snare, string HiHat, string OpenHat, string Bass, string Arpeggio);

/// <param name="Chords">One for each bar.</param>
/// <param name="Tune">In eighths: a note, "-" to hold it or "." for a rest. The bar lines are for the reader.</param>
internal sealed record Section(Groove Groove, Chord[] Chords, string Tune = "");

/// <summary>The menu's music as written: 32 bars in A minor.</summary>
internal static class Score
{
    public const float BeatsPerMinute = 126;

    /// <summary>Takes the place of the snare's part in the last bar of a section.</summary>
    public const string SnareFill = "....x....,x.x,xx";

    private const string VerseTune = """
        E5 - - A4 - C5 D5 E5 | - - C5 - A4 - . .   | E5 - - G4 - C5 D5 E5 | - - D5 - B4 - . .
        E5 - - A4 - C5 E5 A5 | - - G5 - F5 - E5 -  | F5 - - E5 - - D5 -   | E5 - - - B4 - G#4 -
        """;

    private const string ChorusTune = """
        A5 - - G5 - - F5 -   | G5 - - D5 - - G5 A5 | B5 - - G5 - - E5 -       | A5 - - - - . E5 G5
        A5 - - G5 - - A5 C6  | B5 - - G5 - - D5 -  | E5 - G#5 - B5 - G#5 -    | A5 - - - - - . .
        """;

    private const string BreakTune = "D5 - - - - - F5 - | E5 - - - - - C5 - | D5 - - - F5 - A5 - | G#5 - - - - - . .";

    private static readonly Chord sAMinor = new("A1", "A3", "C4", "E4");
    private static readonly Chord sC = new("C2", "G3", "C4", "E4");
    private static readonly Chord sDMinor = new("D2", "A3", "D4", "F4");
    private static readonly Chord sEMinor = new("E2", "G3", "B3", "E4");
    private static readonly Chord sE = new("E2", "G#3", "B3", "E4");
    private static readonly Chord sF = new("F2", "A3", "C4", "F4");
    private static readonly Chord sG = new("G1", "G3", "B3", "D4");

    private static readonly Groove sCruising = new(
        Kick: "x.....x.x.....,.",
        Snare: "....x.......x...",
        HiHat: "x.x,x.x.x.x,x...",
        OpenHat: "..............x.",
        Bass: "x..x..x.x.o..xo.",
        Arpeggio: "0..1..2.0..1..3.");

    private static readonly Groove sFlatOut = new(
        Kick: "x...x...x...x...",
        Snare: "....x.......x...",
        HiHat: "x,.,x,.,x,.,x,.,",
        OpenHat: "..x...x...x...x.",
        Bass: "x.oxx.oxx.oxx.oo",
        Arpeggio: "0123012301234321");

    private static readonly Groove sCoasting = new(
        Kick: "x.........,.....",
        Snare: "........,.......",
        HiHat: "..,...,...,...,.",
        OpenHat: "................",
        Bass: "x.........x.....",
        Arpeggio: "0.2.3.4.3.2.1.2.");

    private static readonly Section sChorus = new(sFlatOut, [sF, sG, sEMinor, sAMinor, sF, sG, sE, sAMinor], ChorusTune);

    public static Section[] Sections { get; } =
    [
        new(sCruising, [sAMinor, sF, sC, sG]),
        new(sCruising, [sAMinor, sF, sC, sG, sAMinor, sF, sDMinor, sE], VerseTune),
        sChorus,
        new(sCoasting, [sDMinor, sAMinor, sDMinor, sE], BreakTune),
        sChorus,
    ];
}
