/*
 * Checks the text cipher for stored values and the typed preference reads built on it. The first
 * two tests call the cipher directly; the others start a game and go through PlayerPrefsCryp.
 */
using CsCheck;
using Korvane.Game.Profile;
using Korvane.Platform.Storage;
using Korvane.Testing;

namespace Korvane.Game.Tests.Profile;

public class CipherTests
{
    private const string Password = "secret";

    /// <summary>
    /// Pins one known cipher text: a change to the algorithm that still round-trips would pass the
    /// next test but leave existing saves unreadable.
    /// </summary>
    [Fact]
    public void StoredProfilesStayReadable() => Assert.Equal("5000", XOREncryptionDecryption.Decode("LRHXQR/K", "qp4mz8rw2ybk"));

    [Fact]
    public void AsciiComesBackAndGarbageNeverThrows()
    {
        // The round trip covers ASCII text and a password of at least one character. The garbage
        // string may hold anything and need only not throw.
        var ascii = Gen.Char['\0', '\u007f'];
        Gen.Select(Gen.String[ascii, 0, 40], Gen.String[ascii, 1, 128], Gen.String).Sample((text, password, garbage) =>
        {
            var cipher = XOREncryptionDecryption.Encode(text, password);
            Assert.Equal(2 * text.Length, cipher?.Length);
            Assert.Equal(text, XOREncryptionDecryption.Decode(cipher!, password));
            XOREncryptionDecryption.Decode(garbage, password);
            XOREncryptionDecryption.Encode(garbage, password);
        });
    }

    [Theory]
    [InlineData("83.27", 83.27f)]
    [InlineData("83,27", 83.27f)]
    [InlineData("1,083.27", -1)]
    [InlineData("NaN", -1)]
    [InlineData("", -1)]
    public void EitherDecimalMarkIsReadAndAnythingElseIsTheDefault(string stored, float expected)
    {
        // A text with both marks is refused, not guessed at, and comes back as the default of -1.
        using var game = new TestGame();
        PlayerPrefsCryp.SetString("lap", stored, Password);

        Assert.Equal(expected, PlayerPrefsCryp.GetFloat("lap", -1, Password));
    }

    [Fact]
    public void AFailedWriteOrATamperedValueHarmsNothing()
    {
        using var game = new TestGame();
        PlayerPrefsCryp.SetString("name", "Ada", Password);
        Preferences.SetString("cash", "9999999");

        Assert.False(PlayerPrefsCryp.SetString("name", "中", Password));
        Assert.Equal("Ada", PlayerPrefsCryp.GetString("name", "", Password));
        // The value was stored without the cipher. Reading it with two different defaults proves
        // that the default comes back, not a number decoded by chance.
        Assert.Equal((1, 2), (PlayerPrefsCryp.GetInt("cash", 1, Password), PlayerPrefsCryp.GetInt("cash", 2, Password)));
    }
}
