/*
 * Joins the daily bonus, the gifts, the lucky wheel and the rewarded video to the player's cash.
 * StartRewards subscribes to their events before it initializes them, and the sums they report go
 * to Pay, which stores the money first and counts it up on the label later.
 * CalculateCashRewardForVideoAd gives the price of a video and, divided, the wheel's prices, so
 * both are worked out again when cash changes. A daily bonus is offered when a video is ready;
 * until then the menu waits for the video manager's event.
 */
using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

// The daily bonus, the gifts, the lucky wheel and the video on offer. The menu pays what they hand out.
public sealed partial class MenuManager
{
    /// <summary>Seconds from a payment to the count on the cash label.</summary>
    private const float RewardDelay = 0.75f;

    private const float RewardCountTime = 0.6f;
    private const float DailyBonusDelay = 1;
    private const float WheelDelay = 0.4f;

    /// <summary>The wheel counts its prizes in fiftieths of what a video pays.</summary>
    private const int WheelUnitsPerVideo = 50;

    /// <summary>
    /// Null until StartRewards has run; HandleVideoAdAvailable does nothing visible before that.
    /// </summary>
    private FadeAnimatedEnable? mWatchVideoButtonAE;

    /// <summary>Set while a daily bonus waits for the video that it is claimed with.</summary>
    private QELRewardedVideoManager? mAwaitedVideos;

    public DailyBonusController? DailyBonusController { get; set; }

    public GiftsController? GiftsController { get; set; }

    public UILuckyWheel? UILuckyWheel { get; set; }

    public RateUsMenuManager? RateUsMenuManager { get; set; }

    public required Widget LuckyWheelButton { get; init; }

    public required Widget RateUsButton { get; init; }

    /// <summary>Not under the main menu's panel, since it fades out after that has gone.</summary>
    public required Widget WatchVideoButton { get; init; }

    public required Label WatchVideoPriceLabel { get; init; }

    public void OnDailyBonusButtonClicked() => Open(DailyBonusController);

    public void OnGiftsButtonClicked() => Open(GiftsController);

    public void OnRateUsButtonClicked() => Open(RateUsMenuManager);

    public void OnWheelSpinButtonClicked()
    {
        PlayButtonSound();
        UILuckyWheel?.Show(null, Config.Menu.MenuTransitionTime);
    }

    public void OnWatchVideoButtonClicked()
    {
        GiftsController?.OnWatchVideoClickedWithType(GiftsController.RewardedVideoType.ForCashOnMenu);
        PlayButtonSound();
    }

    /// <summary>
    /// A bonus may still be waiting for its video when the menu goes, and the video manager would
    /// then call a menu that no longer exists.
    /// </summary>
    protected override void OnDestroy() => StopWaitingForVideo();

    private void StartRewards()
    {
        mWatchVideoButtonAE = new FadeAnimatedEnable(WatchVideoButton, Config.Menu.MenuTransitionTime, aDelay: 0);
        // Starts hidden; HandleVideoAdAvailable shows it once the main menu is up and a video is
        // there.
        WatchVideoButton.Active = false;
        if (DailyBonusController is { } dailyBonus)
        {
            // Both handlers are attached before Initialize, so that an event raised during it is
            // not missed.
            dailyBonus.OnDailyBonusReadyEvent += OnDailyBonusReady;
            dailyBonus.OnDailyBonusEvent += PayDailyBonus;
            dailyBonus.Initialize();
            QELNotificationManager.Instance.Init();
            ScheduleNotifications();
        }

        GiftsController?.OnCashAdded += cash => Pay(cash);
        GiftsController?.VideoAvailableEvent += HandleVideoAdAvailable;
        UpdateVideoCash();
        if (UILuckyWheel is { } wheel)
        {
            wheel.OnCashAdded += PayWheelCash;
            wheel.OnVehicleAdded += GiveWheelCar;
            // SetWheelPrices is handed over to be called by the wheel, and is called again after
            // each prize.
            After(WheelDelay, () => wheel.Initialize(SetWheelPrices));
        }
    }

