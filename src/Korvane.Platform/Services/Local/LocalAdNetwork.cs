/*
 * Answers each full-screen request with a Video that the service screens play. Start stores
 * whether the player consented, and Load's posted callback reads that to decide if the viewer is
 * greeted by name. Each Video can be shown once: Show raises Opened and Paid, hands over to the
 * screens, and ends with Closed once they answer.
 */
using Korvane.Platform.Storage;

namespace Korvane.Platform.Services;

/// <summary>
/// Always has a video to show: the game's own card, which advertises nothing and earns nothing. It has no banners.
/// </summary>
public sealed class LocalAdNetwork(IServiceScreens screens) : IAdNetwork
{
    private bool mMayUseName;

    public void Start(AdNetworkOptions options, Action started)
    {
        mMayUseName = options.Privacy.HasConsented;
        MainThread.Post(started);
    }

    /// <summary>
    /// The name is looked up when the callback runs, so a change in the settings counts from the
    /// next load.
    /// </summary>
    public void Load(AdFormat format, string unitId, Action<IFullScreenAd?> loaded) =>
        MainThread.Post(() => loaded(new Video(screens, unitId, mMayUseName ? Settings.Current.Player.Name : "")));

    /// <summary>
    /// The answer of false says that no banner came; the returned object only gives the caller an
    /// IAd to hold.
    /// </summary>
    public IAd ShowBanner(string unitId, int? width, Action<bool> loaded)
    {
        MainThread.Post(() => loaded(false));
        return new Video(screens, unitId, viewer: "");
    }

    private sealed class Video(IServiceScreens screens, string unitId, string viewer) : IFullScreenAd
    {
        public event Action<AdPayment>? Paid;

        public event Action? Opened;

        public event Action? Closed;

        public event Action<string>? FailedToOpen;

        public string UnitId => unitId;

        public bool CanShow { get; private set; } = true;

        public void Show(Action? rewarded)
        {
            if (!CanShow)
            {
                FailedToOpen?.Invoke("The video was already used.");
                return;
            }

            // Cleared before any event is raised, so a handler that calls Show again gets
            // FailedToOpen and not a second playback.
            CanShow = false;
            Opened?.Invoke();
            Paid?.Invoke(new AdPayment(0, "EUR"));
            screens.PlayVideo(viewer, watched =>
            {
                // The reward comes before Closed, so a Closed handler already finds it granted.
                if (watched)
                {
                    rewarded?.Invoke();
                }

                Closed?.Invoke();
            });
        }

        /// <summary>A video that is already on screen plays on.</summary>
        public void Dispose() => CanShow = false;
    }
}
