using Korvane.Game.Services;
using Korvane.Platform.Hosting;

namespace Korvane.Testing;

// What the start-up scene and the menu do for the services, for tests that begin somewhere else.
public sealed partial class TestGame
{
    public void SignIn()
    {
        GameServiceInterface.Instance.SignIn(null, silent: true);
        RunUntil(GameServiceInterface.Instance.IsAuthenticated);
    }

    /// <summary>Starts the advertising, and has a video ready a few frames later.</summary>
    public void LoadVideo()
    {
        var videos = QELRewardedVideoManager.Instance;
        QELAdmob.Instance.Initialize();
        RunUntil(videos.IsAdsInitialized);
        videos.LoadVideo();
        RunUntil(videos.IsVideoAvaliable);
    }

    /// <summary>Waits for a video to open and sits through it, until its reward has been handed out.</summary>
    public void WatchVideo()
    {
        RunUntil(() => this.CanClick("SKIP"));
        RunUntil(() => !this.CanClick("SKIP"));
        RunFrames(2);
    }
}
