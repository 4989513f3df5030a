/*
 * Drives the rewarded videos, interstitials, ad revenue reports and start-up fetch through their
 * public managers. Tests that need control over the network install a ScriptedAdNetwork before
 * they load anything, and then send its notices themselves. Callbacks put their outcome into
 * mAnswers, so its content and order show who was answered, how often and with what. Time passes
 * only through the Game.Run calls, which lets a test look just before and just after a limit.
 */
using System.Text;
using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Platform.Hosting;
using Korvane.Platform.Storage;
using Korvane.Testing;

namespace Korvane.Game.Tests.Services;

public sealed class AdvertisingTests : GameTest
{
    /// <summary>
    /// Starts empty for each test, because xUnit makes a new instance of the class for every case.
    /// </summary>
    private readonly List<bool> mAnswers = [];

    private static QELRewardedVideoManager Videos => QELRewardedVideoManager.Instance;

    [Fact]
    public void ALateRewardNeverPaysForTheNextVideoAndAFailedOneIsAnswered()
    {
        var network = ScriptedAdNetwork.Install();
        Game.LoadVideo();
        ShowNextVideo();
        network.Shown[0].Close();
        // This reward comes after its video has closed. The same one is sent again below while the
        // second video is up, where it must not count for that one either.
        network.Shown[0].Reward?.Invoke();
        ShowNextVideo();
        network.Shown[0].Reward?.Invoke();
        network.Shown[1].Close();
        ShowNextVideo();
        network.Shown[2].Fail();
        Game.RunFrames(1);

        Assert.Equal([false, false, false], mAnswers);
        Assert.Contains(Game.Logged, entry => entry.Message.EndsWith("with error : no screen"));
    }

    /// <summary>
    /// The extra load happens while a video is showing, and must not replace the one whose reward
    /// is still due.
    /// </summary>
    [Fact]
    public void LoadingTheNextVideoDoesNotCostTheRewardOfTheOneThatIsPlaying()
    {
        Game.LoadVideo();
        ShowNextVideo();
        Videos.LoadVideo();
        Game.WatchVideo();

        Assert.Equal([true], mAnswers);
    }

    /// <summary>
    /// Mode 0 gives a single request and so no waits. Mode 2 doubles the wait from 8 up to 64 and
    /// stays there: five waits add up to 184 seconds, and a sixth would end at 248, beyond the 200
    /// that are run.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(2, new[] { 8, 16, 32, 64, 64 })]
    public async Task FailedLoadsAreRetriedEverLaterIfTheLoadingModeSaysSo(int mode, int[] waits)
    {
        using var server = new LoopbackSite();
        Settings.Current = Settings.Current with { RemoteSettingsAddress = server.Address };
        var remote = RemoteConfig.Instance;
        await server.Serve(Encoding.ASCII.GetBytes($"1:1:80;{mode}"), Game, until: () => remote.IsRetrieved);
        var network = ScriptedAdNetwork.Install();
        network.HasStock = false;

        Videos.AdsInterface.Initialize();
        Game.RunSeconds(200);

        // Pairs each request with the one before it: requests at 0, 8 and 24 seconds give 8 and
        // 16. Rounding absorbs the fractions that frames add.
        Assert.Equal(waits, network.RequestedAt.Skip(1).Zip(network.RequestedAt, (later, earlier) => (int)Math.Round(later - earlier)));
        Assert.False(Videos.IsVideoAvaliable());
    }

