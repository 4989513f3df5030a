/*
 * Photographs the shared message box and the loading screen on their own, over the plain field
 * that KitGallery.Show sets up. Each shot names a builder and an action that opens the dialog, and
 * Of joins them into the same sequence.
 */
using Korvane.Content.Screens;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Workbench.Shots;

/// <summary>The two dialogs that every scene has.</summary>
internal sealed class DialogGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
    [
        Of("dialog-notice", MessageBoxScreen.Build, box =>
            box.ShowWithOneButton("", "COME TOMORROW AGAIN AND GET YOUR REWARD !", "DONE")),
        Of("dialog-question", MessageBoxScreen.Build, box =>
            box.ShowWithTwoButton("CALIBRATION", "ALLIGN DEVICE AND PRESS CALIBRATE BUTTON", "CALIBRATE", "RESET", onAccept: null)),
        Of("dialog-loading", LoadingScreen.Build, loading => loading.LoadingAction(0.6f)) with { Sizes = ShotSize.All },
    ];

    /// <summary>
    /// The dialog gets one frame between being built and being opened, and half a second to appear
    /// before the shot ends.
    /// </summary>
    private static Shot Of<T>(string name, Func<Widget, T> build, Action<T> open) where T : UIDialog => new(name, studio =>
    {
        KitGallery.Show(studio, () => Kit.Group("Empty"));
        var dialog = build(UiRoot.Create());
        studio.RunFrames(1);
        open(dialog);
        studio.RunSeconds(0.5);
    });
}
