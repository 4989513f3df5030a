namespace QELRallyController;

/// <summary>Gear indices. Second gear is <see cref="First"/> + 1, and so on.</summary>
public static class Gears
{
    public const int Reverse = 0;
    public const int Neutral = 1;
    public const int First = 2;

    private static readonly string[] sAutomaticTexts = TextsWith('S');
    private static readonly string[] sManualTexts = TextsWith('M');

    /// <summary>"R", "N", or "S" (automatic) or "M" (manual) and the number of the forward gear.</summary>
    public static string Text(int gear, bool automatic)
    {
        var texts = automatic ? sAutomaticTexts : sManualTexts;
        return gear >= 0 && gear < texts.Length ? texts[gear] : $"{texts[First][0]}{gear - Neutral}";
    }

    // Made beforehand, because gears change inside the physics step.
    private static string[] TextsWith(char letter) => ["R", "N", .. Enumerable.Range(1, 9).Select(number => $"{letter}{number}")];
}
