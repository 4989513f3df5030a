/*
 * Runs the cloud-save dialog, from choosing a slot to copying data one way or the other. Show
 * opens the chooser, and OnSavedGameOpened then closes the dialog, enables the two buttons or
 * saves at once, depending on what came back. A click on save or load goes through AskToConfirm,
 * which remembers the choice and swaps in the confirmation; Continue and Cancel both end in
 * Answer, which swaps back. SaveGame and LoadGame report through callbacks, so their outcome
 * reaches MessageLabel only when the services reply.
 */
using System.Globalization;
using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using QELLibraries;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>Sets the profile beside a saved-game slot, and copies one over the other once the player has confirmed it.</summary>
public sealed class UISaveLoad : UIDialog
{
    private const string Invitation = "YOU CAN LOAD/SAVE YOUR GAME DATA TO CLOUD, AND SYNC TO OTHER DEVICES.";
    private const string Cancelled = "CANCELLED";

    // Seconds.
    private const float FadeTime = 0.2f;
    private const float FadeDelay = 0.03f;
    private const float CloseDelay = 0.1f;
    private const float CancelledTime = 3;

    /// <summary>
    /// Both faders are null until OnStart builds them, hence the null-conditional calls throughout.
    /// </summary>
    private FadeAnimatedEnable? mConfirmationDialogAnimEn;
    private FadeAnimatedEnable? mSaveLoadDialogAnimEn;
    /// <summary>
    /// What Continue will do: true saves, false loads. AskToConfirm sets it before the confirmation
    /// appears.
    /// </summary>
    private bool mSaveOperationSelected;
    /// <summary>
    /// Kept after a save, so later saves use the same cover until SetTexture is called again.
    /// </summary>
    private Picture? mTexture;

    /// <summary>The profile has been replaced.</summary>
    public event Action? OnGameLoadedEvent;

    /// <summary>Holds the save and load buttons, and takes turns with <see cref="ConfirmationDialog"/>.</summary>
    public required Widget SaveLoadDialog { get; init; }

    public required Widget ConfirmationDialog { get; init; }

    /// <summary>Built pointing from the cloud's summary to the local one.</summary>
    public required Sprite ConfirmationArrowSprite { get; init; }

    public required Label LocalDate { get; init; }

    public required Label LocalCash { get; init; }

    public required Label LocalCars { get; init; }

    public required Label CloudDate { get; init; }

    public required Label CloudCash { get; init; }

    public required Label CloudCars { get; init; }

    public required Button SaveButton { get; init; }

    public required Button LoadButton { get; init; }

    public required Button ContinueButton { get; init; }

    public required Button CancelButton { get; init; }

    public required Label MessageLabel { get; init; }

    public required Label LoadSaveWarning { get; init; }

    private static PlayerData Player => PlayerData.Instance;

    private static GameServiceInterface GameServices => GameServiceInterface.Instance;

    /// <summary>The cover of the next save. Without one, the services take a picture of the screen.</summary>
    public void SetTexture(Picture? texture) => mTexture = texture;

    /// <summary>Also opens the chooser of slots.</summary>
    public override void Show(Action? onComplete = null, float duration = _Config.MenuTranstitionTime)
    {
        base.Show(onComplete, duration);
        // An earlier visit may have ended with the confirmation open, so the dialog is put back to
        // its first view without a fade.
        mConfirmationDialogAnimEn?.Cancel(aOnEnabledState: false);
        mSaveLoadDialogAnimEn?.Show(0, 0);
        // Neither copy may be started before a slot is known; only a slot with a readable summary
        // switches the buttons on.
        SaveButton.Active = LoadButton.Active = false;
        ShowLocalSummary();
        CloudDate.Text = CloudCash.Text = CloudCars.Text = "-";
        MessageLabel.Text = "READING DATA FROM CLOUD...";
        GameServices.ShowSaveGameUI(OnSavedGameOpened);
    }

    public void OnSaveButtonClicked() =>
        AskToConfirm(save: true, "YOUR CLOUD DATA WILL BE OVERRIDEN BY YOUR LOCAL DATA. PRESS CONTINUE TO CONFIRM.");

    public void OnLoadButtonClicked() =>
        AskToConfirm(save: false, "YOUR LOCAL DATA WILL BE OVERRIDEN BY YOUR CLOUD DATA. PRESS CONTINUE TO CONFIRM.");

    public void OnContinueButtonClicked() => Answer(mSaveOperationSelected ? SaveGame : LoadGame);

    /// <summary>
    /// Touches neither the profile nor the slot; only the message changes, and the invitation
    /// returns after three seconds.
    /// </summary>
    public void OnCancelButtonClicked() => Answer(() =>
    {
        MessageLabel.Text = Cancelled;
        _ = new DelayedInvoke(this, CancelledTime, () =>
        {
            // The outcome of a later save or load must stay on screen.
            if (MessageLabel.Text == Cancelled)
            {
                MessageLabel.Text = Invitation;
            }
        });
    });

