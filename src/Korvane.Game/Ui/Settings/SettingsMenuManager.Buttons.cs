/*
 * Answers the buttons that lead out of the settings dialog. Each handler clicks first, then hands
 * over to a message box, the game services or the privacy dialog. Calibration and the withdrawal
 * of consent write to the profile only from the box's callbacks, so opening the box changes
 * nothing by itself.
 */
using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using QELLibraries;

namespace Korvane.Game.Ui;

// The buttons that open something else: calibration, the cloud save and the two about privacy.
public sealed partial class SettingsMenuManager
{
    private const string CalibrationInstruction = "ALLIGN DEVICE AND PRESS CALIBRATE BUTTON";
    private const float CalibrationNoticeTime = 1;
    private const float SaveLoadDelay = 0.3f;

    /// <summary>The player is signed in and wants the cloud-save dialog.</summary>
    public event Action? OnSaveLoadButtonClickEvent;

    public void OnCalibrateButtonClicked()
    {
        PlayButtonSound();
        // The box has to outlast either answer, because Calibrate writes its notice into it and
        // later puts the instruction back.
        UIMessageBox.Instance.ShowWithTwoButton(
            "CALIBRATION", CalibrationInstruction, "CALIBRATE", "RESET",
            onAccept: () => Calibrate(Devices.Stick.X, "CALIBRATION IS DONE..."),
            onCancel: () => Calibrate(0, "RESETTING IS DONE..."),
            closeOnlyCloseButton: true);
    }

    public void OnSaveLoadButtonClicled()
    {
        PlayButtonSound();
        _ = new DelayedInvoke(this, SaveLoadDelay, () =>
        {
            // Asked once the delay has run out, so it is the sign-in state of that moment that
            // counts, not that of the click.
            if (GameServiceInterface.Instance.IsSaveLoadAuthenticated())
            {
                OnSaveLoadButtonClickEvent?.Invoke();
            }
            else
            {
                // Nothing here follows the sign-in up: the event is not raised, and the cloud-save
                // dialog takes another click.
                GameServiceInterface.Instance.SignIn(null, silent: false);
            }
        });
    }

    public void OnRejectPrivacyClicked()
    {
        PlayButtonSound();
        UIMessageBox.Instance.AskToContinue("YOU ARE WITHDRAWING YOUR CONSENT AND QUITTING GAME.", onYes: () =>
        {
            Player.PrivacyPolicyAccepted = false;
            App.Quit();
        });
    }

    public void OnReadPrivacyClicked()
    {
        PlayButtonSound();
        PrivacyDialog.OfferToReadPolicy(QELStringKeys.Instance.PrivacyPolciyLink);
    }

    private void Calibrate(float straightAhead, string notice)
    {
        var box = UIMessageBox.Instance;
        // The stick's X at the moment of the click becomes the stored zero point; a reset stores
        // 0.
        Player.AccelerationInputCalibration = straightAhead;
        box.SetText(notice);
        _ = new DelayedInvoke(this, CalibrationNoticeTime, () =>
        {
            // By now the box may be asking something else.
            if (box.MessageLabel.Text == notice)
            {
                box.SetText(CalibrationInstruction);
            }
        });
    }
}
