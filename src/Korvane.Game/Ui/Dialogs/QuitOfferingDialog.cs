using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>A dialog with a button that ends the game.</summary>
public abstract class QuitOfferingDialog : UIDialog
{
    /// <summary>Lets the click be heard.</summary>
    private const float QuitDelay = 0.5f;

    /// <summary>Outlives the dialog's closing, which would end a wait of the dialog's own.</summary>
    protected static Component Waiter => GameLoader.Instance;

    /// <summary>Cannot be taken back.</summary>
    public void OnQuitButtonClicked()
    {
        PlayButtonSound();
        _ = new DelayedInvoke(Waiter, QuitDelay, App.Quit);
    }
}
