/*
 * Checks that saved values outlast restarts, kills, damaged files and a folder that cannot be
 * written. Restart stands for the end of one launch and the start of the next: it saves what is
 * pending, and the file is read again afterwards. Tests therefore put their damage on disk and let
 * the next read find it. The last tests turn to the file layer beneath, with its safe names,
 * failed writes and bounded journal.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Storage;

namespace Korvane.Platform.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Numbers are stored as text, so a healthy file holds "100" in quotes.
    /// </summary>
    private const string GoodProfile = "{\"cash\": \"100\"}";

    private readonly WindowlessHost mHost = new();

    private string FilePath => Path.Combine(mHost.DataFolder, Preferences.FileName);

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void ValuesSurviveARestart()
    {
        Preferences.SetInt("laps", -3);
        Preferences.SetFloat("volume", 0.1f);
        Preferences.SetString("name", "Åsa \"中\"\n");
        Preferences.SetString("gone", "soon");
        Preferences.DeleteKey("gone");

        mHost.Restart();

        Assert.Equal((-3, 0.1f, "Åsa \"中\"\n"), (Preferences.GetInt("laps"), Preferences.GetFloat("volume"), Preferences.GetString("name")));
        Assert.False(Preferences.HasKey("gone"));
        // A value that is there but is no number gives the fallback, just as a missing one would.
        Assert.Equal(7, Preferences.GetInt("name", 7));
    }

    [Fact]
    public void WheneverTheGameIsKilledTheFileHoldsOneWholeFrame()
    {
        // The store saves on another thread while this one reads the file as the next launch would.
        for (var (frame, savedFrame) = (1, 0); savedFrame < 200; frame++)
        {
            // Both keys get the same number within one frame, so a file in which they differ was
            // cut from two frames.
            Preferences.SetInt("paid", frame);
            Preferences.SetInt("bought", frame);
            mHost.RunFrames(1);
            // Once the file has been seen it must exist at every later moment. From then on it is
            // read without asking, and a gap while it is being replaced would fail the test.
            if (savedFrame > 0 || File.Exists(FilePath))
            {
                var saved = JsonFile.Read<Dictionary<string, string>>(FilePath);
                Assert.Equal(saved["paid"], saved["bought"]);
                savedFrame = int.Parse(saved["paid"]);
            }

            Assert.True(frame < 10_000_000, "The store never saved itself.");
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"cash\": \"2")]
    [InlineData("[1, 2]")]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyUsed(string damage)
    {
        // Two saves are needed: the second leaves 200 in the file and 100 in the copy beside it,
        // which is why 100 is the value recovered.
        foreach (var cash in new[] { 100, 200 })
        {
            Preferences.SetInt("cash", cash);
            mHost.Restart();
        }

        File.WriteAllText(FilePath, damage);

        // This is the first read since the restart, and so the one that meets the damage.
        Assert.Equal(100, Preferences.GetInt("cash"));
        // A further restart shows that the recovered value was kept and that later saves work as
        // usual.
        mHost.Restart();
        Assert.Equal(100, Preferences.GetInt("cash"));
        Preferences.SetInt("cash", 300);
        mHost.Restart();
        Assert.Equal(300, Preferences.GetInt("cash"));
        Assert.Equal(damage, File.ReadAllText(FilePath + ".damaged-1"));
    }

    [Theory]
    [InlineData("{\"cash\": \"2", GoodProfile, false)]
    [InlineData("{\"cash\": \"2", "[1, 2]", true)]
    [InlineData("{\"cash\": \"2", null, true)]
    [InlineData(null, "", true)]
    [InlineData(null, null, false)]
    public void ALossOfEverythingSavedIsToldOnceAndTheDamagedFilesAreKept(string? latest, string? goodCopy, bool isLost)
    {
        // Null means that the file is absent. With both absent this is a first launch and nothing
        // is lost; with a damaged file and a good copy the copy gives 100. A loss needs at least
        // one damaged file and no readable one.
        var copies = new[] { (FilePath, latest), (FilePath + ".bak", goodCopy) };
        foreach (var (path, contents) in copies.Where(copy => copy.Item2 is not null))
        {
            File.WriteAllText(path, contents);
        }

        mHost.Restart();
        Assert.Equal(isLost ? mHost.DataFolder : null, Preferences.LostFolder);
        Assert.Equal(goodCopy == GoodProfile ? 100 : 0, Preferences.GetInt("cash"));
        mHost.Restart();
        // The loss is told in one launch only.
        Assert.Null(Preferences.LostFolder);

        foreach (var (path, contents) in copies.Where(copy => copy.Item2 is not null && isLost))
        {
            Assert.Equal(contents, File.ReadAllText(path + ".damaged-1"));
        }
    }

    [Theory]
    [InlineData("the disk is full")]
    [InlineData("a folder is where the file goes")]
    public void AWriteThatFailsLeavesNothingBesideTheData(string failure)
    {
        var path = DataFiles.PathOf("records", "ghost.txt");
        Assert.True(DataFiles.Write(path, "old"u8.ToArray()));
        // The link must have the exact name of the temporary file that the write will use, process
        // number included. It also needs a system that has /dev/full, such as Linux.
        if (failure == "the disk is full")
        {
            // Where the game puts what it is writing, a device that takes nothing.
            File.CreateSymbolicLink($"{path}.korvane-{Environment.ProcessId}.tmp", "/dev/full");
        }
        else
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }

        Assert.False(DataFiles.Write(path, "new"u8.ToArray()));

        // Only the target itself may remain, whether file or folder, and no temporary file beside
        // it.
        Assert.Equal([path], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!));
        Assert.True(failure != "the disk is full" || File.ReadAllText(path) == "old");
    }

    [Fact]
    public void AnUnwritableFolderIsReportedOnceAndSavedToWhenItRecovers()
    {
        var reports = 0;
        DataFiles.FoundUnwritable += () => reports++;
        // This call deletes only an empty folder, so nothing may have been saved before it. The
        // file put in its place keeps the folder from being made again.
        Directory.Delete(mHost.DataFolder);
        File.WriteAllText(mHost.DataFolder, "A file where the folder should be.");

        for (var cash = 1; cash <= 3; cash++)
        {
            Preferences.SetInt("cash", cash);
            Assert.False(Preferences.Flush());
            mHost.RunFrames(1);
        }

        // Three saves fail, but the event and the log entry come once.
        Assert.Equal(1, reports);
        Assert.Single(mHost.Logged, entry => entry.Level == LogLevel.Error);

        File.Delete(mHost.DataFolder);
        // The values stayed in memory through the failures, so the save on restart writes the
        // latest, 3.
        mHost.Restart();
        Assert.Equal(3, Preferences.GetInt("cash"));
    }

    [Fact]
    public void NoNameLeadsOutOfTheDataFolder() => Assert.All(
        ["", "..", "../x", "a/b", "a\\b", "C:x", ".hidden", "x\0"],
        name => Assert.Throws<ArgumentException>(() => DataFiles.PathOf("records", name)));

    [Fact]
    public void AJournalStopsGrowing()
    {
        for (var line = 0; line < 200; line++)
        {
            DataFiles.AppendLine(DataFiles.PathOf("journal.log"), $"line {line}", limitInBytes: 100);
        }

        // The sum covers all files in the folder, since older lines may have moved to another one.
        // Unbounded, the 200 lines would take about 1,700 bytes.
        Assert.InRange(new DirectoryInfo(mHost.DataFolder).GetFiles().Sum(file => file.Length), 100, 220);
        Assert.Equal("line 199", File.ReadLines(DataFiles.PathOf("journal.log")).Last());
    }
}
