using Korvane.Platform.Graphics;

namespace Korvane.Platform.Services;

/// <param name="PictureAddress">Empty for a player without a picture.</param>
public sealed record PlayerAccount(string Name, string Id, string PictureAddress);

/// <summary>The player's account, with its leaderboards, achievements and saved games. Answers come on the main thread.</summary>
public interface IGameServices
{
    /// <summary>Null while signed out.</summary>
    PlayerAccount? Player { get; }

    /// <summary>Null while signed out.</summary>
    ISavedGames? SavedGames { get; }

    void SignIn(Action<bool> done);

    void SignOut();

    void LoadPhoto(Action<Picture?> done);

    /// <summary>Answers something with which a server could verify the player, or null.</summary>
    void FetchIdentityProof(Action<string?> done);

    void ReportScore(string leaderboardId, long score, Action<bool> done);

    /// <summary>An achievement is unlocked at 100.</summary>
    void ReportProgress(string achievementId, double percentage, Action<bool>? done);

    void ShowLeaderboards();

    void ShowAchievements();
}
