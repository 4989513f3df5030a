/*
 * Cancel simply closes the dialog. Download hides it and then asks for confirmation in a message
 * box: yes opens the other game's address after LeavingDelay, and no brings this dialog back.
 */
using Korvane.Game.Profile;
using Korvane.Platform.Hosting;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>Asks before the game ends, and offers the maker's other game.</summary>
public sealed class ExitGameDialog : QuitOfferingDialog
{
    private const float LeavingDelay = 0.2f;

    public void OnCancelButtonClicked() => OnCloseButtonClicked();

    public void OnDownloadButtonClicked()
    {
        PlayButtonSound();
        // The question is passed to Hide as a callback, so that it follows the hiding.
        Hide(() => UIMessageBox.Instance.AskToContinue(
            "YOU ARE LEAVING THE GAME TO ENTER THE PAGE OF ANOTHER GAME.",
            onYes: () => _ = new DelayedInvoke(Waiter, LeavingDelay, OpenOtherGame),
            onNo: () => Show()));
    }

    private static void OpenOtherGame() => App.OpenAddress(QELStringKeys.Instance.BrimvaleAndroidLink);
}
