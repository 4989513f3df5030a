namespace Korvane.Game.Profile;

/// <summary>
/// Sums of money, which stop at the ends of a whole number instead of wrapping round to a fortune of the other sign. Every
/// payment into or out of the balance and every money statistic is added here.
/// </summary>
public static class Money
{
    /// <param name="amount">Negative for a payment out.</param>
    public static int Add(int balance, long amount) => (int)Int128.Clamp((Int128)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>A sum worked out in a wider number, held within the range of a whole one.</summary>
    public static int Held(long sum) => Add(0, sum);
}
