using Korvane.Platform.Storage;
using Korvane.Platform.Web;
using QELLibraries;

namespace Korvane.Game.Profile;

/// <summary>
/// Prices and pacing that a server may change, fetched once a run. The built-in values apply until an answer comes, and
/// for good when none does, so read a value at the moment of use.
/// </summary>
public sealed class RemoteConfig : QELSingleManager<RemoteConfig>
{
    private const float OwnTimeOut = 15;
    private const float Tenths = 10;
    private const float Hundredths = 100;

    private RemoteValues mValues = RemoteValues.BuiltIn;
    private bool mFetchStarted;
    private bool mIsFinished;

    /// <summary>Raised once, when the fetch ends: true when a text was received.</summary>
    public event Action<bool>? OnReady;

    /// <summary>The address of the settings text.</summary>
    public string krvadsan { get; init; } = Settings.Current.RemoteSettingsAddress;

    public bool IsRetrieved { get; private set; }

    public bool SubscribeAdsToAnalytics => true;

    public int AdmobInterstitial => mValues[RemoteGroup.InterstitialWeights, 0];

    public int ChartboostInterstitial => mValues[RemoteGroup.InterstitialWeights, 1];

    public int SimulatedAdsInterstitial => mValues[RemoteGroup.InterstitialWeights, 2];

    /// <summary>Fixed, whatever the answer says.</summary>
    public int AdmobRewarded => 50;

    public int ChartboostRewarded => mValues[RemoteGroup.RewardedWeights, 1];

    public int SimulatedAdsRewarded => mValues[RemoteGroup.RewardedWeights, 2];

    /// <summary>The least seconds between two interstitials.</summary>
    public int ShowAdsTimePeriod => mValues[RemoteGroup.AdPacing, 0];

    /// <summary>How rewarded videos are loaded and retried.</summary>
    public int AdLoadingMode => mValues[RemoteGroup.AdPacing, 1];

    /// <summary>How interstitials are loaded and retried.</summary>
    public int AdLoadingMode2 => mValues[RemoteGroup.AdPacing, 2];

    /// <summary>Seconds before the first video is loaded.</summary>
    public float AdLoadingTime1 => mValues[RemoteGroup.AdPacing, 3] / Tenths;

    /// <summary>Seconds from the end of a video to the loading of the next.</summary>
    public float AdLoadingTime2 => mValues[RemoteGroup.AdPacing, 4] / Tenths;

    public float AdLoadingTime3 => mValues[RemoteGroup.AdPacing, 5] / Tenths;

    public bool UseServerTime => mValues[RemoteGroup.Switches, 0] == 1;

    public bool BannerAdsEnabled => mValues[RemoteGroup.Switches, 1] == 1;

    public int RewardedCashBase => mValues[RemoteGroup.RewardedCash, 0];

    public int RewardedCashDivident => mValues[RemoteGroup.RewardedCash, 1];

    public int RewardedCashRound => mValues[RemoteGroup.RewardedCash, 2];

    public int DailyBonusBase => mValues[RemoteGroup.DailyBonus, 0];

    public float DailyBonusDivident => mValues[RemoteGroup.DailyBonus, 1];

    public int DailyBonusCoefficient => mValues[RemoteGroup.DailyBonus, 2];

    public bool LoadInterstitialEvenIfReady => mValues[RemoteGroup.AdReloading, 0] == 1;

    public bool LoadRewardedEvenIfReady => mValues[RemoteGroup.AdReloading, 1] == 1;

    public int CarierModeBaseMoney => mValues[RemoteGroup.CareerAwards, 0];

    public int CarierModeIncrement => mValues[RemoteGroup.CareerAwards, 1];

    public float DistanceMeterPrice => mValues[RemoteGroup.Prices, 0] / Hundredths;

    public float DriftingPrice => mValues[RemoteGroup.Prices, 1] / Hundredths;

    public float NoCrashPrice => mValues[RemoteGroup.Prices, 2] / Hundredths;

    public float AverageSpeedPrice => mValues[RemoteGroup.Prices, 3] / Hundredths;

    /// <summary>
    /// The first call starts the fetch; if that outlasts <paramref name="timeOut"/> real seconds, its caller hears false
    /// then, and the real outcome later. Any other call only hears the outcome.
    /// </summary>
    public void Retreive(Action<bool>? done, float timeOut)
    {
        if (mIsFinished)
        {
            done?.Invoke(IsRetrieved);
            return;
        }

        OnReady += done;
        if (mFetchStarted)
        {
            return;
        }

        mFetchStarted = true;
        StartTask(Fetch());
        _ = new DelayedInvoke(this, timeOut, () =>
        {
            if (!mIsFinished)
            {
                done?.Invoke(false);
            }
        });
    }

    protected override void OnCreate()
    {
        Owner.SurvivesSceneLoads = true;
        Retreive(retrieved => QELUtils.Instance.Log($"Remote Config Retreived RemoteConfig {retrieved}"), OwnTimeOut);
    }

    private IEnumerable<Wait> Fetch()
    {
        var request = WebRequest.GetText(krvadsan);
        while (!request.IsDone)
        {
            yield return Wait.Frame;
        }

        IsRetrieved = request.Succeeded && request.Text.Length > 0;
        if (IsRetrieved)
        {
            mValues = RemoteValues.Parse(request.Text);
        }

        mIsFinished = true;
        OnReady?.Invoke(IsRetrieved);
        OnReady = null;
    }
}
