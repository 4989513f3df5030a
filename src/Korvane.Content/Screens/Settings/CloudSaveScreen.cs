/*
 * Lays out the cloud save dialog and hands its parts to a UISaveLoad, which becomes the menu's
 * SaveLoadDialog. Two summaries stand at the top, and below them lie two steps: the choice between
 * SAVE and LOAD, and the confirmation with CANCEL and CONTINUE. The buttons get no handlers here
 * and the labels hold only dashes or nothing, so behaviour and figures are left to that component.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static class CloudSaveScreen
{
    private const float Width = 696;
    private const float SummaryHeight = 88;
    private const float ArrowGap = 52;
    private const float ButtonWidth = 280;

    /// <summary>Over the settings that it opens from, and their lists.</summary>
    private const int Depth = Depths.Dialog + 2 * Depths.OpenList;

    public static void Build(MenuParts scene)
    {
        var frame = new DialogFrame("CloudSave", "CLOUD SAVE", width: 760, height: 530, Depth, icon: "cloud");
        // As gives back the widget it is called on through the out variable, so the button placed
        // here is the same object that is assigned to the component below.
        var choice = Step(frame.Body, out var message,
            Kit.Button("SAVE", width: ButtonWidth, icon: "upload").As(out var save),
            Kit.Button("LOAD", width: ButtonWidth, icon: "download").As(out var load));
        var confirmation = Step(frame.Body, out var warning,
            Kit.Button("CANCEL", width: ButtonWidth).As(out var cancel),
            Kit.Button("CONTINUE", look: Theme.Danger, width: ButtonWidth).As(out var proceed));
        // The arrow is part of the confirmation and so comes and goes with it. It starts where the
        // first summary ends, at 88, and is as tall as the gap between the two, so it exactly
        // fills the space from 88 to 140.
        confirmation.Put(Kit.Icon("down", ArrowGap, Theme.Accent).As(out var arrow), Side.Top, 0, SummaryHeight);

        // Both steps span the whole body and put their text and buttons in the same places, so
        // showing one calls for hiding the other.
        frame.Body
            .Put(Kit.Column(ArrowGap, Summary("CLOUD", "cloud", out var cloud), Summary("THIS DEVICE", "garage", out var local)), Side.Top)
            .With(choice, confirmation);
        scene.Ui.With(frame.Root);
        scene.Menu.SaveLoadDialog = frame.Attach(new UISaveLoad
        {
            SaveLoadDialog = choice,
            ConfirmationDialog = confirmation,
            ConfirmationArrowSprite = arrow,
            LocalDate = local.Date,
            LocalCash = local.Cash,
            LocalCars = local.Cars,
            CloudDate = cloud.Date,
            CloudCash = cloud.Cash,
            CloudCars = cloud.Cars,
            SaveButton = save,
            LoadButton = load,
            ContinueButton = proceed,
            CancelButton = cancel,
            MessageLabel = message,
            LoadSaveWarning = warning.Tinted(Theme.Accent),
        });
    }

    /// <summary>A text over two buttons, under the summaries.</summary>
    private static Widget Step(Widget body, out Label text, Button left, Button right) => Kit.Space(body.Width, body.Height)
        .Put(Kit.Paragraph("", Width - 60, height: 60, size: 21).As(out text), Side.Centre, 0, -84)
        .Put(Kit.Row(2 * Theme.Gap, left, right), Side.Bottom);

    private static Widget Summary(string name, string icon, out (Label Date, Label Cash, Label Cars) figures)
    {
        // Made before the layout and returned, so that Build can pass on the very labels that are
        // shown. The fixed widths keep the figures apart: the cash starts at 414 and ends at 544,
        // short of the car icon at 580.
        figures = (Kit.Caption("-").Sized(240), Kit.Heading("-", 30).Sized(130), Kit.Heading("-", 30).Sized(44));
        return Kit.Sprite(new Box(CornerRadius: 6), Width, SummaryHeight, Theme.Slate).Named(name)
            .Put(Kit.Icon(icon, 48), Side.Left, 24)
            .Put(Kit.Heading(name, 24), Side.Left, 92, 13)
            .Put(figures.Date, Side.Left, 92, -16)
            .Put(Kit.Icon("coin", 34), Side.Left, 370)
            .Put(figures.Cash, Side.Left, 414)
            .Put(Kit.Icon("car", 36, Theme.Muted), Side.Left, 580)
            .Put(figures.Cars, Side.Left, 626);
    }
}
