/*
 * Checks that a settings file in the data folder is merged over the defaults at launch, and that a
 * faulty one stops the launch. The file has to be written before Restart, which reads it.
 */
using Korvane.Game.Profile;
using Korvane.Platform.Storage;
using Korvane.Testing;

namespace Korvane.Game.Tests.Profile;

public class SettingsTests
{
    [Fact]
    public void TheDataFolderOverridesSingleFieldsAndThePasswordStaysOutOfLogs()
    {
        using var game = new TestGame();
        // Names a single nested field, so the asserts below can tell a merge from a replacement.
        File.WriteAllText(DataFiles.PathOf(Settings.FileName), """{ "links": { "storePage": "https://example.org/k" } }""");

        game.Restart();

        Assert.Equal("https://example.org/k", QELStringKeys.Instance.KRVAndroidLink);
        Assert.Equal("", QELStringKeys.Instance.PrivacyPolciyLink);
        Assert.Equal("qp4mz8rw2ybk", PlayerData.password);
        Assert.DoesNotContain(PlayerData.password, $"{Settings.Current}");
    }

    /// <summary>
    /// In order: a wrong type, an unknown name, a null section, an empty password, a doubled name
    /// and a text that breaks off, which can only be located by its line.
    /// </summary>
    [Theory]
    [InlineData("""{ "player": { "name": 5 } }""", "$.player.name")]
    [InlineData("""{ "relayAdress": "here" }""", "relayAdress")]
    [InlineData("""{ "links": null }""", "$.links")]
    [InlineData("""{ "profilePassword": "" }""", "$.profilePassword")]
    [InlineData("""{ "relayAddress": "a", "relayAddress": "b" }""", "relayAddress")]
    [InlineData("""{ "relayAddress": """, "LineNumber")]
    public void AMistakeStopsTheLaunchAndSaysWhereItIs(string json, string place)
    {
        using var game = new TestGame();
        var path = DataFiles.PathOf(Settings.FileName);
        File.WriteAllText(path, json);

        var error = Assert.Throws<InvalidDataException>(game.Restart);

        Assert.Contains(path, error.Message);
        Assert.Contains(place, error.Message);
    }
}
