/*
 * Passes game events on to the analytics service from ServiceHub. Advertising revenue takes
 * another way, through CloudServicesSetup.Analytics, which decides whether to report it.
 * Initialize starts the service once; the sending methods do not check that it has run.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Services;
using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>The game's one entry to the analytics services.</summary>
public sealed class QELAnalytics : QELSingletone<QELAnalytics>
{
    private bool mInitialized;

    private static IGameAnalytics Service => ServiceHub.Current.Analytics;

    public void Initialize()
    {
        if (mInitialized)
        {
            return;
        }

        // Set before the permission question is answered, so a second call in the meantime does
        // not ask again.
        mInitialized = true;
        if (App.Kind == PlatformKind.Ios)
        {
            // The question must come first; the service itself respects whatever the answer is.
            Service.RequestTrackingPermission(_ => Service.Start());
        }
        else
        {
            Service.Start();
        }
    }

    /// <summary>
    /// The last two parameters are unit, format here but format, unit in the method called. All are
    /// strings, so the compiler would not notice a swap.
    /// </summary>
    public void SendAdRevenueData(
        double amount, string currency, string networkName, string adPlatform, string placement, string unit, string format) =>
        CloudServicesSetup.Analytics.Instance.SendAdRevenueData(amount, currency, networkName, adPlatform, placement, format, unit);

    public void SendRewardedVideoAdShown(string network, string placement) =>
        Service.SendAdEvent(AdAction.Shown, AdFormat.Rewarded, network, placement);

    public void SendRewardedVideoGetReward(string network, string placement) =>
        Service.SendAdEvent(AdAction.RewardReceived, AdFormat.Rewarded, network, placement);

    public void SendInterstitialAdShown(string network, string placement) =>
        Service.SendAdEvent(AdAction.Shown, AdFormat.Interstitial, network, placement);

    public void SendLevelComplete(string gameMode, string level, int score) => Service.SendLevelComplete(gameMode, level, score);

    public void SendKeyValueEvent(string key, float value) => Service.SendDesignEvent(key, value);
}
