namespace Korvane.Game.Ui;

/// <summary>Asks a new player to accept the privacy policy. It stores nothing itself.</summary>
public sealed class PrivacyDialog : QuitOfferingDialog
{
    private Action? mAcceptAction;
    private Action? mReadPrivacy;

    public void Show(Action? onComplete, Action onAccept, Action onReadPrivacy)
    {
        (mAcceptAction, mReadPrivacy) = (onAccept, onReadPrivacy);
        Show(onComplete);
    }

    public void OnAcceptButtonClicked() => Hide(mAcceptAction);

    public void OnPrivacyPolicyButtonClicked() => mReadPrivacy?.Invoke();

    /// <summary>The start-up scene has no sounds.</summary>
    public override void PlayButtonSound() { }
}
