using Korvane.Platform.Storage;

namespace Korvane.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>0 ask, 1 ask later, -1 never ask again.</summary>
    public int PlayerRateStatus { get => Get(PLAYER_RATE_STATUS, 0); set => Set(PLAYER_RATE_STATUS, value); }

    /// <summary><see cref="TotalRaceInstance"/> when the player was last asked for a rating.</summary>
    public int LastRateUsWarnNumGamePlayed
    {
        get => Preferences.GetInt("LastRateUsWarnNumGamePlayed", 0);
        set => Preferences.SetInt("LastRateUsWarnNumGamePlayed", value);
    }

    // The gifts for following the three social pages: each is paid once.
    public bool FreeCashFacebook { get => GetPlain(FREE_CASH_FACEBOOK, false); set => SetPlain(FREE_CASH_FACEBOOK, value); }

    public bool FreeCashTwitter { get => GetPlain(FREE_CASH_TWITTER, false); set => SetPlain(FREE_CASH_TWITTER, value); }

    public bool FreeCashYoutube { get => GetPlain(FREE_CASH_YOUTUBE, false); set => SetPlain(FREE_CASH_YOUTUBE, value); }

    /// <summary>When the daily bonus's current window began, in UTC seconds since 2015.</summary>
    public long DailyBonusCurrentTime { get => Get(DAILY_BNS_CURRENT_TIME, 0L); set => Set(DAILY_BNS_CURRENT_TIME, value); }

    public int DailyBonusCurrentDay { get => Get(DAILY_BNS_CURRENT_DAY, 1); set => Set(DAILY_BNS_CURRENT_DAY, value); }

    /// <summary>The day whose bonus is waiting to be claimed; -1 for none.</summary>
    public int DailyBonusBonusDay { get => Get(DAILY_BNS_BONUS_DAY, -1); set => Set(DAILY_BNS_BONUS_DAY, value); }

    /// <summary>When the lucky wheel's current window began, in UTC seconds since 2015.</summary>
    public long LuckyWheelCurrentTime { get => Get(LUCKY_WHEEL_CURRENT_TIME, 0L); set => Set(LUCKY_WHEEL_CURRENT_TIME, value); }

    /// <summary>Spins in the current window.</summary>
    public int LuckyWheelSpinCount { get => Get(LUCKY_WHEEL_SPIN_COUNT, 0); set => Set(LUCKY_WHEEL_SPIN_COUNT, value); }

    /// <summary>The place in the lucky wheel's fixed sequence of outcomes.</summary>
    public int ThisIsNotLuckActualyIndex
    {
        get => Get(THIS_IS_NOT_ACTUALY_LUCK_INDEX, 0);
        set => Set(THIS_IS_NOT_ACTUALY_LUCK_INDEX, value);
    }
}
