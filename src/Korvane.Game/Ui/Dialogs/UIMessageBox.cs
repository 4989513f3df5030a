using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>The scene's one box for notices and yes-or-no questions. A message that comes while it is open is dropped.</summary>
public sealed class UIMessageBox : UIDialog
{
    private static readonly LiveReference<UIMessageBox> sInstance = new();

    private Answers mAnswers;
    private MessageBoxType mMessageBoxType;
    private bool mCloseOnlyCloseButton;

    public enum MessageBoxType
    {
        ONE_BUTTON,
        TWO_BUTTON,
    }

    public static UIMessageBox Instance =>
        sInstance.Target ??= World.Find<UIMessageBox>() ?? throw new InvalidOperationException("The scene has no message box.");

    public required Widget DoneButton { get; init; }

    public required Widget OkButton { get; init; }

    public required Widget CancelButton { get; init; }

    public required Label MessageLabel { get; init; }

    public required Label OkButtonLabel { get; init; }

    public required Label CancelButtonLabel { get; init; }

    public required Label DoneButtonLabel { get; init; }

    /// <param name="onClose">Runs when the box is closed in any other way than by its button.</param>
    /// <param name="closeOnlyCloseButton">The button runs its action and leaves the box open.</param>
    /// <param name="literalText">Draws the message as it is written, colour tags and all: for a text that holds a name from
    /// outside.</param>
    public void ShowWithOneButton(
        string aHeading, string aText, string aButtonText,
        Action? onDone = null, Action? onClose = null, bool closeOnlyCloseButton = false, bool literalText = false)
    {
        if (!IsOpen)
        {
            DoneButtonLabel.Text = aButtonText;
            MessageLabel.IsLiteral = literalText;
            Open(MessageBoxType.ONE_BUTTON, aHeading, aText, new Answers(Done: onDone, Close: onClose), closeOnlyCloseButton);
        }
    }

    /// <param name="onCancel">Also runs when the box is closed without an answer, unless it closes only by its close button.</param>
    /// <param name="onClose">Never runs: closing a question counts as cancelling it.</param>
    /// <param name="closeOnlyCloseButton">The two buttons run their actions and leave the box open.</param>
    public void ShowWithTwoButton(
        string aHeading, string aText, string aAcceptButtonText, string aCancelButtonText,
        Action? onAccept, Action? onCancel = null, Action? onClose = null, bool closeOnlyCloseButton = false)
    {
        if (!IsOpen)
        {
            (OkButtonLabel.Text, CancelButtonLabel.Text) = (aAcceptButtonText, aCancelButtonText);
            MessageLabel.IsLiteral = false;
            var answers = new Answers(Accept: onAccept, Cancel: onCancel, Close: onClose);
            Open(MessageBoxType.TWO_BUTTON, aHeading, aText, answers, closeOnlyCloseButton);
        }
    }

    /// <summary>Warns of what is about to happen, and asks for a yes or a no.</summary>
    public void AskToContinue(string warning, Action onYes, Action? onNo = null) =>
        ShowWithTwoButton("", $"{warning}\n\nDO YOU WANT TO CONTIUNE?", "YES", "NO", onYes, onNo);

    public void SetText(string aText) => MessageLabel.Text = aText;

    /// <summary>Counts as closing the box without an answer.</summary>
    public override void Hide(Action? onComplete = null, float duration = _Config.MenuTranstitionTime)
    {
        var dismissal = mMessageBoxType == MessageBoxType.ONE_BUTTON
            ? mAnswers.Close
            : mCloseOnlyCloseButton ? null : mAnswers.Cancel;
        HideSilent(dismissal + onComplete, duration);
    }

    /// <summary>Closes the box without running any of its actions.</summary>
    public void HideSilent(Action? onComplete = null, float duration = _Config.MenuTranstitionTime) => base.Hide(
        () =>
        {
            // First, because the completion may well show the next message.
            mAnswers = default;
            onComplete?.Invoke();
        },
        duration);

    public void OnDoneButtonClicked() => Answer(mAnswers.Done);

    public void OnOkButtonClicked() => Answer(mAnswers.Accept);

    public void OnCancelButtonClicked() => Answer(mAnswers.Cancel);

    public override void OnCloseButtonClicked()
    {
        PlayButtonSound();
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // A search finds only active objects, and the box hides itself when it starts.
        sInstance.Target ??= this;
    }

    private void Open(MessageBoxType type, string heading, string text, Answers answers, bool closeOnlyCloseButton)
    {
        (mMessageBoxType, mAnswers, mCloseOnlyCloseButton) = (type, answers, closeOnlyCloseButton);
        (Text, MessageLabel.Text) = (heading, text);
        DoneButton.Active = type == MessageBoxType.ONE_BUTTON;
        OkButton.Active = CancelButton.Active = type == MessageBoxType.TWO_BUTTON;
        Show();
    }

    private void Answer(Action? action)
    {
        PlayButtonSound();
        if (mCloseOnlyCloseButton)
        {
            action?.Invoke();
        }
        else
        {
            HideSilent(action);
        }
    }

    private readonly record struct Answers(Action? Done = null, Action? Accept = null, Action? Cancel = null, Action? Close = null);
}
