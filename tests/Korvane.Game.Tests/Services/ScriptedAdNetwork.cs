/*
 * Replaces the advertising service in ServiceHub, so that a test can decide what happens to each
 * ad and when. Load answers within the call itself, with an Ad or with null when HasStock is
 * false. An Ad joins Shown when it is shown, and the test then picks it from there to pay, reward,
 * close or fail it.
 */
using Korvane.Platform.Services;

namespace Korvane.Game.Tests.Services;

/// <summary>A network that misbehaves as the local one never does: the test sends each of its notices by hand.</summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    public bool HasStock { get; set; } = true;

    /// <summary>Real seconds into the run.</summary>
    public List<double> RequestedAt { get; } = [];

    /// <summary>
    /// In order of showing, so Shown[1] is the second ad shown. CanShow reads this list too.
    /// </summary>
    public List<Ad> Shown { get; } = [];

    public static ScriptedAdNetwork Install()
    {
        var network = new ScriptedAdNetwork();
        ServiceHub.Current = ServiceHub.Current with { Ads = network };
        return network;
    }

    public void Start(AdNetworkOptions options, Action started) => started();

    public void Load(AdFormat format, string unitId, Action<IFullScreenAd?> loaded)
    {
        // Noted before the stock is looked at, so refused requests count as well.
        RequestedAt.Add(Clock.RealNow);
        loaded(HasStock ? new Ad(this, unitId) : null);
    }

    public IAd ShowBanner(string unitId, int? width, Action<bool> loaded) => throw new NotSupportedException();

    public sealed class Ad(ScriptedAdNetwork network, string unitId) : IFullScreenAd
    {
        public event Action<AdPayment>? Paid;

        public event Action? Opened;

        public event Action? Closed;

        public event Action<string>? FailedToOpen;

        public string UnitId => unitId;

        /// <summary>
        /// True until Show adds the ad to the list, so an ad can be shown once, whether or not it
        /// was closed.
        /// </summary>
        public bool CanShow => !network.Shown.Contains(this);

        /// <summary>
        /// Kept by Show and not called there: the test invokes it at the moment it wants, even
        /// after Close.
        /// </summary>
        public Action? Reward { get; private set; }

        public void Show(Action? rewarded)
        {
            Reward = rewarded;
            network.Shown.Add(this);
            Opened?.Invoke();
        }

        public void Pay(long millionths) => Paid?.Invoke(new AdPayment(millionths, "EUR"));

        public void Close() => Closed?.Invoke();

        public void Fail() => FailedToOpen?.Invoke("no screen");

        public void Dispose() { }
    }
}
