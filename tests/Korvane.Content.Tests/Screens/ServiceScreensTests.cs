/*
 * Checks the screens behind the services that the game calls: rewarded videos, consent, saved
 * games, scores, achievements, reminders and sharing. A test calls the service, answers its screen
 * with clicks or keys, and runs frames until the callback has delivered a result. Game.Restart
 * starts another run, which shows what was stored. SaveGame and LoadGameData name no slot, so they
 * work on the one chosen last through ShowSaveGameUI.
 */
using Korvane.Content.Screens;
using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Services;
using Korvane.Platform.Storage;
using Korvane.Platform.Widgets;
using Korvane.Testing;
using QELLibraries;

namespace Korvane.Content.Tests.Screens;

public sealed class ServiceScreensTests : GameTest
{
    private static QELRewardedVideoManager Videos => QELRewardedVideoManager.Instance;

    private static GameServiceInterface Services => GameServiceInterface.Instance;

    [Theory]
    [InlineData("watch", true)]
    [InlineData("skip", false)]
    [InlineData("back", false)]
    public void AVideoPaysOnceIfWatchedAndHoldsAllInputWhileTheGameIsFrozen(string action, bool pays)
    {
        var (answers, rewards, backReachedTheGame) = (new List<bool>(), 0, false);
        Game.LoadScene(() => UiRoot.Create().With(Kit.Button("BENEATH")));
        Game.LoadVideo();
        // Plays the part of a game that reacts to the back key, which must not reach it while a
        // video is open.
        new SceneObject("Listener").Add(new BackKeyListener(() => backReachedTheGame = true));
        Videos.OnVideoWatchedEvent += _ => rewards++;
        // Game time all but stands still, so a video that counted scaled seconds would not end
        // within the test.
        Clock.Scale = 0.00001f;

        Videos.ShowVideo("menu", answers.Add);
        Assert.False(Game.CanClick("BENEATH"));
        Game.RunSeconds(4.8);
        // After 4.8 s the video is still running, so the skip and back rows really do interrupt
        // it.
        Assert.Empty(answers);
        if (action == "skip")
        {
            Game.Click("SKIP");
        }
        else if (action == "back")
        {
            Game.Tap(Key.Escape);
        }

        // In the watch row nothing has been pressed, and the video ends by itself within this
        // time.
        Game.RunSeconds(10);

        // Assert.Single also fails on a second answer, so this covers both the number of answers
        // and their value.
        Assert.Equal((pays, pays ? 1 : 0), (Assert.Single(answers), rewards));
        Assert.False(backReachedTheGame);
        Assert.True(Game.CanClick("BENEATH") && Videos.IsVideoAvaliable());
        // The same key now gets through, which proves that the listener was working all along.
        Game.Tap(Key.Escape);
        Assert.True(backReachedTheGame);
    }

    [Theory]
    [InlineData("ALLOW", true)]
    [InlineData("NO THANKS", false)]
    [InlineData("close", false)]
    public void ConsentIsAskedOnceAndTheRealAnswerReachesTheVideos(string button, bool isPersonal)
    {
        var answers = 0;
        QELAdmobConsent.Instance.RequestConsent(_ => answers++);
        Game.ClickWhenShown(button);
        Game.RunUntil(() => answers == 1);

        Game.Restart();
        // Nothing is clicked this time: the answer must come from what the first run stored.
        QELAdmobConsent.Instance.RequestConsent(_ => answers++);
        Game.RunUntil(() => answers == 2);
        Game.LoadVideo();
        Videos.ShowVideo("menu", null);

        // This text belongs to a personal video, so it may show after ALLOW alone. Closing the
        // dialog counts as a refusal.
        Assert.Equal(isPersonal, Game.Shows("A TIP FOR YOU, DRIVER"));
    }

