/*
 * Opens the menu's dialogs from their buttons, brings the menu up to date after a saved game is
 * loaded, and decides what the back key does. Most buttons go through Open, which shows the dialog
 * and clicks. The back key acts on one thing for each press: the first open dialog in a fixed
 * order or, with none open, the step that suits the current panel.
 */
using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Platform.Hosting;
using QELLibraries;

namespace Korvane.Game.Ui;

// The dialogs that the main menu opens, and the back key that closes them. A dialog that the scene lacks is skipped.
public sealed partial class MenuManager
{
    private const float LeavingDelay = 0.3f;

    public SettingsMenuManager? SettingsDialog { get; set; }

    public UISaveLoad? SaveLoadDialog { get; set; }

    public MenuGameServices? MenuGameServices { get; set; }

    public ExitGameDialog? ExitGameDialog { get; set; }

    public void OnSettingsButtonClicked() => Open(SettingsDialog);

    /// <summary>Silent, since it answers a button of the settings dialog that has clicked already.</summary>
    public void OnSaveLoadButtonClicked() => SaveLoadDialog?.Show();

    public void OnGameServicesButtonClicked() => Open(MenuGameServices);

    public void OnExitButtonClicked() => Open(ExitGameDialog);

    public void OnShareButtonClicked()
    {
        PlayButtonSound();
        QELSharing.Share("SHARE", "TAKE LOOK AT THIS !", QELStringKeys.Instance.KRVAndroidLink);
    }

    public void OnMoreGamesButtonClicked()
    {
        PlayButtonSound();
        UIMessageBox.Instance.AskToContinue(
            "YOU ARE LEAVING THE GAME TO ENTER THE PAGE OF MERROWIND",
            onYes: () => After(LeavingDelay, () => App.OpenAddress(QELStringKeys.Instance.BrimvaleAndroidLink)));
    }

    private void OnSavedGameLoaded()
    {
        // The loaded profile replaces the values that the scenario, the settings dialog, the sound
        // and the cash label took from the old one, so each takes them again. The levels are not
        // saved, since they have just been read from the profile.
        Scenario.VehicleName = Player.SelectedVehicleName;
        SettingsDialog?.Refresh();
        mMenuSound?.SetMusicLevel(Player.MusicLevel, save: false);
        mMenuSound?.SetSoundEffectLevel(Player.SoundLevel, save: false);
        SetCash(Player.Cash, withEffect: true, withSound: true, animationTime: 0.6f);
    }

    private void Open(UIDialog? dialog)
    {
        // The click sounds even when there is no dialog to show.
        dialog?.Show();
        PlayButtonSound();
    }

    /// <summary>In real seconds; the wait ends with the menu.</summary>
    private void After(float seconds, Action action) => _ = new DelayedInvoke(this, seconds, action);

    private void OnBackKey()
    {
        // Also covers the dialogs: during a fade or a load the key closes nothing.
        if (IsBusy)
        {
            return;
        }

        // The order decides which dialog gets the key. With the message box open over the
        // settings, the box is closed first and the settings wait for another press. The exit
        // dialog stands first, so a second press on the main menu closes what the first one
        // opened.
        UIDialog?[] frontToBack =
        [
            ExitGameDialog, UIMessageBox.Instance, SaveLoadDialog, SettingsDialog, LoadingDialog, RateUsMenuManager, MenuGameServices,
            GiftsController, DailyBonusController, MultiplayerFriendInputDialog, UILuckyWheel,
        ];
        if (frontToBack.FirstOrDefault(dialog => dialog is { IsOpen: true }) is { } open)
        {
            open.OnCloseButtonClicked();
        }
        else if (MenuState == EMenuState.MainMenu)
        {
            ExitGameDialog?.Show();
        }
        else if (MenuState != EMenuState.Garage)
        {
            // Takes the same way as the button on the screen, click sound included.
            OnBackButtonClicked();
        }
        else if (mGarage is not { AnyDialogOpen: true })
        {
            // The garage's own dialogs are not in the list above, so while one is open the key
            // does nothing here.
            OnBackGarageButtonClicked();
        }
    }
}
