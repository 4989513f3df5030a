using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>A modal panel that fades in and out, in real time. It is built active, and closes itself when it starts.</summary>
public class UIDialog : Component
{
    private FadeAnimatedEnable? mFadeAnimatedAnable;
    private IMenuSoundInterface? mMenuSound;

    /// <summary>After every completed hide, even that of a dialog that was closed already.</summary>
    public event Action? OnClosedEvent;

    /// <summary>The heading or the main text.</summary>
    public Label? Label { get; init; }

    /// <summary>What fades; by default the widget of the dialog's own object.</summary>
    public Widget MainWidget
    {
        get => field ??= Owner.Require<Widget>();
        init;
    }

    public virtual string Text
    {
        get => Label?.Text ?? "";
        set => Label?.Text = value;
    }

    /// <summary>From the start of a show to the end of a hide.</summary>
    public virtual bool IsOpen { get; private protected set; }

    /// <summary>While the dialog is still fading out, this completes at once and the dialog closes all the same.</summary>
    public virtual void Show(Action? onComplete = null, float duration = _Config.MenuTranstitionTime)
    {
        IsOpen = true;
        mFadeAnimatedAnable?.Show(duration, aDelay: 0, onComplete);
    }

    /// <summary>While the dialog is already fading out, this does nothing and never completes.</summary>
    public virtual void Hide(Action? onComplete = null, float duration = _Config.MenuTranstitionTime) =>
        mFadeAnimatedAnable?.Hide(duration, aDelay: 0, () =>
        {
            IsOpen = false;
            onComplete?.Invoke();
            OnClosedEvent?.Invoke();
        });

    /// <summary>The close button and the back key.</summary>
    public virtual void OnCloseButtonClicked()
    {
        Hide();
        PlayButtonSound();
    }

    /// <summary>Silent outside the menu scene.</summary>
    public virtual void PlayButtonSound() => mMenuSound?.PlayButtonSound();

    protected override void OnCreate()
    {
        mFadeAnimatedAnable = new FadeAnimatedEnable(MainWidget, _Config.MenuTranstitionTime, aDelay: 0);
        mMenuSound = MenuRefs.Instance?.MenuSound;
    }

    protected override void OnStart() => Hide(null, 0);

    public static class _Config
    {
        /// <summary>Seconds.</summary>
        public const float MenuTranstitionTime = 0.2f;
    }
}