    /// <summary>
    /// Empty remote values leave reporting on for Android. Either switch set to false turns it off,
    /// and Standalone does not report even with the defaults.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "{}", true)]
    [InlineData(PlatformKind.Android, """{ "SendAdRevenueToAnalyticsExplicit": false }""", false)]
    [InlineData(PlatformKind.Android, """{ "SubscribeAdRevenueEvents": false }""", false)]
    [InlineData(PlatformKind.Standalone, "{}", false)]
    public void RevenueIsReportedOnlyWhereTheRemoteValuesAllow(PlatformKind kind, string remoteValues, bool isReported)
    {
        App.Kind = kind;
        var network = ScriptedAdNetwork.Install();
        WriteRemoteValues(remoteValues);
        CloudServicesSetup.Instance.Initialize(() => mAnswers.Add(true), timeOut: 2);
        // Half a second is well short of the time-out of 2, so this answer comes from the fetch.
        // The 3 seconds run later pass the time-out, and Assert.Single then shows that it did not
        // answer a second time.
        Game.RunUntil(() => mAnswers.Count > 0, withinSeconds: 0.5);
        Game.LoadVideo();
        ShowNextVideo();

        network.Shown[0].Pay(1_500_000);
        Game.RunSeconds(3);

        var journal = DataFiles.PathOf("services", "events.log");
        Assert.Single(mAnswers);
        Assert.Equal(isReported, File.Exists(journal));
        if (isReported)
        {
            // The amount is logged in millionths, as it was paid: 1500000 is 1.50 EUR. EndsWith
            // leaves the beginning of the line out of the comparison.
            Assert.EndsWith(
                "custom_ad_impression ad_platform=Admob ad_source=Admob ad_unit_name=korvane.ads.rewarded ad_format=Rewarded_ad value=1500000 currency=EUR",
                Assert.Single(File.ReadLines(journal)));
        }
    }

    [Fact]
    public void AFailedFetchIsReportedAndTheStartUpGoesOnAtItsTimeOut()
    {
        WriteRemoteValues("{ broken");
        CloudServicesSetup.Instance.Initialize(() => mAnswers.Add(true), timeOut: 2);

        // Looks 0.1 seconds before the time-out, then well after it: the failed fetch must not
        // answer early, and the start-up is answered once. 50 is what RemoteIntTest holds when no
        // value was fetched.
        Game.RunSeconds(1.9);
        Assert.Empty(mAnswers);
        Game.RunSeconds(3);

        Assert.Single(mAnswers);
        Assert.Equal(50, CloudServicesSetup.RemoteCfg.Instance.RemoteIntTest);
        Assert.Contains(Game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("remote-values.json"));
    }

    [Fact]
    public void InterstitialsKeepTheirDistance()
    {
        var interstitials = QELInterstitialAdManager.Instance;
        Game.LoadVideo();
        interstitials.LoadInterstitial();
        // At 79 seconds an interstitial is still refused, and at 81 it may be shown.
        Game.RunSeconds(79);
        Assert.False(interstitials.CanShowInterstital());
        Game.RunSeconds(2);

        interstitials.ShowInterstitial(() => mAnswers.Add(true), () => mAnswers.Add(false));
        Game.WatchVideo();
        interstitials.LoadInterstitial();
        Game.RunSeconds(1);

        // The first callback adds true and the second false, so this also checks their order. The
        // next ad is loaded by now but may not be shown, as the wait has begun again.
        Assert.Equal([true, false], mAnswers);
        Assert.True(interstitials.IsAdAvaliable());
        Assert.False(interstitials.CanShowInterstital());
    }

    [Fact]
    public void ASimulatedVideoFreezesTheGameAndThenGivesItsTimeBack()
    {
        // An unusual scale, so that giving back a plain 1 would be noticed.
        Clock.Scale = 1.03f;
        QELSimulatedAds.Instance.OnRewardedVideoWatchedEvent += mAnswers.Add;
        QELSimulatedAds.Instance.ShowRewardedVideoAd();

        Game.RunSeconds(2);
        Assert.Equal(0, Clock.Scale);
        Game.RunSeconds(1.1);
        Assert.Equal((1.03f, true), (Clock.Scale, Assert.Single(mAnswers)));
    }

    private static void WriteRemoteValues(string json) =>
        DataFiles.Write(DataFiles.PathOf("services", "remote-values.json"), Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Runs the game until a video is ready and shows it. The outcome reaches mAnswers later, when
    /// the video is closed or fails.
    /// </summary>
    private void ShowNextVideo()
    {
        Game.RunUntil(Videos.IsVideoAvaliable);
        Videos.ShowVideo("menu", mAnswers.Add);
    }
}
