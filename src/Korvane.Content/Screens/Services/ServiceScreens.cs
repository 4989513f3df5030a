/*
 * Answers the requests of the local services, each with a screen or a notice on the one shared
 * ServiceOverlay. Install puts an instance into ServiceHub.Current, and requests made through the
 * hub's local services then arrive at the methods below.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Services;
using Korvane.Platform.Storage;

namespace Korvane.Content.Screens;

/// <summary>The face of the local services. Nothing is built until one of them has something to show.</summary>
public sealed class ServiceScreens : IServiceScreens
{
    /// <summary>
    /// Looked up at each use and not stored, so Install can run without touching the overlay.
    /// </summary>
    private static ServiceOverlay Overlay => ServiceOverlay.Instance;

    /// <summary>Also reads the settings, so that a mistake in them shows at launch and not in the middle of play.</summary>
    public static void Install()
    {
        _ = Settings.Current;
        ServiceHub.Current = ServiceHub.Local(new ServiceScreens());
        // Each call of Install adds another handler, so a second call would announce the same
        // failure twice.
        DataFiles.FoundUnwritable += () =>
            Overlay.Announce(new Notice("warning", "PROGRESS CANNOT BE SAVED", "The game's data folder cannot be written to."));
    }

    public void PlayVideo(string viewer, Action<bool> ended) => VideoCard.Open(Overlay, viewer, ended);

    public void AskConsent(Action<bool> answered) => ConsentForm.Open(Overlay, answered);

    public void ShowLeaderboards(IReadOnlyDictionary<string, List<LeaderboardEntry>> scores) =>
        LeaderboardsScreen.Open(Overlay, scores);

    public void ShowAchievements(IReadOnlyDictionary<string, DateTimeOffset> unlocked) =>
        AchievementsScreen.Open(Overlay, unlocked);

    public void ChooseSlot(SlotChooserOptions options, LocalSavedGames slots, Action<SlotChoice, SavedGameSlot?> chosen) =>
        SlotChooser.Open(Overlay, options, slots, chosen);

    public void Share(string headline, string subject, string text) => ShareDialog.Open(Overlay, headline, subject, text);

    public void Remind(string title, string text) => Overlay.Announce(new Notice("gift", title, text));

    public void AnnounceUnlock(string achievementId)
    {
        // An id without a text passes in silence, with neither notice nor sound. The sound plays
        // at once, even if the notice still waits behind others.
        if (AchievementText.All.FirstOrDefault(text => text.Id == achievementId) is { } achievement)
        {
            Overlay.Announce(new Notice(achievement.Icon, achievement.Title, "Achievement unlocked"));
            SoundController.Instance.PlayAchievementSound();
        }
    }
}
