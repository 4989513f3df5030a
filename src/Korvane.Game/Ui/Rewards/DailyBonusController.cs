using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Platform.Widgets;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>
/// Every 24 hours one more bonus day can be claimed with a video; a day that is missed starts the count again. The countdown runs
/// while the dialog is closed, so this goes on an object that stays active.
/// </summary>
public sealed class DailyBonusController : UIDialog
{
    public const int DAILYSECONDS = 86400;

    private const int CashPerDay = 3000;
    private const int SecondsToFirstBonus = 120;
    private const int NoDay = -1;

    private readonly QELTimer mTimer = new(DAILYSECONDS, "DailyBonus", realtime: true) { AutoStart = true };
    private GiftsController? mGifts;
    private bool mInitialized;

    /// <summary>This day's bonus has been earned.</summary>
    public event Action<int>? OnDailyBonusEvent;

    /// <summary>True when a day can be claimed, false when the count starts again.</summary>
    public event Action<bool>? OnDailyBonusReadyEvent;

    /// <summary>Like the other three lists, one entry for each day. Shown on the claimable day while there is no video.</summary>
    public required IReadOnlyList<Label> LoadingAdLabel { get; init; }

    public required IReadOnlyList<Label> DoneLabels { get; init; }

    public required IReadOnlyList<Label> TimeLabels { get; init; }

    public required IReadOnlyList<Widget> GetButtons { get; init; }

    private static PlayerData Player => PlayerData.Instance;

    private int LastDay => GetButtons.Count;

    public static int CashOf(int day) => day * CashPerDay;

    /// <summary>Catches up with the time that has passed since the last run, and starts the countdown. May raise the ready event.</summary>
    public void Initialize()
    {
        if (mInitialized)
        {
            return;
        }

        var now = QELUtils.Instance.GetTimeSeconds();
        if (Player.DailyBonusCurrentTime == 0)
        {
            Player.DailyBonusCurrentTime = now - (DAILYSECONDS - SecondsToFirstBonus);
        }

        var elapsed = now - Player.DailyBonusCurrentTime;
        if (elapsed is < 0 or >= 2 * DAILYSECONDS)
        {
            ResetBonusDays();
        }
        else if (elapsed >= DAILYSECONDS)
        {
            HandleBonusDays();
        }
        else if (Player.DailyBonusBonusDay != NoDay)
        {
            OnDailyBonusReadyEvent?.Invoke(true);
        }

        // Negative after the clock was put back, which keeps the days on their old grid.
        var intoPeriod = elapsed % DAILYSECONDS;
        Player.DailyBonusCurrentTime = now - intoPeriod;
        mTimer.Interval = DAILYSECONDS - intoPeriod;
        mTimer.Start(this);
        mInitialized = true;
    }

    /// <summary>Until the next day can be claimed; -1 when that is not known.</summary>
    public int GetNextDailyBonusSeconds() =>
        mInitialized && Player.DailyBonusCurrentDay >= 1 && Player.DailyBonusCurrentDay <= LastDay ? (int)mTimer.Value : -1;

    public override void Show(Action? onComplete = null, float duration = _Config.MenuTranstitionTime)
    {
        base.Show(onComplete, duration);
        SetRemainingTimeLabels();
    }

    public void GetDayBonus()
    {
        mGifts?.OnWatchVideoClickedWithType(GiftsController.RewardedVideoType.ForDailyBonus);
        PlayButtonSound();
    }

    public void DailyBonusReceived(bool ok)
    {
        // The period can run out during the video, and take the claimable day with it.
        var day = Player.DailyBonusBonusDay;
        if (!ok || day < 1)
        {
            return;
        }

        Player.DailyBonusBonusDay = NoDay;
        SetRemainingTimeLabels();
        OnDailyBonusEvent?.Invoke(day);
    }

    public void VideoAvailable(bool available) => ShowDays(available);

    protected override void OnCreate()
    {
        base.OnCreate();
        mTimer.OnTick += BeginNextPeriod;
        mTimer.OnIntegerSubTick += _ => SetRemainingTimeLabels();
        mGifts = MenuRefs.Instance?.GiftsController;
        mGifts?.OnDailyBonusReceived += DailyBonusReceived;
        mGifts?.VideoAvailableEvent += VideoAvailable;
    }

    protected override void OnDestroy()
    {
        mGifts?.OnDailyBonusReceived -= DailyBonusReceived;
        mGifts?.VideoAvailableEvent -= VideoAvailable;
    }

    private void BeginNextPeriod()
    {
        HandleBonusDays();
        Player.DailyBonusCurrentTime = QELUtils.Instance.GetTimeSeconds();
        mTimer.Interval = DAILYSECONDS;
        SetRemainingTimeLabels();
    }

    private void HandleBonusDays()
    {
        if (Player.DailyBonusBonusDay != NoDay)
        {
            ResetBonusDays();
            return;
        }

        // The last day comes round again every day.
        Player.DailyBonusBonusDay = Player.DailyBonusCurrentDay;
        if (Player.DailyBonusCurrentDay < LastDay)
        {
            Player.DailyBonusCurrentDay++;
        }

        OnDailyBonusReadyEvent?.Invoke(true);
    }

    private void ResetBonusDays()
    {
        (Player.DailyBonusCurrentDay, Player.DailyBonusBonusDay) = (1, NoDay);
        OnDailyBonusReadyEvent?.Invoke(false);
    }

    private void SetRemainingTimeLabels() => ShowDays(QELRewardedVideoManager.Instance.IsVideoAvaliable());

    private void ShowDays(bool hasVideo)
    {
        if (!IsOpen)
        {
            return;
        }

        var (nextDay, claimableDay) = (Player.DailyBonusCurrentDay, Player.DailyBonusBonusDay);
        for (var day = 1; day <= LastDay; day++)
        {
            var cell = day - 1;
            var isToCome = day >= nextDay && claimableDay != LastDay;
            var isClaimable = !isToCome && day == claimableDay;
            DoneLabels[cell].Active = !isToCome && !isClaimable;
            GetButtons[cell].Active = isClaimable && hasVideo;
            LoadingAdLabel[cell].Active = isClaimable && !hasVideo;
            TimeLabels[cell].Active = isToCome;
            if (isToCome)
            {
                var secondsToGo = (long)mTimer.Value + (long)DAILYSECONDS * (day - nextDay);
                TimeLabels[cell].Text = QELUtils.Instance.LongSecondsToTime_Hour(secondsToGo);
            }
        }
    }
}