    public void SaveGame()
    {
        // First, so that the slot carries the date.
        Player.StampSavedToCloudDate();
        // The car count is taken from the label, so ShowLocalSummary must have run before; Show
        // sees to that before it opens the chooser.
        GameServices.SaveGame(Player.GetSaveGameData(), $"Cash : {Player.Cash}, Num of Cars : {LocalCars.Text}", mTexture, saved =>
        {
            // The cloud column is filled from the profile and not read back from the slot. After a
            // failure it keeps what it showed.
            if (saved)
            {
                (CloudDate.Text, CloudCash.Text, CloudCars.Text) = (Player.SavedToCloudDate, $"{Player.Cash}", LocalCars.Text);
            }

            MessageLabel.Text = saved ? "YOUR LOCAL DATA IS SAVED SUCCESSFULLY TO CLOUD." : "YOUR LOCAL DATA CANNOT SAVED TO CLOUD.";
        });
    }

    public void LoadGame() => GameServices.LoadGameData(data =>
    {
        // No data and data that the profile refuses end alike: a message, no new summary and no
        // event.
        if (data is null || !Player.SetSaveGameData(data))
        {
            MessageLabel.Text = "YOUR LOCAL DATA COULD NOT LOAD FROM CLOUD.";
            return;
        }

        ShowLocalSummary();
        MessageLabel.Text = "YOUR LOCAL DATA IS LOADED SUCCESSFULLY FROM CLOUD.";
        // Raised last, when the profile and the dialog already show the loaded game.
        OnGameLoadedEvent?.Invoke();
    });

    /// <summary>
    /// Before OnStart there is no fader, and then onComplete is not called either.
    /// </summary>
    public void ShowConfirmationDialog(float duration, float delay, Action? onComplete = null) =>
        mConfirmationDialogAnimEn?.Show(duration, delay, onComplete);

    public void HideConfirmationDialog(float duration, float delay, Action? onComplete = null) =>
        mConfirmationDialogAnimEn?.Hide(duration, delay, onComplete);

    protected override void OnStart()
    {
        // The faders must exist before the buttons are wired, as the handlers run through them.
        mConfirmationDialogAnimEn = new FadeAnimatedEnable(ConfirmationDialog);
        mSaveLoadDialogAnimEn = new FadeAnimatedEnable(SaveLoadDialog);
        SaveButton.Clicked += OnSaveButtonClicked;
        LoadButton.Clicked += OnLoadButtonClicked;
        ContinueButton.Clicked += OnContinueButtonClicked;
        CancelButton.Clicked += OnCancelButtonClicked;
        base.OnStart();
    }

    private void ShowLocalSummary()
    {
        // This is the current time, not the time of an earlier save. It uses the profile's cloud
        // date format, and the invariant culture keeps the player's regional settings out of it.
        LocalDate.Text = Clock.Wall.GetLocalNow().ToString(PlayerData.CloudDateFormat, CultureInfo.InvariantCulture);
        LocalCash.Text = $"{Player.Cash}";
        LocalCars.Text = $"{PlayerData.VehicleInfo.GetOwnedVehicleCount(fromSerializedData: false)}";
    }

    /// <summary>
    /// Receives the chooser's result. The summary must hold exactly three strings, in the order
    /// cash, cars, date; after a success, null or any other length counts as a new slot.
    /// </summary>
    private void OnSavedGameOpened(string[]? summary, string status)
    {
        if (status != GameServiceInterface.Success)
        {
            // Covers each status but success, so a chooser that gives no slot also takes this
            // dialog away, a tenth of a second later.
            _ = new DelayedInvoke(this, CloseDelay, () => Hide());
        }
        else if (summary is [var cash, var cars, var date])
        {
            (CloudCash.Text, CloudCars.Text, CloudDate.Text) = (cash, cars, date);
            SaveButton.Active = LoadButton.Active = true;
            MessageLabel.Text = Invitation;
        }
        else
        {
            // A new slot has nothing to lose.
            SaveGame();
        }
    }

    private void AskToConfirm(bool save, string warning)
    {
        PlayButtonSound();
        (mSaveOperationSelected, LoadSaveWarning.Text) = (save, warning);
        // Hidden at once, with no fade, so that the two views do not overlap while the
        // confirmation fades in.
        mSaveLoadDialogAnimEn?.Hide(0, 0);
        // Loading copies the way the arrow was built, from cloud to local, so it stays at 0;
        // saving goes the other way and needs the half turn.
        ConfirmationArrowSprite.Owner.LocalEuler = new Vector3(0, 0, save ? 180 : 0);
        ShowConfirmationDialog(FadeTime, FadeDelay);
    }

    /// <summary>
    /// Common end of Continue and Cancel. On a double click the first call starts the answer and
    /// the fade, and the second finds the fade running and returns, so a save or load is not
    /// started twice.
    /// </summary>
    private void Answer(Action answer)
    {
        // The buttons still take clicks while they fade, but the question has been answered by then.
        if (mConfirmationDialogAnimEn is { IsHiding: true })
        {
            return;
        }

        PlayButtonSound();
        // Only starts a save or load and does not wait for it; the services' reply may come after
        // the main view is back.
        answer();
        // The save and load view fades in from the completion callback, so it starts only when the
        // confirmation has gone.
        HideConfirmationDialog(FadeTime, FadeDelay, () => mSaveLoadDialogAnimEn?.Show(FadeTime, FadeDelay));
    }
}
