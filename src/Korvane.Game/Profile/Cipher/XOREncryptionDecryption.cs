namespace Korvane.Game.Profile;

/// <summary>
/// Scrambles the profile's values against casual editing; it keeps no secret. Each character is XORed with the cycling
/// password, raised by the password's length, and written as two table characters, one for each half of the byte.
/// </summary>
public static class XOREncryptionDecryption
{
    // Sixteen rows, one for each value of a half byte, by four columns that take turns. Stored profiles depend on the order.
    private const string Table = "kR3vQm8ZtB+eW1yNc6HxLp0GaU/sJ9dFo4TiYb7KwE2nVh5MzCqXfAuDgOjSlPrI=";
    private const int Columns = 4;
    private const int ByteDigits = 8;
    private const int HalfByteDigits = 4;
    private const int LargestHalfByte = 15;

    /// <summary>Null when a character does not fit a byte, which happens only beyond ASCII.</summary>
    public static string? Encode(string data, string key)
    {
        var bytes = data.Select((letter, place) => key.Length + (letter ^ key[place % key.Length])).ToList();
        if (bytes.Exists(value => value > byte.MaxValue))
        {
            return null;
        }

        var halfBytes = Regroup(bytes, ByteDigits, HalfByteDigits);
        return string.Concat(halfBytes.Select((value, place) => GetB64FromN(Columns * value + place % Columns)));
    }

    /// <summary>Null when the text cannot be cipher text. Most foreign texts decode to nonsense instead.</summary>
    public static string? Decode(string data, string key)
    {
        var halfBytes = data.Select((letter, place) => (GetNFromB64(letter) - place % Columns) / Columns).ToList();
        if (halfBytes.Exists(value => value > LargestHalfByte))
        {
            return null;
        }

        var bytes = Regroup(halfBytes, HalfByteDigits, ByteDigits);
        return string.Concat(bytes.Select((value, place) => (char)(key[place % key.Length] ^ (value - key.Length))));
    }

    /// <summary>Writes the numbers in binary, end to end, and reads them back in groups of another size. A short rest is lost.</summary>
    private static IEnumerable<int> Regroup(IEnumerable<int> values, int digitsEach, int digitsWanted)
    {
        var digits = string.Concat(values.Select(value => DecToBinary(value, digitsEach)));
        return Enumerable.Range(0, digits.Length / digitsWanted)
            .Select(group => BinToDec(digits.Substring(group * digitsWanted, digitsWanted)));
    }

    /// <summary>A value below 1 gives only zeros.</summary>
    private static string DecToBinary(int value, int length) => Convert.ToString(Math.Max(value, 0), toBase: 2).PadLeft(length, '0');

    private static int BinToDec(string digits) => Convert.ToInt32(digits, fromBase: 2);

    private static char GetB64FromN(int n) => Table[n];

    /// <summary>-1 for a character that is not in the table.</summary>
    private static int GetNFromB64(char n) => Table.IndexOf(n);
}
