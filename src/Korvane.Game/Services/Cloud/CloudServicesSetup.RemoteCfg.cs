/*
 * Keeps typed copies of the remote values, filled once from the defaults and again after a fetch
 * has been activated. Initialize starts a time-out and then SetDefaults, whose callback populates
 * and fetches. Activation and the timer both lead to AnswerOnce, and whichever comes first calls
 * the waiting callback. A late activation still populates the properties.
 */
using System.Globalization;
using Korvane.Platform.Services;
using QELLibraries;

namespace Korvane.Game.Services;

public sealed partial class CloudServicesSetup
{
    /// <summary>The remote values. They read 0, empty and false until the service has taken their defaults.</summary>
    public sealed class RemoteCfg : QELSingletone<RemoteCfg>
    {
        /// <summary>
        /// Keys are the property names, the same ones Populate reads. Values are text, so switches
        /// are written in a form that bool.TryParse accepts.
        /// </summary>
        private static readonly Dictionary<string, string> sDefaults = new()
        {
            [nameof(RemoteIntTest)] = "50",
            [nameof(MediationSelection)] = QELAdmob.RevenueSource,
            [nameof(SendAdRevenueToAnalyticsExplicit)] = bool.TrueString,
            [nameof(SubscribeAdRevenueEvents)] = bool.TrueString,
        };

        private readonly QELTimer mInitTimeOut = new("InitTimeOut", realtime: true);
        private Action? mDone;
        private bool mInitializeOnce = true;
        private bool mInitialized;

        public int RemoteIntTest { get; private set; }

        public string MediationSelection { get; private set; } = "";

        public bool SendAdRevenueToAnalyticsExplicit { get; private set; }

        /// <summary>Whether the adapter listens for what its advertisements pay.</summary>
        public bool SubscribeAdRevenueEvents { get; private set; }

        private static IRemoteValues Values => Cloud.RemoteValues;

        /// <summary>Values that arrive after the time-out still take effect.</summary>
        public void Initialize(Action? done, float timeout)
        {
            // Only the first call starts anything. A later callback is called at once if a fetch
            // has been activated, and otherwise not at all.
            if (!mInitializeOnce)
            {
                if (mInitialized)
                {
                    done?.Invoke();
                }

                return;
            }

            (mInitializeOnce, mDone) = (false, done);
            mInitTimeOut.Interval = timeout;
            mInitTimeOut.OnTick += AnswerOnce;
            // Started before the service is asked, so the caller gets an answer even if the
            // service stays silent.
            mInitTimeOut.Start(CloudServicesSetup.Instance);
            Values.SetDefaults(sDefaults, () =>
            {
                Populate();
                FetchDataAsync();
            });
        }

        private static bool Switch(string key) => bool.TryParse(Values[key], out var isOn) && isOn;

        private void FetchDataAsync() => Values.Fetch(failure =>
        {
            if (failure is not null)
            {
                Log.Error($"{nameof(FetchDataAsync)} was unsuccessful\nLastFetchStatus: {failure}");
                // The defaults stay in force, and the caller is answered by the timer.
                return;
            }

            Values.Activate(() =>
            {
                Populate();
                mInitialized = true;
                AnswerOnce();
            });
        });

        private void Populate()
        {
            // Text that is not a whole number gives 0, not the default of 50.
            RemoteIntTest = int.TryParse(Values[nameof(RemoteIntTest)], CultureInfo.InvariantCulture, out var number) ? number : 0;
            MediationSelection = Values[nameof(MediationSelection)];
            SendAdRevenueToAnalyticsExplicit = Switch(nameof(SendAdRevenueToAnalyticsExplicit));
            SubscribeAdRevenueEvents = Switch(nameof(SubscribeAdRevenueEvents));
        }

        private void AnswerOnce()
        {
            // Cleared before the call, so the later of timer and activation finds nothing left to
            // call.
            var done = mDone;
            mDone = null;
            done?.Invoke();
        }
    }
}
