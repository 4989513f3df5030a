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
    private const int HalfByteBits = 4;
    private const int HalfByteMask = 0xF;

    /// <summary>Null when a character does not fit a byte, which happens only beyond ASCII.</summary>
    public static string? Encode(string data, string key)
    {
        var cipher = new char[2 * data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            var scrambled = key.Length + (data[i] ^ key[i % key.Length]);
            if (scrambled > byte.MaxValue)
            {
                return null;
            }

            WriteHalfByte(cipher, 2 * i, scrambled >> HalfByteBits);
            WriteHalfByte(cipher, 2 * i + 1, scrambled & HalfByteMask);
        }

        return new string(cipher);
    }

    /// <summary>Null when the text cannot be cipher text. Most foreign texts decode to nonsense instead.</summary>
    public static string? Decode(string data, string key)
    {
        var halfBytes = data.Select(ReadHalfByte).ToArray();
        if (halfBytes.Any(half => half > HalfByteMask))
        {
            return null;
        }

        var plain = new char[data.Length / 2];
        for (var i = 0; i < plain.Length; i++)
        {
            var scrambled = (halfBytes[2 * i] << HalfByteBits) | halfBytes[2 * i + 1];
            plain[i] = (char)(key[i % key.Length] ^ (scrambled - key.Length));
        }

        return new string(plain);
    }

    private static void WriteHalfByte(char[] cipher, int place, int value) =>
        cipher[place] = Table[Columns * value + place % Columns];

    private static int ReadHalfByte(char letter, int place) => Math.Max(0, (Table.IndexOf(letter) - place % Columns) / Columns);
}
