using Korvane.Platform.Hosting;
using Korvane.Platform.Input;

namespace Korvane.Platform.Widgets;

/// <summary>
/// One line that the player types. A click gives it the keyboard, and Enter or a click elsewhere takes it away.
/// While <see cref="Text"/> is empty, typing replaces whatever prompt the label was given.
/// </summary>
public sealed class TextInput : Button
{
    private const int BlinkFrames = 32;
    private const int FramesBeforeRepeat = 24;
    private const int FramesPerRepeat = 3;
    private const float CaretGap = 4;

    private string mText = "";
    private int mFramesSinceEdit;
    private int mBackspaceFrames;

    /// <summary>The player changed the text. A listener may set <see cref="Text"/> to what it accepts of it.</summary>
    public event Action? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action? Submitted;

    public required Label Label { get; init; }

    /// <summary>A sibling of the label that blinks after the text.</summary>
    public Widget? Caret { get; init; }

    public int MaxLength { get; set; } = 24;

    /// <summary>Takes the keyboard whenever it is shown, as the only field of a dialog should.</summary>
    public bool FocusesWhenShown { get; set; }

    public bool HasFocus { get; set; }

    /// <summary>Setting it raises no event.</summary>
    public string Text
    {
        get => mText;
        set => Label.Text = mText = value;
    }

    protected override void OnCreate() => Label.IsLiteral = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        HasFocus = FocusesWhenShown;
    }

    protected override void OnFrame()
    {
        if (Devices.WasPressed(Key.Pointer))
        {
            HasFocus = IsPressed;
        }

        if (HasFocus)
        {
            ReadKeyboard();
        }

        ShowCaret();
    }

    private static bool IsPasting() =>
        Devices.WasPressed(Key.V) && (Devices.IsHeld(Key.LeftControl) || Devices.IsHeld(Key.RightControl));

    private void ReadKeyboard()
    {
        var kept = IsErasing() && mText.Length > 0 ? mText[..^1] : mText;
        var typed = IsPasting() ? App.Clipboard : Devices.TypedText;
        var edited = typed.Length == 0 ? kept : Append(kept, typed);
        if (edited != mText)
        {
            (Text, mFramesSinceEdit) = (edited, 0);
            Changed?.Invoke();
        }

        if (Devices.WasPressed(Key.Enter))
        {
            HasFocus = FocusesWhenShown;
            Submitted?.Invoke();
        }
    }

    // Leaving surrogates out keeps each character one char long, so that erasing never splits one.
    private string Append(string text, string typed) =>
        text + string.Concat(typed.Where(c => !char.IsControl(c) && !char.IsSurrogate(c)).Take(MaxLength - text.Length));

    private bool IsErasing()
    {
        mBackspaceFrames = Devices.IsHeld(Key.Backspace) ? mBackspaceFrames + 1 : 0;
        return mBackspaceFrames == 1 || (mBackspaceFrames > FramesBeforeRepeat && mBackspaceFrames % FramesPerRepeat == 0);
    }

    private void ShowCaret()
    {
        if (Caret is not null)
        {
            var textEnd = Label.Layout.Size.X * (1 - Label.Pivot.Direction().X) / 2;
            Caret.Position = Caret.Position with { X = Label.Position.X + textEnd + CaretGap };
            Caret.Alpha = HasFocus && mFramesSinceEdit++ / BlinkFrames % 2 == 0 ? 1 : 0;
        }
    }
}
