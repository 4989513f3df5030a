using Korvane.Game.Profile;
using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

// The daily bonus, the gifts, the lucky wheel and the video on offer. The menu pays what they hand out.
public sealed partial class MenuManager
{
    private FadeAnimatedEnable? mWatchVideoButtonAE;

    public UIDialog? DailyBonusController { get; set; }

    public UIDialog? GiftsController { get; set; }

    public UIDialog? UILuckyWheel { get; set; }

    public UIDialog? RateUsMenuManager { get; set; }

    public required Widget LuckyWheelButton { get; init; }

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

    public void OnWatchVideoButtonClicked() => PlayButtonSound();

    private void StartRewards()
    {
        mWatchVideoButtonAE = new FadeAnimatedEnable(WatchVideoButton, Config.Menu.MenuTransitionTime, aDelay: 0);
        WatchVideoButton.Active = false;
    }

    private void HandleVideoAdAvailable(bool available)
    {
        if (available && MenuState == EMenuState.MainMenu)
        {
            mWatchVideoButtonAE?.Show();
        }
        else
        {
            mWatchVideoButtonAE?.Hide();
        }

        WatchVideoPriceLabel.Text = $"+{Scenario.CalculateCashRewardForVideoAd()}";
    }
}
