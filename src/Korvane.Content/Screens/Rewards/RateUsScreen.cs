/*
 * Builds the dialog that asks for a rating, with a row of three answers under an arch of stars.
 * The controller is made before the answers because each button takes one of its methods as its
 * click handler.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static class RateUsScreen
{
    /// <summary>
    /// The spacing before the arch draws the outer stars in: place 1 stands at 92 - 3 = 89, and
    /// place 2 at 184 - 12 = 172.
    /// </summary>
    private const float StarPitch = 92;

    public static void Build(MenuParts scene)
    {
        var frame = new DialogFrame("RateUs", "ENJOYING KORVANE?", width: 700, height: 440, icon: "heart");
        // The menu's rate button is read here, so it must be set before Build runs.
        var dialog = scene.Menu.RateUsMenuManager = frame.AttachOutside(
            new RateUsMenuManager { MainWidget = frame.Root, RateUsButtonWidget = scene.Menu.RateUsButton });
        var answers = Kit.Row(
            Theme.Gap,
            Kit.Button("NEVER", dialog.OnNeverButtonClicked, width: 170),
            Kit.Button("LATER", dialog.OnLaterButtonClicked, width: 170),
            Kit.Button("RATE NOW", dialog.OnRateButtonClicked, Theme.Primary, width: 250, icon: "star"));
        frame.Body
            .With(Festive.Sunburst(210, Festive.Gold).At(0, 92), Stars().At(0, 92))
            .With(Kit.Paragraph("A rating in the store helps other drivers find the game.\nIt only takes a moment.", 620).At(0, -26))
            .Put(answers, Side.Bottom);
        scene.Ui.With(frame.Root);
    }

    /// <summary>Five in an arch, the largest in the middle.</summary>
    private static Widget Stars() => Kit.Group("Stars", Enumerable.Range(-2, 5).Select(place =>
        Kit.Icon("star", 104 - 17 * Math.Abs(place), Festive.Gold).Fading(Theme.Ember, Side.Bottom)
            .Turned(-9 * place).At(StarPitch * place - 3 * place * Math.Abs(place), -6 * place * place)));
}
