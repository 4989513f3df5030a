using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>
/// How both managers load: a pass asks each network in turn, and a pass that fails waits ever longer. The remote loading
/// mode says whether a pass locks out others (all modes but 0 and 3) and whether a failed one is retried (2 and 3).
/// </summary>
internal sealed class AdLoadPasses
{
    private const float LongestLockSeconds = 45;
    private const int FirstAttempt = 2;
    private const int LargestExponent = 6;

    private readonly QELTimer mResetTimer;
    private int mRetryAttempt = FirstAttempt;

    public AdLoadPasses(string timerName)
    {
        mResetTimer = new QELTimer(LongestLockSeconds, timerName, realtime: true);
        mResetTimer.OnTick += () => IsLocked = false;
    }

    /// <summary>The component whose tasks do the waiting.</summary>
    public required Component Manager { get; init; }

    public required Func<int> Mode { get; init; }

    public required Action<QELAdsInterface, Action<bool>> Request { get; init; }

    public required Action Retry { get; init; }

    /// <summary>The networks of the latest pass; none before the first.</summary>
    public List<QELAdsInterface> AdsServiceList { get; } = [];

    public bool IsLocked { get; private set; }

    public void Begin()
    {
        mResetTimer.Reset();
        mResetTimer.Start(Manager);
        IsLocked = Mode() is not (0 or 3);
        AdsServiceList.Clear();
        AdsServiceList.Add(QELAdmob.Instance);
        Ask(network: 0);
    }

    public void ForgetFailures() => mRetryAttempt = FirstAttempt;

    private void Ask(int network) => Request(AdsServiceList[network], loaded =>
    {
        if (loaded)
        {
            IsLocked = false;
        }
        else if (network + 1 < AdsServiceList.Count)
        {
            Ask(network + 1);
        }
        else
        {
            BackOff();
        }
    });

    /// <summary>Waits 8, 16, 32, 64, 64... seconds.</summary>
    private void BackOff()
    {
        var seconds = 1 << Math.Min(LargestExponent, ++mRetryAttempt);
        _ = new DelayedInvoke(Manager, seconds, () =>
        {
            IsLocked = false;
            if (Mode() is 2 or 3)
            {
                Retry();
            }
        });
    }
}
