using Korvane.Game.Profile;
using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>
/// The one place where the game asks for a rewarded video. It keeps one loaded, from its first use to the end of the run.
/// </summary>
public sealed class QELRewardedVideoManager : QELSingleManager<QELRewardedVideoManager>
{
    private readonly AdLoadPasses mLoading;
    private Action<bool>? mVideoWathced;
    private bool mAnyNetworkInitialized;
    private bool mAdsReadyEventFired;
    private string mPreviousNetworkName = "";
    private string mPreviousPlacement = "";

    public QELRewardedVideoManager() => mLoading = new AdLoadPasses("Watch Add Reset")
    {
        Manager = this,
        Mode = () => RemoteConfig.Instance.AdLoadingMode,
        Request = (network, answer) => network.LoadRewardedVideoAd(answer),
        Retry = LoadVideo,
    };

    public event Action? OnVideoReadyEvent;

    /// <summary>
    /// Raised, always with true, for a video watched to its reward; before the callback of <see cref="ShowVideo"/>.
    /// </summary>
    public event Action<bool>? OnVideoWatchedEvent;

    /// <summary>Raised at most once, so ask <see cref="IsAdsInitialized"/> before waiting for it.</summary>
    public event Action? OnAdsInitialized;

    public QELAdsInterface AdsInterface => QELAdmob.Instance;

    public bool IsAdsInitialized() => mAnyNetworkInitialized = mAnyNetworkInitialized || AdsInterface.IsInitialized();

    public bool IsVideoAvaliable() => IsAdsInitialized() && ReadyNetwork() is not null;

    public void LoadVideo()
    {
        Log.Info("QWEASD LoadVideo called ");
        if (mLoading.IsLocked)
        {
            Log.Info("QWEASD LoadVideo locked ");
        }
        else if (IsAdsInitialized())
        {
            mLoading.Begin();
        }
    }

    /// <summary>With no video ready nothing is shown and nothing answered, so ask <see cref="IsVideoAvaliable"/> first.</summary>
    /// <param name="placement">Where in the game the video was offered, for the analytics.</param>
    /// <param name="watched">True when the reward was earned.</param>
    public void ShowVideo(string placement, Action<bool>? watched)
    {
        if (!IsAdsInitialized())
        {
            return;
        }

        mVideoWathced = watched;
        if (ReadyNetwork() is { } network)
        {
            network.ShowRewardedVideoAd();
            (mPreviousNetworkName, mPreviousPlacement) = (network.NetworkName, placement);
            QELAnalytics.Instance.SendRewardedVideoAdShown(mPreviousNetworkName, mPreviousPlacement);
        }
    }

    protected override void OnCreate() => Owner.SurvivesSceneLoads = true;

    protected override void OnStart()
    {
        AdsInterface.OnRewardedVideoLoadEvent += OnVideoLoaded;
        AdsInterface.OnRewardedVideoWatchedEvent += OnVideoWatched;
        if (IsAdsInitialized())
        {
            ThrowInitalizedEventAndLoadVideo();
        }
        else
        {
            AdsInterface.OnInitializedEvent += ThrowInitalizedEventAndLoadVideo;
        }
    }

    private QELAdsInterface? ReadyNetwork() => mLoading.AdsServiceList.Find(static network => network.IsRewardedVideoAdReady());

    private void ThrowInitalizedEventAndLoadVideo()
    {
        _ = new DelayedInvoke(this, RemoteConfig.Instance.AdLoadingTime1, LoadVideo);
        if (OnAdsInitialized is not null && !mAdsReadyEventFired)
        {
            mAdsReadyEventFired = true;
            OnAdsInitialized();
        }
    }

    private void OnVideoLoaded(bool loaded)
    {
        if (loaded)
        {
            mLoading.ForgetFailures();
            OnVideoReadyEvent?.Invoke();
        }
    }

    private void OnVideoWatched(bool watched)
    {
        _ = new DelayedInvoke(this, RemoteConfig.Instance.AdLoadingTime2, LoadVideo);
        if (watched)
        {
            OnVideoWatchedEvent?.Invoke(true);
        }

        mVideoWathced?.Invoke(watched);
        if (watched)
        {
            QELAnalytics.Instance.SendRewardedVideoGetReward(mPreviousNetworkName, mPreviousPlacement);
        }

        mVideoWathced = null;
    }
}
