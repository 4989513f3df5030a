namespace Korvane.Platform.Services;

/// <summary>What the local services show, above whatever scene is running. Each question is answered exactly once.</summary>
public interface IServiceScreens : IShareSheet
{
    /// <param name="viewer">The name to greet; empty when the player did not agree to that.</param>
    /// <param name="ended">True when the video was watched to its end.</param>
    void PlayVideo(string viewer, Action<bool> ended);

    void AskConsent(Action<bool> answered);

    /// <param name="scores">Best first, by leaderboard id.</param>
    void ShowLeaderboards(IReadOnlyDictionary<string, List<LeaderboardEntry>> scores);

    /// <param name="unlocked">When, by achievement id.</param>
    void ShowAchievements(IReadOnlyDictionary<string, DateTimeOffset> unlocked);

    void ChooseSlot(SlotChooserOptions options, LocalSavedGames slots, Action<SlotChoice, SavedGameSlot?> chosen);

    void AnnounceUnlock(string achievementId);

    void Remind(string title, string text);
}
