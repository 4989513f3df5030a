using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Platform.Hosting;
using Korvane.Platform.Storage;
using Korvane.Platform.Widgets;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>
/// The gifts dialog, which pays once for a visit to each of the game's three pages. It also starts every rewarded video of the
/// menu and hands the reward to whoever asked, so it goes on an object that stays active.
/// </summary>
public sealed class GiftsController : UIDialog
{
    public const int GiftCash = 1000;

    /// <summary>Scaled seconds for the social app to come to the front, before its page is opened in the browser instead.</summary>
    private const float AppWait = 1;

    private const float PayDelay = 2;

    /// <summary>A gift is only stored when it is paid, seconds after its click.</summary>
    private readonly HashSet<ToggleOnOff> mGiftsBegun = [];

    private QELRewardedVideoManager? mVideos;
    private RewardedVideoType mRewardedVideoType;
    private bool mLeftAppToFacebook;

    public event Action<int>? OnCashAdded;

    public event Action<bool>? OnDailyBonusReceived;

    public event Action<bool>? OnTestCarVidoeWathced;

    public event Action<bool>? OnLuckyWheelVideoWatched;

    public event Action<bool>? VideoAvailableEvent;

    public enum RewardedVideoType
    {
        ForCashOnMenu,
        ForDailyBonus,
        ForVehicleTest,
        ForLuckyWheel,
    }

    /// <summary>On once the gift is taken, like the other two.</summary>
    public required ToggleOnOff FacebookOnOff { get; init; }

    public required ToggleOnOff TwitterOnOff { get; init; }

    public required ToggleOnOff YoutubeOnOff { get; init; }

    /// <summary>On while there is no video. Without it, <see cref="VideoAvailableEvent"/> is never raised.</summary>
    public ToggleOnOff? WatchVideoOnOff { get; init; }

    public required Label DollarValueLabel { get; init; }

    /// <summary>What a video for cash pays.</summary>
    public int CashReward
    {
        get;
        set => DollarValueLabel.Text = $"+{field = value}";
    } = 1000;

    private static string FACEBOOK_APP_LINK => Settings.Current.Links.SocialApp;

    private static string FACEBOOK_BROWSER_LINK => Settings.Current.Links.SocialPage;

    private static string TWITTER_BROWSER_LINK => Settings.Current.Links.MessagesPage;

    private static string YOUTUBE_BROWSER_LINK => Settings.Current.Links.VideoChannel;

    private static PlayerData Player => PlayerData.Instance;

    private QELRewardedVideoManager Videos => mVideos ??= QELRewardedVideoManager.Instance;

    /// <summary>With no video ready nothing is shown, and no reward follows.</summary>
    public void OnWatchVideoClickedWithType(RewardedVideoType type)
    {
        mRewardedVideoType = type;
        Videos.ShowVideo(PlacementOf(type), watched: null);
        SetVideoAvailable(Videos.IsVideoAvaliable());
    }

    public void OnWatchVideoClicked() => OnWatchVideoClickedWithType(RewardedVideoType.ForCashOnMenu);

    public void SetVideoAvailable(bool available)
    {
        if (WatchVideoOnOff is not null)
        {
            WatchVideoOnOff.SetState(!available);
            VideoAvailableEvent?.Invoke(available);
        }
    }

    public void OnFacebookClicked()
    {
        if (TryBeginGift(FacebookOnOff, Player.FreeCashFacebook))
        {
            StartTask(VisitSocialPage());
        }
    }

    public void OnTwitterClicked()
    {
        if (TryBeginGift(TwitterOnOff, Player.FreeCashTwitter))
        {
            App.OpenAddress(TWITTER_BROWSER_LINK);
            PayLater(TwitterOnOff, () => Player.FreeCashTwitter = true);
        }
    }

    public void OnYoutubeClicked()
    {
        if (TryBeginGift(YoutubeOnOff, Player.FreeCashYoutube))
        {
            App.OpenAddress(YOUTUBE_BROWSER_LINK);
            PayLater(YoutubeOnOff, () => Player.FreeCashYoutube = true);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        FacebookOnOff.SetInitialState(Player.FreeCashFacebook);
        TwitterOnOff.SetInitialState(Player.FreeCashTwitter);
        YoutubeOnOff.SetInitialState(Player.FreeCashYoutube);
        SetVideoAvailable(Videos.IsVideoAvaliable());
        Videos.OnVideoReadyEvent += OnVideoReady;
        Videos.OnVideoWatchedEvent += OnVideoWatched;
    }

    protected override void OnApplicationPause(bool paused) => mLeftAppToFacebook |= paused;

    protected override void OnDestroy()
    {
        mVideos?.OnVideoReadyEvent -= OnVideoReady;
        mVideos?.OnVideoWatchedEvent -= OnVideoWatched;
    }

    private static string PlacementOf(RewardedVideoType type) => type switch
    {
        RewardedVideoType.ForDailyBonus => "dailyBonus",
        RewardedVideoType.ForVehicleTest => "vehicleTest",
        RewardedVideoType.ForLuckyWheel => "luckyWheel",
        _ => "menu",
    };

    private void OnVideoReady() => SetVideoAvailable(true);

    private void OnVideoWatched(bool watched)
    {
        SetVideoAvailable(Videos.IsVideoAvaliable());
        var reward = mRewardedVideoType switch
        {
            RewardedVideoType.ForDailyBonus => OnDailyBonusReceived,
            RewardedVideoType.ForVehicleTest => OnTestCarVidoeWathced,
            RewardedVideoType.ForLuckyWheel => OnLuckyWheelVideoWatched,
            _ => _ => OnCashAdded?.Invoke(CashReward),
        };
        reward?.Invoke(watched);
        mRewardedVideoType = RewardedVideoType.ForCashOnMenu;
    }

    private bool TryBeginGift(ToggleOnOff row, bool isTaken)
    {
        if (isTaken || !mGiftsBegun.Add(row))
        {
            return false;
        }

        row.Button?.Interactable = false;
        PlayButtonSound();
        return true;
    }

    private IEnumerable<Wait> VisitSocialPage()
    {
        mLeftAppToFacebook = false;
        App.OpenAddress(FACEBOOK_APP_LINK);
        yield return Wait.Seconds(AppWait);

        if (!mLeftAppToFacebook)
        {
            App.OpenAddress(FACEBOOK_BROWSER_LINK);
        }

        PayLater(FacebookOnOff, () => Player.FreeCashFacebook = true);
    }

    private void PayLater(ToggleOnOff row, Action storeAsTaken) => _ = new DelayedInvoke(this, PayDelay, () =>
    {
        storeAsTaken();
        row.SetState(true);
        OnCashAdded?.Invoke(GiftCash);
    });
}
