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
        Hide(() => UIMessageBox.Instance.ShowWithTwoButton(
            "", "YOU ARE LEAVING THE GAME TO ENTER THE PAGE OF ANOTHER GAME.\n\nDO YOU WANT TO CONTIUNE?", "YES", "NO",
            onAccept: () => _ = new DelayedInvoke(Waiter, LeavingDelay, OpenOtherGame),
            onCancel: () => Show()));
    }

    private static void OpenOtherGame() => App.OpenAddress(QELStringKeys.Instance.BrimvaleAndroidLink);
}
