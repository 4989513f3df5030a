/*
 * Opens a dialog with two buttons and reports the choice to the caller as a bool. Both buttons go
 * through Answer, while the callback given to the overlay reports a refusal when the dialog is
 * closed.
 */
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Asks whether videos may be personal. Leaving it by any other way is a no, so it always answers.</summary>
internal static class ConsentForm
{
    private const string Question =
        "You can watch short videos to earn rewards. They play from this computer, and nothing about you leaves it.\n\n"
        + "May the videos greet you by your player name? The rewards are the same either way.";

    public static void Open(ServiceOverlay overlay, Action<bool> answered)
    {
        var frame = new DialogFrame("Consent", "PERSONALISED VIDEOS", 760, 420);
        var answers = Kit.Row(Theme.Gap,
            Kit.Button("NO THANKS", () => Answer(false)),
            Kit.Button("ALLOW", () => Answer(true), Theme.Primary));
        frame.Body
            .Put(Kit.Icon("video", 96, Theme.Accent), Side.TopLeft, 8, 36)
            .Put(Kit.Paragraph(Question, 560, 190), Side.TopLeft, 136)
            .Put(answers, Side.BottomRight);
        overlay.Open(frame, closed: () => answered(false));

        // Closes the form before it reports, so that a caller who opens another dialog in response
        // does not have this one still in the way.
        void Answer(bool agreed)
        {
            overlay.Close(frame.Root);
            answered(agreed);
        }
    }
}
