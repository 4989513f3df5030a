using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Korvane.Content;
using Korvane.Content.Screens;
using Korvane.Game.Profile;
using Korvane.Platform.Hosting;
using Korvane.Platform.Services;
using Korvane.Platform.Storage;
using QELRallyController.Recording;

namespace Korvane.Workbench.Soak;

/// <summary>
/// Kills a game that does nothing but save, and launches it again. The victim writes one rising number into its profile, a
/// saved-game slot and a ghost, and says which number it has saved; each of the three must hold that number or a later one.
/// </summary>
public sealed class KillCheck : IDisposable
{
    private const string VictimVerb = "save-until-killed";
    private const string Slot = "Save1234567";
    private const int GhostSamples = 300;
    private const int LongestLifeInMilliseconds = 80;

    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("korvane-");

    /// <summary>Profiles, slots and ghosts that were gone, damaged or older than the victim had said.</summary>
    public int Losses { get; private set; }

    /// <summary>Kills that left a half-written file behind, and so certainly struck in the middle of a save.</summary>
    public int InterruptedSaves { get; private set; }

    /// <summary>The most half-written files that were still there after a launch.</summary>
    public int MostLeftovers { get; private set; }

    private static string GhostPath => DataFiles.PathOf(Tools.GetFileName());

    private static LocalSavedGames SavedGames => new(new ServiceScreens());

    private int Leftovers => mFolder.GetFiles("*tmp", SearchOption.AllDirectories).Length;

    public static Command CreateVictimVerb()
    {
        var folder = new Argument<string>("folder");
        var verb = new Command(VictimVerb) { folder };
        verb.Hidden = true;
        verb.SetAction(arguments => SaveUntilKilled(arguments.GetRequiredValue(folder)));
        return verb;
    }

    public void Run(int kills)
    {
        for (var kill = 0; kill < kills; kill++)
        {
            var saved = KillVictim();
            InterruptedSaves += Leftovers > 0 ? 1 : 0;

            using var host = new WindowlessHost(GameContent.Install, mFolder.FullName);
            int?[] found = [PlayerData.Instance.Cash, CashInSlot(host), NumberInGhost()];
            Losses += found.Count(number => !(number >= saved)) + host.Logged.Count(entry => entry.Level == LogLevel.Error);
            MostLeftovers = Math.Max(MostLeftovers, Leftovers);
        }
    }

    public void Dispose() => mFolder.Delete(recursive: true);

    private static void SaveUntilKilled(string folder)
    {
        using var host = new WindowlessHost(GameContent.Install, folder);
        var player = PlayerData.Instance;
        var ghost = new RecordData { mObjectName = Tools.GetObjectName(), mFileName = Tools.GetFileName() };
        ghost.RecordList.AddRange(Enumerable.Range(0, GhostSamples)
            .Select(index => new RecordElement { Rotation = Quaternion.Identity, Time = index * Tools.RECORD_INTERVAL }));

        // The input ends if the check itself dies, and its victim must not outlive it.
        var orphaned = Task.Run(Console.ReadLine);
        while (!orphaned.IsCompleted)
        {
            ghost.mIntMetaData0 = ++player.Cash;

            // Sets the profile's own save going, on another thread, beside the two that follow.
            host.RunSeconds(1);
            SavedGames.Commit(Slot, player.GetSaveGameData(), "", cover: [], done: _ => { });
            CarRecorder.SaveRecord(ghost);
            Preferences.Flush();
            Console.WriteLine(player.Cash);
        }
    }

    /// <summary>Loads the slot as a player would. The cash is cleared first, so that it can only have come from there.</summary>
    private static int? CashInSlot(WindowlessHost host)
    {
        var isLoaded = false;
        PlayerData.Instance.Cash = 0;
        SavedGames.Read(Slot, data => isLoaded = data is not null && PlayerData.Instance.SetSaveGameData(data));
        host.RunFrames(1);
        return isLoaded ? PlayerData.Instance.Cash : null;
    }

    private static int? NumberInGhost() =>
        CarPlayer.LoadRecordFromDisk(GhostPath) is { RecordList.Count: GhostSamples } ghost ? ghost.mIntMetaData0 : null;

    /// <returns>The last number that it had saved.</returns>
    private int KillVictim()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KillCheck).Assembly.Location, VictimVerb, mFolder.FullName])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var victim = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var first = victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The game ended before it had saved.");
        System.Threading.Thread.Sleep(Random.Shared.Next(LongestLifeInMilliseconds));
        victim.Kill();
        victim.WaitForExit();
        var later = victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return int.Parse(later.LastOrDefault(first), CultureInfo.InvariantCulture);
    }
}
