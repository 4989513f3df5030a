/*
 * Puts the privacy prompt on the screen: a short explanation in a titled frame, with buttons to
 * quit, read the policy or accept, each wired to the returned PrivacyDialog.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static class PrivacyScreen
{
    private const string Explanation =
        "Korvane keeps your progress, your settings and a few play statistics on this computer. "
        + "In an online race, your opponent sees your player name and picture.\n\n"
        + "Please accept the privacy policy to play.";

    public static PrivacyDialog Build(Widget ui)
    {
        var frame = new DialogFrame("Privacy", "WELCOME TO KORVANE", width: 800, height: 410, icon: "flag");
        frame.CloseButton.Hidden();
        // Attached before the body is filled, because the buttons below take their handlers from
        // this instance. With the close button hidden, those are what the player answers with.
        var dialog = frame.Attach(new PrivacyDialog());
        frame.Body
            .Put(Kit.Paragraph(Explanation, frame.Body.Width, size: 25), Side.TopLeft, 0, Theme.Gap)
            .Put(Kit.Row(
                Theme.Gap,
                Kit.Button("QUIT", dialog.OnQuitButtonClicked, width: 160),
                Kit.Button("PRIVACY POLICY", dialog.OnPrivacyPolicyButtonClicked, width: 270)), Side.BottomLeft)
            .Put(Kit.Button("ACCEPT", dialog.OnAcceptButtonClicked, Theme.Primary, width: 250, icon: "check"), Side.BottomRight);
        ui.With(frame.Root);
        return dialog;
    }
}
