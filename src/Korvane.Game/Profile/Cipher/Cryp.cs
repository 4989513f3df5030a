namespace Korvane.Game.Profile;

/// <summary>The cipher that the profile uses. Null stands for a text that cannot be enciphered or deciphered.</summary>
public static class Cryp
{
    public static string? Encrypt(string data, string password) => XOREncryptionDecryption.Encode(data, password);

    /// <param name="defaut">Stands in for an empty text.</param>
    public static string? Decrypt(string data, string password, string defaut)
    {
        var plain = XOREncryptionDecryption.Decode(data, password);
        return plain is "" ? defaut : plain;
    }
}
