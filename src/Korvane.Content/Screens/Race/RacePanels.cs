/*
 * Builds the groups shown around the driving, adds each to the ui widget and returns the parts
 * that the UIManager works with. The button actions look Manager up inside a lambda, at the moment
 * of the click, because the panels are built before the manager is added. Text that changes during
 * the race starts empty or at zero, and its label is handed out. Pause and Revive each have two
 * buttons competing for room, which they settle by sharing a place or by a separate layout
 * component.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using static Korvane.Content.Screens.RaceScreens;

namespace Korvane.Content.Screens;

/// <summary>The small screens around the driving: fly-in, tutorial, pause, revive and the wait for an advertisement.</summary>
internal static class RacePanels
{
    /// <summary>The track's name and the skip button, which go away together.</summary>
    public static Widget FlyIn(Widget ui)
    {
        ui.With(Kit.Group("FlyIn",
            Kit.Shade(Side.Bottom, reach: 240),
            Kit.Column(14, Side.Left, Kit.Caption(RaceTitle.Mode, 22).Tinted(Theme.Accent).Shadowed(), Kit.Title(RaceTitle.Track))
                .Pin(Side.BottomLeft, 48, 40),
            Kit.Button("SKIP", () => Manager.OnCancelPathMotionsClicked(), Theme.Glass, width: 170, height: 54, icon: "skip")
                .Pin(Side.BottomRight, 40, 40)).As(out var flyIn));
        return flyIn;
    }

    public static TutorialWidgets Tutorial(Widget ui)
    {
        const float width = 800;
        const float height = 156;
        var text = Kit.Paragraph("", width - 130, height - 24, size: 24);
        text.Wraps = false;
        // This button gets no action here. It goes out in TutorialWidgets, together with the empty
        // text, for its holder to use.
        var skip = Kit.Button("SKIP", look: Theme.Primary, width: 150, height: 44, icon: "skip");
        // The negative offset puts the skip button under the plate and not on it: with its height
        // of 44 it is -52, which leaves a gap of 8 below the plate's bottom edge.
        var panel = Kit.StripedPlate(width, height).Tinted(HudScreen.Solid)
            .Put(Kit.Icon("help", 48, Theme.Accent), Side.Left, 34)
            .With(text.At(34, 0))
            .Put(skip, Side.BottomRight, 20, -skip.Height - 8);
        ui.With(Kit.Group("Tutorial", panel.At(0, 76)).As(out var root));
        return new TutorialWidgets(root, text, skip);
    }

    public static PauseWidgets Pause(Widget ui)
    {
        var resume = Kit.MenuButton("RESUME", "play", () => Manager.OnPauseCloseButtonClicked(), Theme.Primary);
        var restart = Kit.MenuButton("RESTART", "restart", () => Manager.OnRestartButtonClicked());
        var home = Kit.MenuButton("HOME", "home", () => Manager.OnPauseHomeButtonClicked());
        var abandon = Kit.MenuButton("ABANDON RACE", "flag", () => Manager.OnPauseAbandonMultiplayerButtonClicked(), Theme.Danger);
        // Abandon stands on restart's own place, so only one of the two should be active at a
        // time. Its position can be read here because the column, which is made first in this
        // expression, has already placed restart.
        var choices = Kit.Column(Theme.Gap, resume, restart, home).Leaning().With(abandon.At(restart.Position.X, restart.Position.Y));

        // Online, the only way out is the one that tells the opponent.
        restart.Active = home.Active = !RaceTitle.IsOnline;
        ui.With(Kit.Group("Pause",
            Kit.Backdrop(Theme.Scrim.WithAlpha(0.8f)),
            Kit.Row(56, Side.Top,
                Kit.Column(26, Side.Left,
                    Kit.Column(14, Side.Left, Kit.Caption(RaceTitle.Full).Sized(380).Aligned(Side.Left), Kit.Title("PAUSED", 64)),
                    choices),
                KeyLegend.Build())).AtDepth(Depths.Dialog).As(out var root));
        return new PauseWidgets(root, abandon);
    }

    public static ReviveWidgets Revive(Widget ui)
    {
        const float buttonWidth = 440;
        const float payHeight = 72;
        const float buttonGap = 16;

        // Where the manager slides the video button to, under its holder's origin.
        const float videoPlace = -277;

        var video = Kit.Button("FREE WITH A VIDEO", () => Manager.OnWatchVideoButtnClicked(), width: buttonWidth, icon: "video");
        // The video button is made before the frame because its height is part of the frame's: the
        // dialog grows by that button and the gap above it.
        var frame = new DialogFrame("Revive", "OUT OF TIME", 560, 330 + video.Height + buttonGap, icon: "timer");
        frame.CloseButton.Clicked += () => Manager.OnReviveCloseButtonClicked();

        var offer = Kit.Column(18, Kit.Heading("KEEP GOING?", 44), Kit.Paragraph("Buy more time and drive on from here.", 480));
        var cost = Kit.Heading("0", 34).Sized(130);
        var pay = Kit.BlankButton("REVIVE", buttonWidth, payHeight, () => Manager.OnReviveButtonClicked(), Theme.Primary)
            .Inked(Kit.Icon("heart", 38), Side.Left, 30)
            .Inked(Kit.Heading("REVIVE", 34), Side.Left, 82)
            .Bearing(Kit.Plate(190, 52, Theme.Night).Put(Kit.Icon("coin", 32), Side.Left, 14).Put(cost, Side.Right, 16), Side.Right, 14);
        frame.Body.Put(offer, Side.Top, 0, 4);
        // Positions are those of a widget's middle and grow upwards, so top is the lower edge of
        // the words, and bottom that of the body. The offer must already have been put in the
        // body, or its position would not be the final one.
        var (top, bottom) = (offer.Position.Y - offer.Height / 2, frame.Body.LocalRect.At(Side.Bottom).Y);
        // Both places are counted up from the bottom. With a bottom of -200 and a video button 80
        // high, the video stands at -160 and reaches up to -120, while the pay button stands at
        // -200 + 80 + 16 + 36 = -68 and reaches down to -104, which leaves the gap of 16.
        var (videoY, payOverVideoY) = (bottom + video.Height / 2, bottom + video.Height + buttonGap + payHeight / 2);
        // The holder is raised by 277 so that the button ends at videoY once it has been slid to
        // -277 inside it. With a videoY of -160 the holder stands at 117, and 117 - 277 gives -160
        // again.
        frame.Body.With(pay.At(0, payOverVideoY), Kit.Group("VideoHolder", video).At(0, videoY - videoPlace));

        // Alone, the pay button stands halfway between the words and the bottom.
        frame.Root.Owner.Add(new ReviveLayout { Pay = pay, Video = video, OverVideo = payOverVideoY, Alone = (top + bottom) / 2 });
        ui.With(frame.Root);
        return new ReviveWidgets(frame.Root, video, cost);
    }

    public static UIWaitForAds WaitForAds(Widget ui)
    {
        const float barWidth = 420;
        var message = Kit.Heading("", 28).Sized(barWidth, 30);
        var bar = Kit.Rectangle(barWidth, 8, Theme.Accent).Aligned(Side.Left);
        var skip = Kit.Button("SKIP", () => Manager.UIWaitForAds?.OnSkipButtonClicked(), icon: "skip");
        var overlay = Kit.Group("WaitForAds",
            Kit.Backdrop(Colour.Clear),
            Kit.Column(28, message, Kit.Rectangle(barWidth, 8, Theme.Steel).Put(bar, Side.Left), skip)).AtDepth(Depths.Dialog);
        ui.With(overlay);
        // The component sits on the ui's object and not on the overlay, which it only gets as a
        // widget to work with.
        return ui.Owner.Add(
            new UIWaitForAds { WaitForAdsWidget = overlay, GameoverInfoLabel = message, Progress = bar, SkipButton = skip });
    }
}
