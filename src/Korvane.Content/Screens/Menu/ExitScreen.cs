/*
 * Builds the quit dialog for the menu scene: Build makes the frame, attaches the dialog component,
 * fills the body with the question, a download plate and two buttons, and then adds the frame's
 * root to the scene's UI.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static class ExitScreen
{
    private const float ButtonWidth = 250;

    public static void Build(MenuParts scene)
    {
        var frame = new DialogFrame("Exit", "QUIT GAME", width: 680, height: 420, icon: "power");
        // Attached before the body is filled, because the buttons below bind to methods of this
        // instance. scene.Menu must be set by now, since the dialog is stored on it.
        var dialog = scene.Menu.ExitGameDialog = frame.Attach(new ExitGameDialog());
        frame.Body
            .Put(Kit.Heading("DO YOU WANT TO QUIT ?", 38), Side.Top, 0, Theme.Gap)
            .Put(Kit.StripedPlate(frame.Body.Width - Theme.Margin, 84).Tinted(Theme.Slate)
                .Put(Kit.Column(10, Side.Left, Kit.Caption("ALSO BY MERROWIND", 15), Kit.Heading("BRIMVALE", 28)), Side.Left, 32)
                .Put(Kit.Button("DOWNLOAD", dialog.OnDownloadButtonClicked, Theme.Glass, 210, 48, "download"), Side.Right, 22),
                Side.Centre, 0, 8)
            .Put(Kit.Row(
                2 * Theme.Gap,
                Kit.Button("QUIT", dialog.OnQuitButtonClicked, Theme.Danger, ButtonWidth),
                Kit.Button("CANCEL", dialog.OnCancelButtonClicked, Theme.Primary, ButtonWidth)), Side.Bottom);
        scene.Ui.With(frame.Root);
    }
}
