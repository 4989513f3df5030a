using Korvane.Platform.Hosting;

namespace Korvane.Game.Ui;

/// <summary>Asks a new player to accept the privacy policy. It stores nothing itself.</summary>
public sealed class PrivacyDialog : QuitOfferingDialog
{
    private Action? mAcceptAction;
    private Action? mReadPrivacy;

    /// <summary>Asks first, since the policy opens in the browser.</summary>
    public static void OfferToReadPolicy(string address) => UIMessageBox.Instance.AskToContinue(
        "YOU ARE LEAVING GAME TO READ PRIVACY POLICY ON YOUR BROWSER.", onYes: () => App.OpenAddress(address));

    public void Show(Action? onComplete, Action onAccept, Action onReadPrivacy)
    {
        (mAcceptAction, mReadPrivacy) = (onAccept, onReadPrivacy);
        Show(onComplete);
    }

    public void OnAcceptButtonClicked() => Hide(mAcceptAction);

    public void OnPrivacyPolicyButtonClicked() => mReadPrivacy?.Invoke();

    /// <summary>Silent: the click belongs to the menu, which has not been loaded yet.</summary>
    public override void PlayButtonSound() { }
}
