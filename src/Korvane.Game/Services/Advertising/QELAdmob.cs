/*
 * Starts the advertising network and takes rewarded videos through loading, showing and ending.
 * Until the network's start notice has been handled, loads are refused and no video is ready. A
 * load answers through the loaded event; a showing ends in EndVideo, which reports whether the
 * reward was earned. The fields are changed by handlers that Queued passes to the frame's
 * dispatcher, so they need no lock as long as new notices go the same way.
 */
using Korvane.Game.Profile;
using Korvane.Platform.Hosting;
using Korvane.Platform.Services;
using Korvane.Platform.Storage;
using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>
/// The adapter to the platform's advertising network. The network's notices may come on any thread, so each is queued and
/// handled in the next frame. This file has the start and the rewarded videos, which are all that the game shows.
/// </summary>
public abstract partial class QELAdmob : QELAdsInterface
{
    /// <summary>The network's name in revenue events.</summary>
    public const string RevenueSource = "Admob";

    private const string ConsentVersion = "1.0.0";

    private static QELAdmob? sInstance;

    private IFullScreenAd? mRewardBasedVideoAd;
    /// <summary>
    /// True from the request until its answer, so that two loads do not overlap.
    /// </summary>
    private bool mRewardedVideoAdRequested;

    // The video itself, not a flag: a reward that arrives after its video has closed must not count for the next one.
    private IFullScreenAd? mVideoThatEarnedReward;

    public static QELAdmob Instance => LastingInstance.Of(ref sInstance, static () => new AndroidAdmob());

    protected static QELStringKeys Keys => QELStringKeys.Instance;

    protected AdUnitSettings AdUnits { get; set; } = new("", "", "", "");

    private static IAdNetwork Network => ServiceHub.Current.Ads;

    public override void Initialize()
    {
        if (Initialized)
        {
            return;
        }

        NetworkName = "admob";
        // The loads read their unit ids from AdUnits, which is blank until this call.
        RetreiveAdUnitIDs();
        var privacy = PrivacyFor(ServiceHub.Current.Consent.HasConsented);
        var options = new AdNetworkOptions(privacy, App.Kind == PlatformKind.Ios, Settings.Current.Services.TestDevices);
        Network.Start(options, Queued(() =>
        {
            Initialized = true;
            ThrowOnInitlizedEvent();
        }));
    }

    public override void LoadRewardedVideoAd(Action<bool>? onLoad)
    {
        RewardedLoadedAction = onLoad;
        if (!Initialized || mRewardedVideoAdRequested)
        {
            // A refusal is reported as a failed load, so that a caller such as a loading pass gets
            // an answer and can move on.
            ThrowOnRewardedVideoLoadEvent(false);
            return;
        }

        Discard(ref mRewardBasedVideoAd);
        mRewardedVideoAdRequested = true;
        Network.Load(AdFormat.Rewarded, AdUnits.Rewarded, Queued<IFullScreenAd?>(OnRewardedVideoLoaded));
    }

    public override bool IsRewardedVideoAdReady() => Initialized && mRewardBasedVideoAd is { CanShow: true };

    public override void ShowRewardedVideoAd()
    {
        if (Initialized && mRewardBasedVideoAd is { CanShow: true } video)
        {
            // Captures this video and not the field, which may hold another one by the time the
            // reward is handled.
            video.Show(rewarded: Queued(() => mVideoThatEarnedReward = video));
        }
    }

    protected abstract void RetreiveAdUnitIDs();

    protected override void OnCreate() => App.FocusChanged += OnFocusChanged;

    /// <summary>
    /// Runs what Queued has put aside; without it no notice from the network would be handled.
    /// </summary>
    protected override void OnFrame() => TickUpdateDispatcher();

    /// <summary>
    /// Pairs with OnCreate, so that focus changes do not reach a destroyed adapter.
    /// </summary>
    protected override void OnDestroy() => App.FocusChanged -= OnFocusChanged;

