using Korvane.Platform.Hosting;
using Korvane.Platform.Services;
using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>Brings up the remote values and the crash reporter at start-up, without ever holding the game up for long.</summary>
public sealed partial class CloudServicesSetup : Component
{
    private static CloudServicesSetup? sInstance;

    private bool mInitializeOnce = true;

    public static CloudServicesSetup Instance => LastingInstance.Of(ref sInstance, static () => new CloudServicesSetup());

    private static bool PlatformHasCloud => App.Kind is PlatformKind.Android or PlatformKind.Ios;

    private static ICloudServices Cloud => ServiceHub.Current.Cloud;

    /// <summary>
    /// Calls <paramref name="done"/> once: when the remote values are in force, after <paramref name="timeOut"/> real
    /// seconds, or as soon as it is clear that there are no services. A second call does nothing.
    /// </summary>
    public void Initialize(Action? done, float timeOut)
    {
        if (!mInitializeOnce)
        {
            return;
        }

        mInitializeOnce = false;
        if (!PlatformHasCloud)
        {
            done?.Invoke();
            return;
        }

        Cloud.CheckDependencies(missing =>
        {
            if (missing is not null)
            {
                Log.Error($"Could not resolve the cloud services' dependencies: {missing}");
                done?.Invoke();
                return;
            }

            RemoteCfg.Instance.Initialize(done, timeOut);
            Cloud.StartCrashReports();
        });
    }

    public sealed class Analytics : QELSingletone<Analytics>
    {
        /// <param name="amount">Millionths of the currency's unit.</param>
        public void SendAdRevenueData(
            double amount, string currency, string networkName, string adPlatform, string placement, string format, string unit)
        {
            // The game's own network reports its impressions itself: a second report needs a switch, and another name.
            var isOwnNetwork = adPlatform == QELAdmob.RevenueSource;
            if (!PlatformHasCloud || (isOwnNetwork && !RemoteCfg.Instance.SendAdRevenueToAnalyticsExplicit))
            {
                return;
            }

            Cloud.LogEvent(
                isOwnNetwork ? "custom_ad_impression" : "ad_impression",
                ("ad_platform", adPlatform),
                ("ad_source", networkName),
                ("ad_unit_name", unit),
                ("ad_format", format),
                ("value", amount),
                ("currency", currency));
        }
    }
}
