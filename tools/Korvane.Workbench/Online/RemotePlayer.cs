using System.Text.Json;
using Korvane.Testing.Online;

namespace Korvane.Workbench.Online;

/// <summary>Commands a <see cref="Duellist"/> with a fresh profile in another process.</summary>
public sealed class RemotePlayer : IDisposable
{
    private readonly DirectoryInfo mDataFolder = Directory.CreateTempSubdirectory("korvane-");
    private readonly ChildProgram mGame;

    /// <param name="inRealTime">Otherwise the game runs up to eight times as fast.</param>
    public RemotePlayer(int relayPort, bool inRealTime = false) =>
        mGame = new ChildProgram("Korvane.Workbench", Duellist.VerbName, $"{relayPort}", mDataFolder.FullName, $"{inRealTime}");

    public Task<Standing> Search(string? friendCode = null) => Tell(new(Order.Deeds.Search) { FriendCode = friendCode });

    public Task<Standing> RaceAgain() => Tell(new(Order.Deeds.RaceAgain));

    public Task<Standing> DriveToTheEnd(float pace = 1) => Tell(new(Order.Deeds.Drive) { Pace = pace });

    public Task<Standing> DrivePartOfLap(float share) => Tell(new(Order.Deeds.Drive) { LapShare = share });

    public Task<Standing> AwaitResults() => Tell(new(Order.Deeds.AwaitResults));

    /// <summary>From the start of a race, which both drive, to the results of both.</summary>
    public async Task<(Standing Own, Standing Rivals)> Outrace(RemotePlayer rival)
    {
        await Task.WhenAll(DriveToTheEnd(), rival.DrivePartOfLap(0.7f));
        var results = await Task.WhenAll(AwaitResults(), rival.AwaitResults());
        return (results[0], results[1]);
    }

    /// <summary>As a crash or a power cut would: nobody is told.</summary>
    public void Kill() => mGame.Dispose();

    public void Dispose()
    {
        Kill();
        mDataFolder.Delete(recursive: true);
    }

    private async Task<Standing> Tell(Order order)
    {
        mGame.WriteLine(JsonSerializer.Serialize(order));
        return JsonSerializer.Deserialize<Standing>(await mGame.ReadLine()) ?? throw new InvalidDataException("An empty answer.");
    }
}