    /// <summary>
    /// The sale of data is refused whatever the answer was; the consent entry alone follows it, as
    /// text.
    /// </summary>
    private static AdPrivacy PrivacyFor(bool hasConsented) =>
        new(hasConsented, IsAgeRestricted: false, ConsentVersion, new Dictionary<string, string>
        {
            ["do_not_sell"] = "true",
            ["gdpr.consent"] = hasConsented ? "true" : "false",
        });

    /// <summary>
    /// Takes the field by reference to clear it along with the disposal, so that a disposed ad is
    /// not shown. Null is accepted, as on the first load.
    /// </summary>
    private static void Discard<T>(ref T? ad) where T : class, IAd
    {
        ad?.Dispose();
        ad = null;
    }

    private Action Queued(Action handler) => () => RunOnTheUpdate(handler);

    private Action<T> Queued<T>(Action<T> handler) => notice => RunOnTheUpdate(() => handler(notice));

    private void OnRewardedVideoLoaded(IFullScreenAd? video)
    {
        mRewardedVideoAdRequested = false;
        mRewardBasedVideoAd = video;
        if (video is not null)
        {
            FollowRevenue(video, "Rewarded_ad", payment => Log.Info($"Rewarded ad paid {payment.Millionths} {payment.Currency}."));
            // The comparison is made when the queued handler runs, not when it is attached, so a
            // reward handled before the close is counted.
            video.Closed += Queued(() => EndVideo(video, watched: mVideoThatEarnedReward == video));
            video.FailedToOpen += Queued<string>(error =>
            {
                Log.Error($"Rewarded ad failed to open full screen content with error : {error}");
                EndVideo(video, watched: false);
            });
        }

        ThrowOnRewardedVideoLoadEvent(video is not null);
    }

    private void EndVideo(IFullScreenAd video, bool watched)
    {
        // The next video may have been loaded while this one played.
        if (mRewardBasedVideoAd == video)
        {
            Discard(ref mRewardBasedVideoAd);
        }

        mVideoThatEarnedReward = null;
        // Raised for an unearned reward too, with false, so that the game learns the showing is
        // over.
        ThrowOnRewardedVideoWatchedEvent(watched);
    }

    /// <summary>
    /// Both remote switches are read when the ad arrives, so a later change affects just the ads
    /// that follow.
    /// </summary>
    private void FollowRevenue(IAd ad, string format, Action<AdPayment>? alsoOnPaid = null)
    {
        if (CloudServicesSetup.RemoteCfg.Instance.SubscribeAdRevenueEvents)
        {
            ad.Paid += Queued<AdPayment>(payment =>
            {
                alsoOnPaid?.Invoke(payment);
                // The amount goes out in millionths of the currency: 2500 stands for 0.0025.
                QELAnalytics.Instance.SendAdRevenueData(
                    payment.Millionths, payment.Currency, RevenueSource, RevenueSource, "General", ad.UnitId, format);
            });
        }

        if (RemoteConfig.Instance.SubscribeAdsToAnalytics)
        {
            ServiceHub.Current.Analytics.FollowImpressions(ad);
        }
    }
}

/// <summary>
/// The adapter that Instance creates. The four ids are all strings, so a swapped pair would still
/// compile and load the wrong unit.
/// </summary>
public sealed class AndroidAdmob : QELAdmob
{
    protected override void RetreiveAdUnitIDs() =>
        AdUnits = new(Keys.mAdmobAppIDAndroid, Keys.mAdmobBannerAndroid, Keys.mAdmobInterstitialAndroid, Keys.mAdmobRewardedAndroid);
}

/// <summary>
/// Differs from the Android adapter just in its keys, which must keep the same order.
/// </summary>
public sealed class IOSAdmob : QELAdmob
{
    protected override void RetreiveAdUnitIDs() =>
        AdUnits = new(Keys.mAdmobAppIDIOS, Keys.mAdmobBannerIOS, Keys.mAdmobInterstitialIOS, Keys.mAdmobRewardedIOS);
}