    /// <summary>The cash is stored at once; the label follows when the player is looking again.</summary>
    private void Pay(int money, Action? whenShown = null)
    {
        Player.AddCash(money);
        After(RewardDelay, () =>
        {
            // Reads the cash when the wait ends, not when it began. With 1000 in hand and payments
            // of 100 and 200 close together, the first count already runs to 1300. If the menu
            // goes before that, whenShown does not run either, so it must hold nothing the payment
            // depends on.
            SetCash(Player.Cash, withEffect: true, withSound: true, RewardCountTime);
            whenShown?.Invoke();
        });
    }

    private void HandleVideoAdAvailable(bool available)
    {
        // A video that becomes ready on another panel is not shown there; ShowPanel asks again on
        // the way back to the main menu.
        if (available && MenuState == EMenuState.MainMenu)
        {
            UpdateVideoCash();
            mWatchVideoButtonAE?.Show();
        }
        else
        {
            mWatchVideoButtonAE?.Hide();
        }
    }

    /// <summary>A video pays more as the player gets richer.</summary>
    private void UpdateVideoCash()
    {
        // One number goes to both the gifts and the label, so the price shown and the reward set
        // agree.
        var cash = Scenario.CalculateCashRewardForVideoAd();
        GiftsController?.CashReward = cash;
        WatchVideoPriceLabel.Text = $"+{cash}";
    }

    private void OnDailyBonusReady(bool ready)
    {
        if (!ready)
        {
            return;
        }

        var videos = QELRewardedVideoManager.Instance;
        if (videos.IsVideoAvaliable())
        {
            After(DailyBonusDelay, OfferDailyBonus);
        }
        else if (mAwaitedVideos is null)
        {
            // Doubles as a guard: a second ready event during the wait finds the field set and
            // adds no second handler, so one video opens the dialog once.
            mAwaitedVideos = videos;
            videos.OnVideoReadyEvent += OfferDailyBonus;
        }
    }

    private void OfferDailyBonus()
    {
        // Comes first, so that later videos do not open the dialog again. When a video was ready
        // from the start there is usually nothing to stop, and the call does nothing.
        StopWaitingForVideo();
        ScheduleNotifications();
        DailyBonusController?.Show();
    }

    private void StopWaitingForVideo()
    {
        // Unsubscribes from the very object that was subscribed to, and may be called with no wait
        // under way.
        mAwaitedVideos?.OnVideoReadyEvent -= OfferDailyBonus;
        mAwaitedVideos = null;
    }

    private void ScheduleNotifications()
    {
        if (DailyBonusController is { } dailyBonus)
        {
            QELNotificationManager.Instance.ScheduleNotifications(dailyBonus.GetNextDailyBonusSeconds());
        }
    }

    /// <summary>
    /// Two waits in a row: the label starts counting 0.75 seconds after the payment, and the
    /// message follows a second later, 1.75 seconds in all.
    /// </summary>
    private void PayDailyBonus(int day) => Pay(DailyBonusController.CashOf(day), whenShown: () => After(
        DailyBonusDelay, () => UIMessageBox.Instance.ShowWithOneButton("", "COME TOMORROW AGAIN AND GET YOUR REWARD !", "DONE")));

    private void PayWheelCash(int money)
    {
        Player.GameStat.MoneyEarned = Money.Add(Player.GameStat.MoneyEarned, money);
        // The prices are set again only when the label moves, so that they change together with
        // the cash on the screen.
        Pay(money, whenShown: SetWheelPrices);
    }

    private void GiveWheelCar(string vehicle) => After(RewardDelay, () =>
    {
        KRVNGarage.Instance.LoadGiftVahicle(vehicle);
        SetWheelPrices();
    });

    /// <summary>
    /// A video worth 5000 makes one wheel unit worth 100.
    /// </summary>
    private void SetWheelPrices() => UILuckyWheel?.SetPrices(Scenario.CalculateCashRewardForVideoAd() / WheelUnitsPerVideo);
}
