/*
 * Starts the game on a profile whose file and backup are both unreadable. The player must see
 * where the files are kept before the welcome returns, and both must survive unchanged under new
 * names. The class makes its own TestGame, because the damaged files have to be in the folder
 * before the game starts.
 */
using Korvane.Content.Scenes;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Storage;
using Korvane.Testing;

namespace Korvane.Game.Tests.Ui;

public sealed class LostProfileTests : IDisposable
{
    /// <summary>
    /// Damaged in two ways: this text breaks off in the middle, while the backup is valid JSON but
    /// an array where the profile is an object.
    /// </summary>
    private const string DamagedProfile = "{\"cash\": \"2";
    private const string DamagedGoodCopy = "[1, 2]";

    // A colour tag in the folder's name would vanish from a text read as markup.
    private readonly string mFolder = Directory.CreateTempSubdirectory("korvane-[00ff00]-").FullName;
    private readonly TestGame mGame;

    public LostProfileTests()
    {
        File.WriteAllText(Path.Combine(mFolder, Preferences.FileName), DamagedProfile);
        File.WriteAllText(Path.Combine(mFolder, Preferences.FileName + ".bak"), DamagedGoodCopy);
        mGame = new TestGame(dataFolder: mFolder);
    }

    public void Dispose()
    {
        // The game goes first, so that it no longer uses the folder when that is deleted.
        mGame.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Theory]
    [InlineData("OK")]
    [InlineData("Escape")]
    public void APlayerWhoseProfileIsLostIsToldWhereItIsKeptBeforeBeingWelcomedAgain(string dismissal)
    {
        SceneLoader.LoadFirst();
        mGame.RunUntil(() => mGame.Shows(mFolder));
        Assert.True(mGame.Shows("YOUR PROFILE COULD NOT BE READ"));
        // Gives the welcome a second in which it could wrongly appear over the notice.
        mGame.RunSeconds(1);
        Assert.False(mGame.CanClick("ACCEPT"), "The welcome came over the notice.");

        if (dismissal == "OK")
        {
            mGame.Click("OK");
        }
        else
        {
            mGame.Tap(Key.Escape);
        }

        mGame.ClickWhenShown("ACCEPT");
        mGame.ClickWhenShown("ALLOW");
        mGame.AwaitMenu();
        // Gives the profile's name and then the backup's, both ending in ".damaged-1", in the
        // order of the expected texts.
        var keptAside = new[] { "", ".bak" }.Select(copy => Path.Combine(mFolder, $"{Preferences.FileName}{copy}.damaged-1"));
        Assert.Equal([DamagedProfile, DamagedGoodCopy], keptAside.Select(File.ReadAllText));
    }
}
