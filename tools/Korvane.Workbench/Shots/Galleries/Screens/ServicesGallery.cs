/*
 * Opens the windows and notices of the advertising, score, achievement, save, sharing and reminder
 * services over an otherwise empty scene. Of wraps an opening action in the common steps: show the
 * empty scene, sign in, run a frame, open, and capture half a second later. An opener therefore
 * only has to leave its window on the screen, and takes captures of its own just for the stages
 * before that.
 */
using Korvane.Content.Screens;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Services;
using Korvane.Platform.Hosting;
using Korvane.Platform.Services;
using QELLibraries;

namespace Korvane.Workbench.Shots;

/// <summary>The screens and notices of the local services.</summary>
internal sealed class ServicesGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
    [
        Of("consent", _ => QELAdmobConsent.Instance.RequestConsent(_ => { })),
        Of("video", PlayVideo) with { Sizes = ShotSize.All },
        Of("leaderboards", ShowLeaderboards),
        Of("achievements", ShowAchievements),
        Of("slots", ChooseSlot),
        Of("share", _ => QELSharing.Share("SHARE", "TAKE LOOK AT THIS !", QELStringKeys.Instance.KRVAndroidLink)),
        Of("reminder", _ =>
        {
            QELNotificationManager.Instance.Init();
            QELNotificationManager.Instance.ScheduleNotifications(nextDailyBonusSeconds: 0);
        }),
    ];

    private static GameServiceInterface Services => GameServiceInterface.Instance;

    /// <summary>
    /// The silent sign-in and the single frame come before the opener, so that score, achievement
    /// and save calls find a player signed in.
    /// </summary>
    private static Shot Of(string name, Action<Studio> open) => new($"services-{name}", studio =>
    {
        KitGallery.Show(studio, () => Kit.Group("Empty"));
        Services.SignIn(null, silent: true);
        studio.RunFrames(1);
        open(studio);
        studio.CaptureAfter(0.5);
    });

    private static void PlayVideo(Studio studio)
    {
        QELAdmob.Instance.Initialize();
        // The video is not ready as soon as Initialize returns; frames must run until one is
        // available, or there would be nothing to show.
        studio.RunUntil(QELRewardedVideoManager.Instance.IsVideoAvaliable);
        QELRewardedVideoManager.Instance.ShowVideo("menu", null);
        studio.RunSeconds(1);
    }

    private static void ShowLeaderboards(Studio studio)
    {
        // Fills the board with rising scores, 1873, 3746, 5619 and so on, and moves the studio's
        // date on by four days after each, so that the entries differ in both score and date.
        for (var run = 1; run <= LocalGameServices.EntriesPerLeaderboard; run++)
        {
            Services.ReportScore(TrackCatalogue.ForestKey, 1873 * run);
            studio.LaunchedAt += TimeSpan.FromDays(4);
        }

        Services.ShowLeaderboardUI();
    }

    private static void ShowAchievements(Studio studio)
    {
        foreach (var index in new[] { eACHIEVEMENTINDEX.eBABY, eACHIEVEMENTINDEX.ePROFESSOR_OF_SPEED, eACHIEVEMENTINDEX.eCAKE_OF_DRIFT })
        {
            Services.UnlockAchievement(QELAchievement.IdOf(index), null);
        }

        studio.CaptureAfter(1, "notice");
        // Lets the notice pictured above go away before the list is opened.
        studio.RunSeconds(10);
        Services.ShowAchievementsUI();
    }

    /// <summary>
    /// Makes three saves, with 17500, 35000 and 52500 in cash and one to three cars, 31 hours
    /// apart. The callback given to ShowSaveGameUI does the saving, and it runs only once NEW SAVE
    /// is clicked. The description is declared inside the loop, so each callback keeps its own
    /// text.
    /// </summary>
    private static void ChooseSlot(Studio studio)
    {
        for (var cars = 1; cars <= 3; cars++)
        {
            var description = $"Cash : {17500 * cars}, Num of Cars : {cars}";
            Services.ShowSaveGameUI((_, _) => Services.SaveGame(PlayerData.Instance.GetSaveGameData(), description, null, _ => { }));

            // Nothing is drawn between pictures here, and a slot's cover is the next thing drawn.
            studio.Capture("cover");
            studio.RunSeconds(0.5);
            studio.Click("NEW SAVE");
            studio.RunSeconds(0.5);
            studio.LaunchedAt += TimeSpan.FromHours(31);
        }

        // This time the callback does nothing, as no slot is to be chosen. DELETE brings up the
        // question and KEEP declines it, so the three slots are still there for the closing
        // capture in Of.
        Services.ShowSaveGameUI((_, _) => { });
        studio.RunSeconds(0.5);
        studio.Click("DELETE");
        studio.Capture("delete");
        studio.Click("KEEP");
    }
}
