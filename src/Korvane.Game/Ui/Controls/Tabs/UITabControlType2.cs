using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>A tab bar that switches at once, and always has one page open.</summary>
public sealed class UITabControlType2 : TabBar
{
    private int mCurrentTabIndex;

    public required IReadOnlyList<Button> Buttons { get; init; }

    /// <summary>The face of the open tab's button.</summary>
    public required Colour ActivatedColor { get; init; }

    /// <summary>The face of the other buttons.</summary>
    public required Colour DisabledColor { get; init; }

    public override void Handle(int index)
    {
        if (index != mCurrentTabIndex)
        {
            PlayButtonSound();
            SwitchTab(mCurrentTabIndex = index);
        }
    }

    protected override void OnStart() => SwitchTab(mCurrentTabIndex);

    private void SwitchTab(int index)
    {
        if (index < 0 || index >= Widgets.Count)
        {
            return;
        }

        for (var i = 0; i < Widgets.Count; i++)
        {
            Widgets[i].Active = i == index;
            Buttons[i].Look = Buttons[i].Look with { Face = StateColours.Uniform(i == index ? ActivatedColor : DisabledColor) };
        }
    }
}
