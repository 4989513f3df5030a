/*
 * Spaces out interstitial advertisements and loads them through AdLoadPasses, which gets
 * LoadInterstitial as its Retry. ShowInterstitial checks the quiet period and looks for a ready
 * network, then stores the time that the next CanShowInterstital measures from. Loading has to
 * wait for OnCreate, which sets mInitiated.
 */
using Korvane.Game.Profile;
using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>Loads and shows advertisements that the player did not ask for, no more often than the remote settings allow.</summary>
public sealed class QELInterstitialAdManager : QELSingleManager<QELInterstitialAdManager>
{
    private readonly AdLoadPasses mLoading;
    private bool mInitiated;

    public QELInterstitialAdManager() => mLoading = new AdLoadPasses("Interstitial Add Reset")
    {
        Manager = this,
        Mode = () => RemoteConfig.Instance.AdLoadingMode2,
        Request = (network, answer) => network.LoadInterstitialAd(answer),
        Retry = LoadInterstitial,
    };

    public QELAdsInterface AdsInterface => QELAdmob.Instance;

    public void LoadInterstitial()
    {
        // A call made too early or during a lock is dropped, not queued.
        if (mInitiated && !mLoading.IsLocked)
        {
            mLoading.Begin();
        }
    }

    public bool IsAdAvaliable() => ReadyNetwork() is not null;

    public bool CanShowInterstital()
    {
        // A negative stored time counts as 0. With a period of 60 and a last show at 100, 160 is
        // still too early and 161 passes.
        var quietSince = Math.Max(0, Config.Game.Ads.LastInterstitialShownTime);
        return Clock.RealNow - quietSince > RemoteConfig.Instance.ShowAdsTimePeriod && IsAdAvaliable();
    }

    /// <summary>Neither callback is called unless <see cref="CanShowInterstital"/>.</summary>
    public void ShowInterstitial(Action? onShow, Action? onDismiss)
    {
        if (CanShowInterstital() && ReadyNetwork() is { } network)
        {
            // Stamped before the network is asked, so the period starts even if nothing opens.
            Config.Game.Ads.LastInterstitialShownTime = Clock.RealNow;
            network.ShowInterstitialAd(onShow, onDismiss);
            QELAnalytics.Instance.SendInterstitialAdShown(network.NetworkName, "GameOverInterstitial");
        }
    }

    protected override void OnCreate()
    {
        Owner.SurvivesSceneLoads = true;
        mInitiated = true;
    }

    private QELAdsInterface? ReadyNetwork() => mLoading.AdsServiceList.Find(static network => network.IsInterstialAdReady());
}
