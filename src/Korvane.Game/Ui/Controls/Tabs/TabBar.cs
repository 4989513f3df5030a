using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>Up to four buttons, each of which opens a page.</summary>
public abstract class TabBar : Component
{
    private IMenuSoundInterface? mMenuSound;

    /// <summary>The pages.</summary>
    public required IReadOnlyList<Widget> Widgets { get; init; }

    public void OnButton1Clicked() => Handle(0);

    public void OnButton2Clicked() => Handle(1);

    public void OnButton3Clicked() => Handle(2);

    public void OnButton4Clicked() => Handle(3);

    /// <summary>The button of this tab was pressed.</summary>
    public abstract void Handle(int index);

    protected override void OnCreate() => mMenuSound = MenuRefs.Instance?.MenuSound;

    protected void PlayButtonSound() => mMenuSound?.PlayButtonSound();
}
