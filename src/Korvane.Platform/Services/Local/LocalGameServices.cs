/*
 * Holds the signed-in player in memory and the scores and unlock times in account.json. SignIn has
 * to have answered before scores and progress are accepted or SavedGames is given out; the
 * leaderboards and achievements can be shown without it. Reports change and save the records
 * during the call, and only their answer is posted.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Storage;

namespace Korvane.Platform.Services;

public sealed record LeaderboardEntry(string Player, long Score, DateTimeOffset At);

/// <summary>An account on this machine, named in the settings. Its leaderboards rank the best results set here.</summary>
public sealed class LocalGameServices(IServiceScreens screens) : IGameServices
{
    public const int EntriesPerLeaderboard = 8;

    private const double Complete = 100;

    private readonly SavedFile<AccountRecords> mFile = new(Journal.Folder, "account.json");
    private readonly LocalSavedGames mSavedGames = new(screens);

    public PlayerAccount? Player { get; private set; }

    public ISavedGames? SavedGames => Player is null ? null : mSavedGames;

    /// <summary>
    /// Loaded at first use, with empty tables when there is nothing to load. Rank and Unlock change
    /// this one instance, which is also what gets saved.
    /// </summary>
    private AccountRecords Records => field ??= mFile.Load() ?? new AccountRecords([], []);

    public void SignIn(Action<bool> done) => MainThread.Post(() =>
    {
        var (name, picture) = Settings.Current.Player;
        // The id follows from the name, so a player named Ann gets "local:Ann", and a new name in
        // the settings means a new id at the next sign-in.
        Player = new PlayerAccount(name, Id: $"local:{name}", picture);
        done(true);
    });

    public void SignOut() => Player = null;

    /// <summary>The account has only a picture's address, which the game fetches for itself.</summary>
    public void LoadPhoto(Action<Picture?> done) => MainThread.Post(() => done(null));

    public void FetchIdentityProof(Action<string?> done) => MainThread.Post(() => done(Player?.Id));

    public void ReportScore(string leaderboardId, long score, Action<bool> done)
    {
        // True means that the records were saved, not that the score made the list. Signed out,
        // nothing is ranked and the answer is false.
        var reported = Player is not null && Rank(leaderboardId, new LeaderboardEntry(Player.Name, score, Clock.Wall.GetUtcNow()));
        MainThread.Post(() => done(reported));
    }

    public void ReportProgress(string achievementId, double percentage, Action<bool>? done)
    {
        // Progress below 100 is accepted but not stored: 99.5 answers true without touching the
        // records, while 100 goes on to Unlock.
        var reported = Player is not null && (percentage < Complete || Unlock(achievementId));
        MainThread.Post(() => done?.Invoke(reported));
    }

    public void ShowLeaderboards() => screens.ShowLeaderboards(Records.Leaderboards);

    public void ShowAchievements() => screens.ShowAchievements(Records.Achievements);

    /// <summary>
    /// The new entry is appended last and DistinctBy keeps the first of equals, so the earlier date
    /// survives. The sort is stable, so equal scores of different players stay in the order they
    /// came. With eight entries of 100, a new 90 is ranked ninth and cut.
    /// </summary>
    private bool Rank(string leaderboardId, LeaderboardEntry entry)
    {
        // The game may report a standing best again; the day on which it was first set is the one to keep.
        Records.Leaderboards[leaderboardId] =
        [
            .. Records.Leaderboards.GetValueOrDefault(leaderboardId, [])
                .Append(entry)
                .DistinctBy(ranked => (ranked.Player, ranked.Score))
                .OrderByDescending(ranked => ranked.Score)
                .Take(EntriesPerLeaderboard),
        ];
        return mFile.Save(Records);
    }

    private bool Unlock(string achievementId)
    {
        // TryAdd refuses a known achievement, so its first date stays and it is announced once.
        // The save below runs either way, which gives an earlier failed save another try.
        if (Records.Achievements.TryAdd(achievementId, Clock.Wall.GetUtcNow()))
        {
            screens.AnnounceUnlock(achievementId);
        }

        return mFile.Save(Records);
    }

    private sealed record AccountRecords(
        Dictionary<string, List<LeaderboardEntry>> Leaderboards, Dictionary<string, DateTimeOffset> Achievements);
}
