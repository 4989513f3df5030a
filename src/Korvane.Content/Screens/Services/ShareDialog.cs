/*
 * Shows the message in a dialog and puts it on the clipboard when COPY is pressed; the dialog
 * stays open, so that its hint can confirm the copy.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>A desktop has no share sheet, so the player copies the message and pastes it wherever they like.</summary>
internal static class ShareDialog
{
    private const string WithoutAnAddress = "Korvane, an off-road rally and drift game.";

    public static void Open(ServiceOverlay overlay, string headline, string subject, string text)
    {
        var frame = new DialogFrame("Share", headline, 720, 370);
        var width = frame.Body.Width;
        // An empty text is replaced by the stock line. The paragraph and the clipboard both use
        // this one value, so what is pasted matches what was shown.
        var body = text.Length > 0 ? text : WithoutAnAddress;
        var message = Kit.Sprite(new Box(CornerRadius: 6), width, 144, Theme.Slate)
            .Put(Kit.Heading(subject, 28).Literal().Tinted(Theme.Accent).Sized(width - 48), Side.TopLeft, 24, 28)
            .Put(Kit.Paragraph(body, width - 48, 60).Literal(), Side.TopLeft, 24, 70);
        var hint = Kit.Caption("COPY IT AND SEND IT TO A FRIEND");
        var copy = Kit.Button("COPY", look: Theme.Primary, icon: "copy");
        copy.Clicked += () =>
        {
            App.Clipboard = $"{subject}\n{body}";
            hint.Tinted(Theme.Good).Text = "COPIED TO THE CLIPBOARD";
        };
        frame.Body.Put(message, Side.Top).Put(hint, Side.BottomLeft, 0, 24).Put(copy, Side.BottomRight);
        overlay.Open(frame);
    }
}
