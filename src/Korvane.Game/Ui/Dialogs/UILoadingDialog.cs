using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>Covers the screen while a scene loads, and shows the progress as the width of a bar.</summary>
public sealed class UILoadingDialog : UIDialog
{
    private int mInitialProgressWidth;

    /// <summary>Built at its full width.</summary>
    public required Sprite ProgressBarSprite { get; init; }

    /// <summary>For the scene loader: takes the progress, 0 to 1, and opens the dialog if need be.</summary>
    public Action<float> LoadingAction => field ??= ShowProgress;

    public override void Show(Action? onComplete = null, float duration = _Config.MenuTranstitionTime)
    {
        // Fading in announces a load that has yet to begin. Shown at once, it carries on from the last scene's full bar.
        if (!IsOpen && duration > 0)
        {
            ProgressBarSprite.Width = 0;
        }

        base.Show(onComplete, duration);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mInitialProgressWidth = (int)ProgressBarSprite.Width;
    }

    private void ShowProgress(float progress)
    {
        if (!IsOpen)
        {
            Show(CoverScene);
        }

        ProgressBarSprite.Width = (int)(mInitialProgressWidth * progress);
    }

    // A show that began while the dialog faded out completes at once, though the dialog goes on to close.
    private void CoverScene()
    {
        if (MainWidget is { Active: true, FinalAlpha: >= 1 })
        {
            SceneLoader.CoverCurrent();
        }
    }
}
