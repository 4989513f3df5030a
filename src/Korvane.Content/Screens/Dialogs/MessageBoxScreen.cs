/*
 * Builds the message box, with one button for a plain notice and two for a question, and returns
 * the UIMessageBox that is given its labels and buttons. The heading and message start empty, to
 * be filled through that component.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static class MessageBoxScreen
{
    private const float ButtonWidth = 250;

    public static UIMessageBox Build(Widget ui)
    {
        var frame = new DialogFrame("MessageBox", "", width: 720, height: 410, Depths.MessageBox, icon: "info");
        var done = Kit.Button("Done", look: Theme.Primary, width: ButtonWidth);
        var ok = Kit.Button("Ok", look: Theme.Primary, width: ButtonWidth);
        var cancel = Kit.Button("Cancel", width: ButtonWidth);
        var message = Kit.Paragraph("", width: 620, height: 176, size: 27);
        // The body is 656 by 274, so the message leaves 98 under it for the buttons. Done stands
        // in the same place as the Cancel and Ok pair and would overlap both, so the two sets must
        // not be shown together.
        frame.Body
            .Put(Kit.Group("Message", message).Sized(message.Width, message.Height), Side.Top)
            .Put(done, Side.Bottom)
            .Put(Kit.Row(2 * Theme.Gap, cancel, ok), Side.Bottom);
        ui.With(frame.Root);

        var box = frame.Attach(new UIMessageBox
        {
            Label = frame.Heading,
            MessageLabel = message,
            DoneButton = done,
            DoneButtonLabel = done.Caption,
            OkButton = ok,
            OkButtonLabel = ok.Caption,
            CancelButton = cancel,
            CancelButtonLabel = cancel.Caption,
        });
        done.Clicked += box.OnDoneButtonClicked;
        ok.Clicked += box.OnOkButtonClicked;
        cancel.Clicked += box.OnCancelButtonClicked;
        return box;
    }
}
