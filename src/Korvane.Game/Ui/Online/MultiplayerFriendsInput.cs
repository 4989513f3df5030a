using Korvane.Game.Profile;
using Korvane.Platform.Widgets;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>Asks for the code that two friends both type in order to meet.</summary>
public sealed class MultiplayerFriendsInput : UIDialog
{
    private const int ShortestCode = 4;

    private Action<string>? mOnDoneAction;
    private string mFriendVariant = "";

    public required TextInput Input { get; init; }

    public Button? DoneButton { get; init; }

    public Label InputLabel => Input.Label;

    public Label? DoneButtonLabel => DoneButton?.Caption;

    /// <param name="onDone">Given the code once the dialog has closed, or the empty text if it was dismissed.</param>
    public void Show(Action? onComplete, Action<string> onDone)
    {
        mOnDoneAction = onDone;
        Show(onComplete);
    }

    public void OnFilterClicked()
    {
        Input.Text = mFriendVariant = QELUtils.Instance.GetNumerics(Input.Text);
        SetDoneButtonState(mFriendVariant.Length >= ShortestCode);
    }

    public void SetDoneButtonState(bool enabled)
    {
        DoneButton?.Interactable = enabled;
        DoneButtonLabel?.Text = enabled ? "DONE" : "ENTER AT LEAST 4 DIGITS";
    }

    /// <summary>Also the Enter key, which no disabled button holds back.</summary>
    public void OnDoneButtonClicked()
    {
        if (mFriendVariant is not { Length: >= ShortestCode } code)
        {
            return;
        }

        Hide(() =>
        {
            PlayerData.Instance.MultiplayerFriendVariant = code;
            mOnDoneAction?.Invoke(code);
        });
        PlayButtonSound();
    }

    public override void OnCloseButtonClicked()
    {
        Hide(() => mOnDoneAction?.Invoke(""));
        PlayButtonSound();
    }

    protected override void OnStart()
    {
        base.OnStart();
        mFriendVariant = PlayerData.Instance.MultiplayerFriendVariant;

        // The last code can be edited. Before there is one, the profile holds a prompt, which typing replaces.
        Input.Text = QELUtils.Instance.GetNumerics(mFriendVariant);
        InputLabel.Text = mFriendVariant;
        SetDoneButtonState(mFriendVariant.Length >= ShortestCode);
    }
}
