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

public sealed class ServiceScreensTests : IDisposable
{
    private readonly TestGame mGame = new();

    private static QELRewardedVideoManager Videos => QELRewardedVideoManager.Instance;

    private static GameServiceInterface Services => GameServiceInterface.Instance;

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData("watch", true)]
    [InlineData("skip", false)]
    [InlineData("back", false)]
    public void AVideoPaysOnceIfWatchedAndHoldsAllInputWhileTheGameIsFrozen(string action, bool pays)
    {
        var (answers, rewards, backReachedTheGame) = (new List<bool>(), 0, false);
        mGame.LoadScene(() => UiRoot.Create().With(Kit.Button("BENEATH")));
        mGame.LoadVideo();
        new SceneObject("Listener").Add(new BackKeyListener(() => backReachedTheGame = true));
        Videos.OnVideoWatchedEvent += _ => rewards++;
        Clock.Scale = 0.00001f;

        Videos.ShowVideo("menu", answers.Add);
        Assert.False(mGame.CanClick("BENEATH"));
        mGame.RunSeconds(4.8);
        Assert.Empty(answers);
        if (action == "skip")
        {
            mGame.Click("SKIP");
        }
        else if (action == "back")
        {
            mGame.Tap(Key.Escape);
        }

        mGame.RunSeconds(10);

        Assert.Equal((pays, pays ? 1 : 0), (Assert.Single(answers), rewards));
        Assert.False(backReachedTheGame);
        Assert.True(mGame.CanClick("BENEATH") && Videos.IsVideoAvaliable());
        mGame.Tap(Key.Escape);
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
        mGame.ClickWhenShown(button);
        mGame.RunUntil(() => answers == 1);

        mGame.Restart();
        QELAdmobConsent.Instance.RequestConsent(_ => answers++);
        mGame.RunUntil(() => answers == 2);
        mGame.LoadVideo();
        Videos.ShowVideo("menu", null);

        Assert.Equal(isPersonal, mGame.Shows("A TIP FOR YOU, DRIVER"));
    }

    [Fact]
    public void ASlotSavedInOneRunIsReadInTheNextEvenWithoutTheProfile()
    {
        PlayerData.Instance.Cash = 12345;
        PlayerData.Instance.StampSavedToCloudDate();
        var slot = SaveToANewSlot("Mine");
        Assert.Matches(@"^Save\d{7}\.json$", Path.GetFileName(slot));

        mGame.Restart();
        Array.ForEach(Directory.GetFiles(mGame.DataFolder, Preferences.FileName + "*"), File.Delete);
        mGame.SignIn();
        Assert.Equal(5000, PlayerData.Instance.Cash);

        Assert.Equal("12345|1|2026-06-01 12:00:00 success", ChooseSlot("Mine"));
        Services.LoadGameData(data => PlayerData.Instance.SetSaveGameData(data ?? []));
        Assert.Equal(12345, PlayerData.Instance.Cash);

        Assert.True(Save([1, 2], "Mine"));
        Services.LoadGameData(data => Assert.Equal([1, 2], data));
    }

    [Fact]
    public void ASlotThatCannotBeReadIsReportedAndNeverSavedOverButCanBeDeleted()
    {
        var slot = SaveToANewSlot("Mine");
        File.WriteAllText(slot, "{ cut off");

        Assert.Equal(" error", ChooseSlot(Path.GetFileNameWithoutExtension(slot)));
        Assert.False(Save([1, 2], "Other"));
        Assert.Equal("{ cut off", File.ReadAllText(slot));

        Assert.Equal(" closed", ChooseSlot("DELETE", "KEEP", "close"));
        Assert.True(File.Exists(slot));
        Assert.Equal(" closed", ChooseSlot("DELETE", "DELETE", "close"));
        Assert.False(File.Exists(slot));
    }

    [Fact]
    public void TheChooserNeedsAnAccountAndStopsAtTenSlotsWithPlainNames()
    {
        Assert.Equal(" error", ChooseSlot());
        mGame.SignIn();
        var saved = new List<bool>();
        foreach (var name in Enumerable.Range(0, 10).Select(number => $"Save{number}").Append("../preferences"))
        {
            ServiceHub.Current.Games.SavedGames?.Commit(name, [1], name, [], saved.Add);
        }

        Services.ShowSaveGameUI((_, _) => { });
        mGame.RunSeconds(0.5);

        Assert.Equal([.. Enumerable.Repeat(true, 10), false], saved);
        Assert.False(mGame.CanClick("NEW SAVE"));
        Assert.Empty(WidgetProbe.LayoutFaults());
    }

    [Fact]
    public void ScoresAndAchievementsReportedWhileSignedInShowInALaterRun()
    {
        Services.ReportScore("_Forest", 999);
        mGame.SignIn();
        Services.ReportScore("_Forest", 700);
        Services.ReportScore("_Forest", 4200);
        Services.ReportScore("_Moon", 1);
        Services.ReportScore(GameServiceInterface.MultiplayerLeaderboard, 17);
        Services.UnlockAchievement(QELAchievement.IdOf(eACHIEVEMENTINDEX.eSPEEDY), null);

        mGame.Restart();
        Services.ShowLeaderboardUI();
        mGame.RunSeconds(0.5);
        Assert.Equal(["4200 m", "700 m"], WidgetProbe.VisibleTexts().Where(text => text.EndsWith(" m")));
        mGame.Click("ONLINE WINS");
        Assert.True(mGame.Shows("17") && !mGame.Shows("4200 m"));
        Assert.Empty(WidgetProbe.LayoutFaults());
        mGame.Tap(Key.Escape);

        Services.ShowAchievementsUI();
        mGame.RunSeconds(0.5);
        Assert.True(mGame.Shows("1 / 23") && !mGame.Shows("LEADERBOARDS"));
        Assert.Empty(WidgetProbe.LayoutFaults());
    }

    [Fact]
    public void RemindersShowWhenDueAndOverdueOnesAtTheNextLaunch()
    {
        mGame.LaunchedAt = new DateTimeOffset(2026, 6, 1, 23, 40, 0, TimeSpan.Zero);
        ScheduleReminders(nextDailyBonusSeconds: 10);
        ScheduleReminders(nextDailyBonusSeconds: 0);
        var schedule = Assert.IsType<LocalNotifications>(ServiceHub.Current.Notifications).Scheduled;
        Assert.Equal(["1 23:40", "3 19:40", "4 19:40", "6 19:40", "14 19:40"], schedule.Select(due => $"{due.FireTime:d HH':'mm}"));

        mGame.RunSeconds(9);
        Assert.False(mGame.Shows("Your daily bonus is ready!"));
        mGame.RunUntil(() => mGame.Shows("Your daily bonus is ready!"), withinSeconds: 2);

        mGame.Restart();
        mGame.LaunchedAt += TimeSpan.FromDays(6);
        ScheduleReminders(nextDailyBonusSeconds: 1000);
        mGame.RunSeconds(1);
        Assert.True(mGame.Shows("Drift in the dirt!"));
        mGame.RunSeconds(4);
        Assert.Empty(WidgetProbe.VisibleTexts());
    }

    [Fact]
    public void SharingCopiesTheMessage()
    {
        QELSharing.Share("SHARE", "TAKE LOOK AT THIS !", "https://example.org/[ff0000]");
        mGame.ClickWhenShown("COPY");

        Assert.True(mGame.Shows("https://example.org/[ff0000]"));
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
        string? answer = null;
        Services.ShowSaveGameUI((summary, status) => answer = $"{string.Join('|', summary ?? [])} {status}");
        Array.ForEach(clicks, name => mGame.ClickWhenShown(name));
        mGame.RunUntil(() => answer is not null);
        return answer;
    }

    private bool? Save(byte[] data, string description)
    {
        bool? saved = null;
        Services.SaveGame(data, description, null, outcome => saved = outcome);
        mGame.RunUntil(() => saved is not null);
        return saved;
    }

    /// <returns>The slot's file.</returns>
    private string SaveToANewSlot(string description)
    {
        mGame.SignIn();
        Assert.Equal(" success", ChooseSlot("NEW SAVE"));
        Assert.True(Save(PlayerData.Instance.GetSaveGameData(), description));
        return Assert.Single(Directory.GetFiles(DataFiles.PathOf(LocalSavedGames.Folder)));
    }

    private sealed class BackKeyListener(Action pressed) : Component
    {
        protected override void OnFrame()
        {
            if (Devices.WasPressed(Key.Escape))
            {
                pressed();
            }
        }
    }
}
