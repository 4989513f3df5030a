using Korvane.Game.Foundation;
using Korvane.Game.Profile;
using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>
/// An advertising network as the managers see it. Every answer comes on the main thread, and a failure is just false.
/// </summary>
public abstract class QELAdsInterface : UpdateDisptacher
{
    private const float InitializedEventDelay = 0.05f;

    /// <summary>Raised for every finished request: true when a video is ready.</summary>
    public event Action<bool>? OnRewardedVideoLoadEvent;

    /// <summary>Raised when a video closes or fails to open: true when its reward was earned.</summary>
    public event Action<bool>? OnRewardedVideoWatchedEvent;

    public event Action? OnInitializedEvent;

    public string NetworkName { get; protected set; } = "";

    public bool PrivacyPolicyAccepted => PlayerData.Instance.PrivacyPolicyAccepted;

    protected bool Initialized { get; set; }

    // One pending answer of each kind: a later request replaces the earlier one's.
    protected Action<bool>? RewardedLoadedAction { get; set; }

    protected Action<bool>? InterstitialLoadedAction { get; set; }

    protected Action<bool>? AppOpenAdLoadedAction { get; set; }

    public abstract void Initialize();

    public abstract void LoadInterstitialAd(Action<bool>? onLoad);

    public abstract void ShowInterstitialAd(Action? onShow, Action? onDismiss);

    public abstract void LoadRewardedVideoAd(Action<bool>? onLoad);

    public abstract void ShowRewardedVideoAd();

    public abstract void LoadAppOpenAd(Action<bool>? onLoad);

    public abstract void ShowAppOpenAd();

    public abstract bool IsInterstialAdReady();

    public abstract bool IsRewardedVideoAdReady();

    public abstract bool IsAppOpenAdReady();

    public abstract void ShowBanner(bool adaptive);

    public abstract void HideBanner();

    public bool IsInitialized() => Initialized;

    public void ClearRewardedVideoLoadedActions() => RewardedLoadedAction = null;

    public void ClearInterstitialLoadedActions() => InterstitialLoadedAction = null;

    protected void ThrowOnRewardedVideoLoadEvent(bool success)
    {
        RewardedLoadedAction?.Invoke(success);
        OnRewardedVideoLoadEvent?.Invoke(success);
        RewardedLoadedAction = null;
    }

    protected void ThrowOnRewardedVideoWatchedEvent(bool success) => OnRewardedVideoWatchedEvent?.Invoke(success);

    protected void ThrowOnInterstitialLoadedEvent(bool success)
    {
        InterstitialLoadedAction?.Invoke(success);
        InterstitialLoadedAction = null;
    }

    protected void ThrowOnAppOpenAdLoadedEvent(bool success)
    {
        AppOpenAdLoadedAction?.Invoke(success);
        AppOpenAdLoadedAction = null;
    }

    protected void ThrowOnInitlizedEvent() =>
        _ = new DelayedInvoke(this, InitializedEventDelay, () => OnInitializedEvent?.Invoke());
}
