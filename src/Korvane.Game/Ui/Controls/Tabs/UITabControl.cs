using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>A tab bar whose pages unfold and fold away. Pressing the open tab closes it, so no page need be open.</summary>
public sealed class UITabControl : TabBar
{
    private ScaleAnimatedEnable[] mWidgetsAEs = [];
    private FadeAnimatedEnable? mCurrentActiveSpriteAE;
    private int? mOpenPage;

    /// <summary>The first page is open from the start.</summary>
    public bool IsOpenOnAwake { get; init; }

    /// <summary>The tab buttons.</summary>
    public required IReadOnlyList<SceneObject> ButtonTransforms { get; init; }

    /// <summary>Covers over the tab buttons.</summary>
    public IReadOnlyList<Widget> DisabledWidgets { get; init; } = [];

    /// <summary>The highlight of the open tab.</summary>
    public Widget? CurrentActiveSprite { get; init; }

    /// <summary>Ignored while a page is folding or unfolding.</summary>
    public override void Handle(int index)
    {
        if (index < 0 || index >= mWidgetsAEs.Length || mWidgetsAEs.Any(page => page.IsRunning))
        {
            return;
        }

        if (mOpenPage is not { } open)
        {
            Open();
        }
        else if (open == index)
        {
            PlayButtonSound();
            HidePage(open, onComplete: null);
        }
        else
        {
            HidePage(open, Open);
        }

        void Open()
        {
            PlayButtonSound();
            ShowPage(index, Config.MenuTranstitionTime);
        }
    }

    /// <summary>Takes the cover off one tab or puts it on; an index of -1 means all of them.</summary>
    public void SetWidgetsEnabledState(int aIndex, bool aEnabled) =>
        DisabledWidgets.Where((_, index) => aIndex == -1 || aIndex == index).SetActive(!aEnabled);

    protected override void OnStart()
    {
        mWidgetsAEs = [.. Widgets.Select(page => new ScaleAnimatedEnable(page))];
        mCurrentActiveSpriteAE = new FadeAnimatedEnable(CurrentActiveSprite);
        mCurrentActiveSpriteAE.Cancel(aOnEnabledState: false);
        Widgets.SetActive(false);
        if (IsOpenOnAwake)
        {
            ShowPage(0, duration: 0);
        }
    }

    private void HidePage(int index, Action? onComplete)
    {
        mCurrentActiveSpriteAE?.Hide(Config.MenuTranstitionTime, Config.MenuDelayTime);
        mWidgetsAEs[index].Hide(Config.MenuTranstitionTime, Config.MenuDelayTime, () =>
        {
            mOpenPage = null;

            // The two animations end in the same frame, and the highlight must be gone before it can come back.
            mCurrentActiveSpriteAE?.Cancel(aOnEnabledState: false);
            onComplete?.Invoke();
        });
    }

    private void ShowPage(int index, float duration)
    {
        mOpenPage = index;
        mWidgetsAEs[index].Show(duration, Config.MenuDelayTime);
        CurrentActiveSprite?.Owner.Position = ButtonTransforms[index].Position;
        mCurrentActiveSpriteAE?.Show(duration, Config.MenuDelayTime);
    }

    /// <summary>Seconds.</summary>
    public static class Config
    {
        public const float MenuTranstitionTime = 0.2f;
        public const float MenuDelayTime = 0;
    }
}
