/*
 * Keeps each phrase as an English and Turkish pair and picks one by the current language at the
 * moment of the call. The phrase methods pass their pair to Say, directly or after SayOneOf has
 * drawn a pair from a table. Methods that take a value then put it in place of the star in the
 * chosen text. What they return is a plain string, so text already on screen keeps its old
 * language after SetLanguage until it is asked for again.
 */
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>Phrases in English and Turkish. The game itself never changes the language from English.</summary>
public sealed class QELLocalisation : QELSingletone<QELLocalisation>
{
    public const int English = 0;
    public const int Turkish = 1;

    private const string Untranslated = "hohohohoho";
    private const string SpreadTheWord = "Support developer. For better updates, tell friends about this game";

    /// <summary>
    /// Read in two ways: GetRaceTip draws a single entry, while GetGarageHelp prints the whole
    /// table in this order, so moving an entry rearranges the help text.
    /// </summary>
    private static readonly Phrase[] sTips =
    [
        new("A stiff suspension enhence gripping on hard surfaces like asphalt, whereas a stiff suspension causes to "
            + "jump vehicle in bumpy surfaces which results worse grip.",
            "Yumusak Suspansiyyon falan filan"),
        new("With a soft suspesion or soft anti roll bars, vehicle tends to unstable and unbalanced. So if you want a "
            + "drifty vehicle, you should soften them.", Untranslated),
        new("Increasing vehicle height provides more suspension distance on bumpy surfaces, which causes better "
            + "absorption of jump effects. Wheras increasing vehicle height has a roll over risk on speedy hard turns", Untranslated),
        new("Anti roll bars resists roll over forces. You can stiffen anti roll bars if your car tends to roll over. "
            + "But with stiff anti roll bars, vehicle tends to understeer. You can not drift well with stiff anti roll "
            + "bars.", Untranslated),
        new("Short gear ratios results good acceleration but limits top speed. If you reach maximum revs in top gear, "
            + "you can increase gear ratio to increase top speed.", Untranslated),
    ];

    /// <summary>
    /// The last two entries are the same text, so it fills two of the eight places in the draw.
    /// </summary>
    private static readonly Phrase[] sQuitMessages =
    [
        new("Leaving? You must be kidding.", Untranslated),
        new("For boring works and studies get outta here", Untranslated),
        new("Please don't leave...", Untranslated),
        new("Go ahead. I don't care!", Untranslated),
        new("You want to quit. Ok I understand. Drive safely in traffic and be careful to the motorcycles", Untranslated),
        new("Exit to Android ?", Untranslated),
        new(SpreadTheWord, Untranslated),
        new(SpreadTheWord, Untranslated),
    ];

    private int mLanguage = English;

    /// <summary>The phrases are constants, so there is never anything left to fill in.</summary>
    public void Init() { }

    /// <summary>
    /// Takes any number without a check; Say decides what it means.
    /// </summary>
    public void SetLanguage(int language) => mLanguage = language;

    public string Laps() => Say("LAPS", "TUR");

    public string Reverse() => Say("REVERSE", "GERI YON");

    public string Forward() => Say("FORWARD", "ILERI YON");

    /// <summary>
    /// Both spellings are written out, so no culture's casing rules come into play.
    /// </summary>
    public string Drift(bool capital) => capital ? Say("DRIFT", "YANLAMA") : Say("Drift", "Yanlama");

    public string DiftAsLongAsYouCan() => Say("Drift as long as you can !!!", "Gidebildigin surece kaydir !!!");

    public string GO() => Say("GO !!!", "BASLA !!!");

    public string Sec() => Say("sec.", "sn.");

    /// <summary>
    /// The star is replaced after the language is chosen, so it can stand wherever the grammar
    /// wants it: "3" gives "DRIVE 3 LAPS" or "3 TUR SUR". Both texts must hold a star, or the value
    /// is silently lost.
    /// </summary>
    public string DriveXLaps(string x) => Say("DRIVE * LAPS", "* TUR SUR").Replace("*", x);

    public string InXSeconds(string x) => Say("IN * TIME", "* SUREN VAR").Replace("*", x);

    public string DoXDrift(string x) => Say("DO * DRIFT", "* KAYDIR").Replace("*", x);

    public string EarnXMoney(string x) => Say("EARN * CASH!!!", "EARN * CASH!!!").Replace("*", x);

    public string SignIn() => Say("Sign in", "Baglan");

    public string SignOut() => Say("Sign out", "Cikis");

    public string LogIn() => Say("Log in", "Baglan");

    public string LogOut() => Say("Log out", "Cikis");

    public string RateUSYes() => Say("Rate US", "Oy Verin");

    public string RateUSLater() => Say("Later", "Hatirlat");

    public string RateUSNo() => Say("No, Thanks", "Hayir, Tesekkurler");

    public string RateUSText() => Say("Like this game? Please rate to support future updates!", "Oyunumuza oy verir misiniz?");

    public string FirstUpWins() => Say("First Up Wins!!!", "Once Varan kazanir");

    public string Completed() => Say("Completed", "Tamamlandi");

    public string DoYouWantToPlayAnotherFreeGame() => Say("Do you want to play another free game or app?", "12");

    public string GetRaceTip() => SayOneOf(sTips);

    public string GetQuitMessage() => SayOneOf(sQuitMessages);

    /// <summary>All the set-up tips, as indented paragraphs.</summary>
    public string GetGarageHelp() => string.Join("\n\n", sTips.Select(tip => $"\t{Say(tip.English, tip.Turkish)}"));

    /// <summary>
    /// Needs at least one phrase, as indexing an empty table throws. The length is passed as the
    /// upper bound, so the draw must exclude it: with five tips the last valid index is 4.
    /// </summary>
    private string SayOneOf(Phrase[] phrases)
    {
        var (english, turkish) = phrases[Rng.Range(0, phrases.Length)];
        return Say(english, turkish);
    }

    /// <summary>
    /// Only Turkish is tested for, so any other number, such as 7, falls back to English.
    /// </summary>
    private string Say(string english, string turkish) => mLanguage == Turkish ? turkish : english;

    /// <summary>
    /// The order matters: SayOneOf unpacks by position, and as both are strings, a swap would
    /// compile and exchange the languages.
    /// </summary>
    private readonly record struct Phrase(string English, string Turkish);
}
