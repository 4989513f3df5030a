/*
 * Imitates an advertising network with timers and random results, so that the load and show paths
 * can be tried without a real one. A load answers after AnswerDelay and sets the ready flag that
 * the managers poll; a show clears that flag and stops game time through FreezeTheGame. Rewarded
 * videos always end with the reward earned.
 */
using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>
/// An unreliable stand-in network for trying the managers: loads often fail, and a "video" only freezes the game.
/// </summary>
public sealed class QELSimulatedAds : QELAdsInterface
{
    // Real seconds.
    private const float AnswerDelay = 2;
    private const float OpensAfter = 1;
    private const float ClosesAfter = 3;

    private const int InterstitialPercentage = 50;
    private const int RewardedPercentage = 30;

    private static QELSimulatedAds? sInstance;

    private bool mInterstitialReady;
    private bool mRewardedReady;
    private float mOldTimeScale = 1;

    public static QELSimulatedAds Instance => LastingInstance.Of(ref sInstance, static () => new QELSimulatedAds());

    public override void Initialize() => After(AnswerDelay, ThrowOnInitlizedEvent);

    public override void LoadInterstitialAd(Action<bool>? onLoad)
    {
        InterstitialLoadedAction = onLoad;
        // The flag is set while the argument is evaluated, so callbacks already see the new state.
        // A failed load also discards an advertisement that was ready before.
        After(AnswerDelay, () => ThrowOnInterstitialLoadedEvent(mInterstitialReady = Chance(InterstitialPercentage)));
    }

    public override void ShowInterstitialAd(Action? onShow, Action? onDismiss)
    {
        // Cleared when the show is requested, so one successful load allows one show.
        mInterstitialReady = false;
        FreezeTheGame(onShow, onDismiss);
    }

    public override void LoadRewardedVideoAd(Action<bool>? onLoad)
    {
        RewardedLoadedAction = onLoad;
        After(AnswerDelay, () => ThrowOnRewardedVideoLoadEvent(mRewardedReady = Chance(RewardedPercentage)));
    }

    public override void ShowRewardedVideoAd()
    {
        mRewardedReady = false;
        FreezeTheGame(opened: null, closed: () => ThrowOnRewardedVideoWatchedEvent(true));
    }

    public override bool IsInterstialAdReady() => mInterstitialReady;

    public override bool IsRewardedVideoAdReady() => mRewardedReady;

    // Banners and app-open advertisements are not simulated.
    public override bool IsAppOpenAdReady() => false;

    public override void LoadAppOpenAd(Action<bool>? onLoad) { }

    public override void ShowAppOpenAd() { }

    public override void ShowBanner(bool adaptive) { }

    public override void HideBanner() { }

    public void DestroyBanner() => HideBanner();

    /// <summary>
    /// At 30 percent a draw of 29 succeeds and a draw of 30 fails.
    /// </summary>
    private static bool Chance(int percentage) => Rng.Range(0, 100) < percentage;

    private void After(float seconds, Action action) => _ = new DelayedInvoke(this, seconds, action);

    private void FreezeTheGame(Action? opened, Action? closed)
    {
        // Both delays count from this call: the game stops at 1 second and resumes at 3, so it
        // stands still for 2.
        After(OpensAfter, () =>
        {
            opened?.Invoke();
            (mOldTimeScale, Clock.Scale) = (Clock.Scale, 0);
        });
        After(ClosesAfter, () =>
        {
            // Restored before the callback, so that closed runs with the game's time moving again.
            Clock.Scale = mOldTimeScale;
            closed?.Invoke();
        });
    }
}
