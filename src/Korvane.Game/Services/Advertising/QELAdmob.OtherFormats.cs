/*
 * Carries an interstitial from loading to disposal, keeps at most one banner, and answers app-open
 * requests at once. Requests to the network are guarded by a flag that its queued answer clears.
 * An interstitial's two callbacks are held from Show until it ends, whether it was closed or
 * failed to open.
 */
using Korvane.Game.Profile;
using Korvane.Platform.Hosting;
using Korvane.Platform.Services;

namespace Korvane.Game.Services;

// Interstitials, banners and app-open advertisements. The game shows none of them; they complete the adapter.
public abstract partial class QELAdmob
{
    private IFullScreenAd? mInterstitialAD;
    private bool mInterstisialsAdRequested;
    private Action? mOnInterstitialShowedAction;
    private Action? mOnInterstitialDismissAction;

    private IAd? mBannerView;
    private bool mLoadBannerRequested;
    private bool mIsAddaptiveBanner;

    public override void LoadInterstitialAd(Action<bool>? onLoad)
    {
        // Stored before the check, so that it is in place when a refusal raises the event.
        InterstitialLoadedAction = onLoad;
        if (!Initialized || mInterstisialsAdRequested)
        {
            ThrowOnInterstitialLoadedEvent(false);
            return;
        }

        // From here until the new one arrives, IsInterstialAdReady answers false.
        Discard(ref mInterstitialAD);
        mInterstisialsAdRequested = true;
        Network.Load(AdFormat.Interstitial, AdUnits.Interstitial, Queued<IFullScreenAd?>(OnInterstitialLoaded));
    }

    public override bool IsInterstialAdReady() => Initialized && mInterstitialAD is { CanShow: true };

    public override void ShowInterstitialAd(Action? onShow, Action? onDismiss)
    {
        // When nothing is ready, neither callback is kept or called, so a caller should ask
        // IsInterstialAdReady first.
        if (Initialized && mInterstitialAD is { CanShow: true } interstitial)
        {
            (mOnInterstitialShowedAction, mOnInterstitialDismissAction) = (onShow, onDismiss);
            interstitial.Show();
        }
    }

    public override void ShowBanner(bool adaptive)
    {
        // Nothing to do while a banner is loading or when one of the wanted kind is up. A change
        // of kind replaces it.
        if (mLoadBannerRequested || (mBannerView is not null && mIsAddaptiveBanner == adaptive))
        {
            return;
        }

        // Must precede the next line, because it clears the request flag that is set there.
        HideBanner();
        (mIsAddaptiveBanner, mLoadBannerRequested) = (adaptive, true);
        mBannerView = Network.ShowBanner(
            AdUnits.Banner, adaptive ? Screen.Width : null, Queued<bool>(_ => mLoadBannerRequested = false));
        FollowRevenue(mBannerView, "Banner_ad");
    }

    public override void HideBanner()
    {
        Discard(ref mBannerView);
        mLoadBannerRequested = false;
    }

    /// <summary>The game has no unit for this format, so none ever loads and none is ever ready.</summary>
    public override void LoadAppOpenAd(Action<bool>? onLoad)
    {
        AppOpenAdLoadedAction = onLoad;
        ThrowOnAppOpenAdLoadedEvent(false);
    }

    public override bool IsAppOpenAdReady() => false;

    public override void ShowAppOpenAd() { }

    private void OnFocusChanged(bool focused)
    {
        if (focused && Config.Game.Ads.CanShowAppOpenAds)
        {
            RunOnTheUpdate(ShowAppOpenAd);
        }
    }

    private void OnInterstitialLoaded(IFullScreenAd? interstitial)
    {
        // Cleared for a failure as well, which arrives as null, so that another load can be asked
        // for.
        mInterstisialsAdRequested = false;
        mInterstitialAD = interstitial;
        if (interstitial is not null)
        {
            FollowRevenue(interstitial, "Interstitial_ad");
            interstitial.Opened += Queued(OnInterstitialOpened);
            interstitial.Closed += Queued(EndInterstitial);
            // A failure to open ends like a close, so whoever waits for the dismissal is still
            // told.
            interstitial.FailedToOpen += Queued<string>(_ => EndInterstitial());
        }

        ThrowOnInterstitialLoadedEvent(interstitial is not null);
    }

    private void OnInterstitialOpened()
    {
        mOnInterstitialShowedAction?.Invoke();
        mOnInterstitialShowedAction = null;
    }

    private void EndInterstitial()
    {
        Discard(ref mInterstitialAD);
        mOnInterstitialDismissAction?.Invoke();
        mOnInterstitialShowedAction = mOnInterstitialDismissAction = null;
    }
}
