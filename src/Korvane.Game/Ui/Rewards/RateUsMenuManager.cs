using Korvane.Game.Profile;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;
using QELLibraries;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>
/// Asks for a store rating once the player has raced a few times, and brings in the main menu's button for it. It opens itself, so
/// it goes on an object that stays active.
/// </summary>
public sealed class RateUsMenuManager : UIDialog
{
    private const int NotAskedYet = 0;
    private const int PutOff = 1;
    private const int NeverAskAgain = -1;

    private const int RacesBeforeAsking = 7;
    private const int RacesBeforeAskingAgain = 10;

    /// <summary>Seconds from the menu's start to the button, and as many again to the dialog.</summary>
    private const float StepDelay = 4;

    private const float SlideTime = 0.2f;
    private const float SlideDistance = 200;

    private PositionAnimatedEnable? mRateUsButtonWidgetAE;

    public required Widget RateUsButtonWidget { get; init; }

    private static PlayerData Player => PlayerData.Instance;

    public bool IsRateUsEnabled() => Player.PlayerRateStatus >= NotAskedYet && Player.TotalRaceInstance >= RacesBeforeAsking;

    public override void OnCloseButtonClicked() => OnLaterButtonClicked();

    public void OnLaterButtonClicked()
    {
        Player.PlayerRateStatus = PutOff;
        base.OnCloseButtonClicked();
    }

    public void OnNeverButtonClicked()
    {
        PlayButtonSound();
        Hide(StopAsking);
    }

    public void OnRateButtonClicked()
    {
        PlayButtonSound();
        Hide(() =>
        {
            App.OpenAddress(QELStringKeys.Instance.KRVAndroidLink);
            StopAsking();
        });
    }

    public void HandleRateUsButton()
    {
        if (IsRateUsEnabled())
        {
            mRateUsButtonWidgetAE?.Show();
        }

        _ = new DelayedInvoke(this, StepDelay, WarnForRateUs);
    }

    public void WarnForRateUs()
    {
        var racesSinceAsking = Player.TotalRaceInstance - Player.LastRateUsWarnNumGamePlayed;
        if (IsRateUsEnabled() && (Player.PlayerRateStatus == NotAskedYet || racesSinceAsking >= RacesBeforeAskingAgain))
        {
            Show();
            Player.LastRateUsWarnNumGamePlayed = Player.TotalRaceInstance;
        }
    }

    protected override void OnStart()
    {
        mRateUsButtonWidgetAE = new PositionAnimatedEnable(RateUsButtonWidget, SlideTime, aDelay: 0, Vector3.UnitX * SlideDistance);
        RateUsButtonWidget.Active = false;
        base.OnStart();
        _ = new DelayedInvoke(this, StepDelay, HandleRateUsButton);
    }

    private void StopAsking()
    {
        Player.PlayerRateStatus = NeverAskAgain;

        // With another panel showing there is no slide, and the button would be back with the main menu.
        mRateUsButtonWidgetAE?.Hide(() => RateUsButtonWidget.Active = false);
    }
}
