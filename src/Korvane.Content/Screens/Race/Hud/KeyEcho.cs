using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Makes the button of its object look pressed while a key is held.</summary>
public sealed class KeyEcho : Component
{
    private bool mIsHeld;

    public required Key Key { get; init; }

    /// <summary>The key went down (true) or came up, for a button whose key the input channels do not read.</summary>
    public Action<bool>? Changed { get; init; }

    private Button Button => field ??= Owner.Require<Button>();

    private ButtonLook RestingLook => field ??= Button.Look;

    private ButtonLook HeldLook => field ??= new(
        StateColours.Uniform(RestingLook.Face.Pressed),
        StateColours.Uniform(RestingLook.Ink.Pressed),
        StateColours.Uniform(RestingLook.Trim.Pressed));

    protected override void OnFrame() => Show(Devices.IsHeld(Key));

    protected override void OnDisable() => Show(held: false);

    private void Show(bool held)
    {
        if (held != mIsHeld)
        {
            mIsHeld = held;
            Button.Look = held ? HeldLook : RestingLook;
            Changed?.Invoke(held);
        }
    }
}
