/*
 * Turns clicks in the garage into calls on IGarage and GiftsController, and redraws the labels and
 * buttons from the car on the platform. AdjustGarageMenu is the common end of these paths: it runs
 * when the garage opens, after a purchase or a selection, once a newly requested car has arrived,
 * and after a watched video. It keeps no copy of the car, but reads SelectedVehicle and looks up
 * the record by name each time. OnCreate subscribes to the garage and the gifts, and OnDestroy
 * takes those handlers off again.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Services;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>The garage's buttons and labels: paging through the cars, buying one, choosing it, and earning a trial drive.</summary>
public sealed class UIGarage : Component
{
    private const float NoticeFadeTime = 0.1f;

    private IGarage? mGarage;
    private GiftsController? mGifts;
    /// <summary>
    /// Kept so that the next car's fade can cancel this one.
    /// </summary>
    private TweenedFadeTransition? mNoticeFade;

    /// <summary>The screen has been brought up to date for this car.</summary>
    public event Action<VehiclePorperties>? Adjusted;

    public required Label VehiclePriceLabel { get; init; }

    public required Widget PurchaseButtonWidget { get; init; }

    public required Widget SelectVehicleButtonWidget { get; init; }

    /// <summary>The notice that rear-wheel drive earns more in a race: the race pays its bonus for the same cars.</summary>
    public required Widget EarnMoreWidget { get; init; }

    public required UIDialog HelpDialog { get; init; }

    public required Label DriveTypeLabel { get; init; }

    public required Label GarageTestVehicleExplanation { get; init; }

    public required Label GarageTestVehicleAdCount { get; init; }

    public required Widget GarageTestVehicleLoadingAdWidget { get; init; }

    public required Widget GarageTestVehicleAdReadyWidget { get; init; }

    public required Button GarageTestVehicleButton { get; init; }

    /// <summary>
    /// Null without a garage, or while the selected car has no name, as before the first car has
    /// loaded; the methods that use it then leave the screen alone.
    /// </summary>
    private PlayerData.VehicleInfo? CarRecord =>
        mGarage?.SelectedVehicle.mVehicleName is { Length: > 0 } name ? PlayerData.VehicleInfo.GetVehicleInfoByName(name) : null;

    public void OnNextCarGarageButtonClicked() => ChangeCar(forward: true);

    public void OnPrevCarGarageButtonClicked() => ChangeCar(forward: false);

    public void OnSelectVehicleButtonClicked()
    {
        mGarage?.SelectVehicle();
        AdjustGarageMenu();
        SoundController.Instance.PlayButtonSound();
    }

    /// <summary>
    /// The sound tells a sale from a refusal. The redraw follows the purchase because a sale sets
    /// mIsOwned, which swaps the purchase button for the select button.
    /// </summary>
    public void OnPurchaseButtonClicked()
    {
        if (mGarage?.PurchaseVehicle() == true)
        {
            SoundController.Instance.PlayCashRegisterSound();
        }
        else
        {
            SoundController.Instance.PlayButtonSound();
        }

        AdjustGarageMenu();
    }

    /// <summary>
    /// Setting AnyDialogOpen keeps the back key from the garage until the dialog's OnClosedEvent,
    /// handled in OnCreate, clears it.
    /// </summary>
    public void OnHelpGarageButtonClicked()
    {
        HelpDialog.Text = QELLocalisation.Instance.GetGarageHelp().ToUpperInvariant();
        HelpDialog.Show();
        mGarage?.AnyDialogOpen = true;
        SoundController.Instance.PlayButtonSound();
    }

    public void OnTestVehicleButtonClicked() => mGifts?.OnWatchVideoClickedWithType(GiftsController.RewardedVideoType.ForVehicleTest);

    protected override void OnCreate()
    {
        mGarage = MenuRefs.Instance?.Garage;
        mGarage?.OnGarageStateChangedEvet += OnGarageStateChanged;
        HelpDialog.OnClosedEvent += () => mGarage?.AnyDialogOpen = false;
        mGifts = MenuRefs.Instance?.GiftsController;
        mGifts?.VideoAvailableEvent += UpdateGarageTestVehicleUI;
        mGifts?.OnTestCarVidoeWathced += TestCarVideoWathced;
    }

    protected override void OnFrame()
    {
        if (Devices.WasPressed(Key.Escape) && HelpDialog.IsOpen)
        {
            HelpDialog.OnCloseButtonClicked();
        }
    }

    protected override void OnDestroy()
    {
        mGarage?.OnGarageStateChangedEvet -= OnGarageStateChanged;
        mGifts?.VideoAvailableEvent -= UpdateGarageTestVehicleUI;
        mGifts?.OnTestCarVidoeWathced -= TestCarVideoWathced;
    }

    private void OnGarageStateChanged(bool enabled)
    {
        if (enabled)
        {
            AdjustGarageMenu();
        }
    }

    /// <summary>
    /// The redraw is handed over as the completion, so the labels keep describing the old car until
    /// the new one stands on the platform. The click sounds at once.
    /// </summary>
    private void ChangeCar(bool forward)
    {
        mGarage?.ChangeNextCar(forward, AdjustGarageMenu);
        SoundController.Instance.PlayButtonSound();
    }

    private void AdjustGarageMenu()
    {
        if (mGarage?.SelectedVehicle is not { } car || CarRecord is not { } record)
        {
            return;
        }

        ShowDriveType(CarCatalogue.Find(car.mVehicleName) is { RearWheelDrive: true });
        // A car on trial counts like an owned one here: with mIsOwned false and TestMode true, the
        // select button shows, and the purchase and trial buttons are hidden.
        var canBeRaced = car.mIsOwned || record.TestMode;
        SelectVehicleButtonWidget.Active = canBeRaced;
        PurchaseButtonWidget.Active = GarageTestVehicleButton.Active = !canBeRaced;
        VehiclePriceLabel.Text = $"{record.Price}";
        UpdateGarageTestVehicleUI(QELRewardedVideoManager.Instance.IsVideoAvaliable());
        Adjusted?.Invoke(car);
    }

    private void ShowDriveType(bool isRearWheelDriven)
    {
        DriveTypeLabel.Text = isRearWheelDriven ? "RWD" : "4WD";
        // The new fade starts from the present alpha, so a notice interrupted at 0.4 goes on from
        // 0.4 without a jump.
        mNoticeFade?.Cancel();
        mNoticeFade = new TweenedFadeTransition(EarnMoreWidget, EarnMoreWidget.Alpha, isRearWheelDriven ? 1 : 0, NoticeFadeTime);
    }

    /// <summary>
    /// Also runs whenever the availability of a video changes, which can happen before there is a
    /// car. It sets whether the trial button can be pressed; AdjustGarageMenu decides whether it is
    /// seen.
    /// </summary>
    private void UpdateGarageTestVehicleUI(bool adAvalible)
    {
        if (CarRecord is not { } record)
        {
            return;
        }

        GarageTestVehicleAdCount.Text = $"x{record.TestModeRemainingAd}";
        GarageTestVehicleExplanation.Text = $"WATCH [FFB900] {record.TestModeRemainingAd} AD FOR A FREE TRIAL";
        GarageTestVehicleButton.Interactable = GarageTestVehicleAdReadyWidget.Active = adAvalible;
        GarageTestVehicleLoadingAdWidget.Active = !adAvalible;
    }

    /// <summary>
    /// Credits the car on the platform at the time the video ends. From a count of 3, two videos
    /// bring it to 2 and then 1, and the third sets TestMode and leaves the count at 1.
    /// </summary>
    private void TestCarVideoWathced(bool wathced)
    {
        if (!wathced || CarRecord is not { } record)
        {
            return;
        }

        if (record.TestModeRemainingAd == 1)
        {
            record.TestMode = true;
        }
        else
        {
            record.TestModeRemainingAd--;
        }

        AdjustGarageMenu();
    }
}