    [Fact]
    public void ASlotSavedInOneRunIsReadInTheNextEvenWithoutTheProfile()
    {
        PlayerData.Instance.Cash = 12345;
        PlayerData.Instance.StampSavedToCloudDate();
        var slot = SaveToANewSlot("Mine");
        Assert.Matches(@"^Save\d{7}\.json$", Path.GetFileName(slot));

        Game.Restart();
        // Removes the profile but not the slots, which lie in a folder of their own that GetFiles
        // does not enter.
        Array.ForEach(Directory.GetFiles(Game.DataFolder, Preferences.FileName + "*"), File.Delete);
        Game.SignIn();
        // The cash of a new profile, which shows that the 12345 below can come only from the slot.
        Assert.Equal(5000, PlayerData.Instance.Cash);

        Assert.Equal("12345|1|2026-06-01 12:00:00 success", ChooseSlot("Mine"));
        Services.LoadGameData(data => PlayerData.Instance.SetSaveGameData(data ?? []));
        Assert.Equal(12345, PlayerData.Instance.Cash);

        // Saves over the slot chosen above, and the next load must return the new bytes.
        Assert.True(Save([1, 2], "Mine"));
        Services.LoadGameData(data => Assert.Equal([1, 2], data));
    }

    [Fact]
    public void ASlotThatCannotBeReadIsReportedAndNeverSavedOverButCanBeDeleted()
    {
        var slot = SaveToANewSlot("Mine");
        File.WriteAllText(slot, "{ cut off");

        // A damaged file yields no description, so the slot is picked by its file name. With no
        // summary, the answer is a space and the status.
        Assert.Equal(" error", ChooseSlot(Path.GetFileNameWithoutExtension(slot)));
        // After the failed choice there is no slot to save to, and the damaged file must stay as
        // it was.
        Assert.False(Save([1, 2], "Other"));
        Assert.Equal("{ cut off", File.ReadAllText(slot));

        // DELETE asks again before it acts: KEEP leaves the file, and a second DELETE removes it.
        // Closing the chooser is what brings the answer.
        Assert.Equal(" closed", ChooseSlot("DELETE", "KEEP", "close"));
        Assert.True(File.Exists(slot));
        Assert.Equal(" closed", ChooseSlot("DELETE", "DELETE", "close"));
        Assert.False(File.Exists(slot));
    }

    [Fact]
    public void TheChooserNeedsAnAccountAndStopsAtTenSlotsWithPlainNames()
    {
        // Before signing in, the chooser reports an error without waiting for a click.
        Assert.Equal(" error", ChooseSlot());
        Game.SignIn();
        var saved = new List<bool>();
        // Ten plain names fill the slots. The eleventh would lead out of the folder and must be
        // refused.
        foreach (var name in Enumerable.Range(0, 10).Select(number => $"Save{number}").Append("../preferences"))
        {
            ServiceHub.Current.Games.SavedGames?.Commit(name, [1], name, [], saved.Add);
        }

        Services.ShowSaveGameUI((_, _) => { });
        Game.RunSeconds(0.5);

        Assert.Equal([.. Enumerable.Repeat(true, 10), false], saved);
        Assert.False(Game.CanClick("NEW SAVE"));
        Assert.Empty(WidgetProbe.LayoutFaults());
    }

    [Fact]
    public void ScoresAndAchievementsReportedWhileSignedInShowInALaterRun()
    {
        // Sent before signing in, so 999 must be missing from the list below, as must the score
        // for _Moon. The two that remain are listed with the highest first.
        Services.ReportScore("_Forest", 999);
        Game.SignIn();
        Services.ReportScore("_Forest", 700);
        Services.ReportScore("_Forest", 4200);
        Services.ReportScore("_Moon", 1);
        Services.ReportScore(GameServiceInterface.MultiplayerLeaderboard, 17);
        Services.UnlockAchievement(QELAchievement.IdOf(eACHIEVEMENTINDEX.eSPEEDY), null);

        Game.Restart();
        Services.ShowLeaderboardUI();
        Game.RunSeconds(0.5);
        Assert.Equal(["4200 m", "700 m"], WidgetProbe.VisibleTexts().Where(text => text.EndsWith(" m")));
        Game.Click("ONLINE WINS");
        Assert.True(Game.Shows("17") && !Game.Shows("4200 m"));
        Assert.Empty(WidgetProbe.LayoutFaults());
        // Closes the leaderboards, so that their title cannot still be on screen when the
        // achievements are checked.
        Game.Tap(Key.Escape);

        Services.ShowAchievementsUI();
        Game.RunSeconds(0.5);
        Assert.True(Game.Shows("1 / 23") && !Game.Shows("LEADERBOARDS"));
        Assert.Empty(WidgetProbe.LayoutFaults());
    }

