/*
 * Builds the dialog in which two friends type a shared code, stores its component on the menu and
 * adds its frame to the scene's UI.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static class FriendCodeScreen
{
    private const float FieldWidth = 480;
    private const int LongestCode = 16;

    public static void Build(MenuParts scene)
    {
        var frame = new DialogFrame("FriendCode", "RACE A FRIEND", width: 620, height: 400, icon: "users");
        var code = Kit.TextBox("Code", FieldWidth, height: 80);
        (code.FocusesWhenShown, code.MaxLength) = (true, LongestCode);
        var done = Kit.Button("DONE", look: Theme.Primary, width: FieldWidth);
        frame.Body
            .Put(Kit.Paragraph("Make up a number with your friend.\nBoth of you choose the same track and type it here.", 540)
                .Tinted(Theme.Muted), Side.Top)
            .Put(code, Side.Centre, 0, -2)
            .Put(done, Side.Bottom);

        // The component holds the box and the button, so both are made first and their events
        // joined afterwards. Submitting the box and clicking DONE share one handler, so both ways
        // of finishing act alike, while each change of the text goes to OnFilterClicked.
        var dialog = frame.Attach(new MultiplayerFriendsInput { Input = code, DoneButton = done });
        code.Changed += dialog.OnFilterClicked;
        code.Submitted += dialog.OnDoneButtonClicked;
        done.Clicked += dialog.OnDoneButtonClicked;
        scene.Menu.MultiplayerFriendInputDialog = dialog;
        scene.Ui.With(frame.Root);
    }
}