    [Fact]
    public void RemindersShowWhenDueAndOverdueOnesAtTheNextLaunch()
    {
        Game.LaunchedAt = new DateTimeOffset(2026, 6, 1, 23, 40, 0, TimeSpan.Zero);
        ScheduleReminders(nextDailyBonusSeconds: 10);
        // Scheduling again must not list the reminders twice, nor move the first: it still comes
        // about 10 s after the start, between the checks at 9 and 11 s.
        ScheduleReminders(nextDailyBonusSeconds: 0);
        var schedule = Assert.IsType<LocalNotifications>(ServiceHub.Current.Notifications).Scheduled;
        // Gives the day of the month and the time. The quoted colon stays a colon in any culture.
        Assert.Equal(["1 23:40", "3 19:40", "4 19:40", "6 19:40", "14 19:40"], schedule.Select(due => $"{due.FireTime:d HH':'mm}"));

        Game.RunSeconds(9);
        Assert.False(Game.Shows("Your daily bonus is ready!"));
        Game.RunUntil(() => Game.Shows("Your daily bonus is ready!"), withinSeconds: 2);

        Game.Restart();
        // This is the evening of the 7th, when the reminders of the 3rd, 4th and 6th are overdue
        // and that of the 14th is not. Scheduling anew must not lose the overdue message, and 5 s
        // into the run no text may be left.
        Game.LaunchedAt += TimeSpan.FromDays(6);
        ScheduleReminders(nextDailyBonusSeconds: 1000);
        Game.RunSeconds(1);
        Assert.True(Game.Shows("Drift in the dirt!"));
        Game.RunSeconds(4);
        Assert.Empty(WidgetProbe.VisibleTexts());
    }

    [Fact]
    public void SharingCopiesTheMessage()
    {
        // The brackets hold what a label could take for a colour code, and the address must still
        // be shown and copied in full.
        QELSharing.Share("SHARE", "TAKE LOOK AT THIS !", "https://example.org/[ff0000]");
        Game.ClickWhenShown("COPY");

        Assert.True(Game.Shows("https://example.org/[ff0000]"));
        Assert.Equal("TAKE LOOK AT THIS !\nhttps://example.org/[ff0000]", App.Clipboard);
    }

    private static void ScheduleReminders(double nextDailyBonusSeconds)
    {
        QELNotificationManager.Instance.Init();
        QELNotificationManager.Instance.ScheduleNotifications(nextDailyBonusSeconds);
    }

    /// <returns>The summary and the status, after these clicks in the chooser.</returns>
    private string? ChooseSlot(params string[] clicks)
    {
        // Null means that no answer has come yet. The clicks must end with one that chooses a slot
        // or closes the chooser, or the wait below runs out.
        string? answer = null;
        Services.ShowSaveGameUI((summary, status) => answer = $"{string.Join('|', summary ?? [])} {status}");
        Array.ForEach(clicks, name => Game.ClickWhenShown(name));
        Game.RunUntil(() => answer is not null);
        return answer;
    }

    private bool? Save(byte[] data, string description)
    {
        // Null keeps "no outcome yet" apart from a save that was refused.
        bool? saved = null;
        Services.SaveGame(data, description, null, outcome => saved = outcome);
        Game.RunUntil(() => saved is not null);
        return saved;
    }

    /// <returns>The slot's file.</returns>
    private string SaveToANewSlot(string description)
    {
        Game.SignIn();
        Assert.Equal(" success", ChooseSlot("NEW SAVE"));
        Assert.True(Save(PlayerData.Instance.GetSaveGameData(), description));
        // Holds only while this is the single slot in the folder, so call it once in a test.
        return Assert.Single(Directory.GetFiles(DataFiles.PathOf(LocalSavedGames.Folder)));
    }

    private sealed class BackKeyListener(Action pressed) : Component
    {
        protected override void OnFrame()
        {
            // Asks the devices in its own frame, so it hears the key unless something else has
            // taken it first.
            if (Devices.WasPressed(Key.Escape))
            {
                pressed();
            }
        }
    }
}
