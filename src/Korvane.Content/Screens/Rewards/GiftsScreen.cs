/*
 * Builds the gifts dialog from four cards of one design and joins them to the controller. NewGift
 * makes a card whose button and notice share one spot, with a toggle that holds both; PageGift
 * fills in the notice for the three pages. Build hands the toggles to the controller and then
 * subscribes the buttons, whose handlers belong to that controller.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Four wrapped presents side by side: one for each of the game's pages, and one for a video.</summary>
public static class GiftsScreen
{
    private const float CardWidth = 200;
    private const float CardHeight = 330;
    private const float FooterHeight = 50;
    private const float Padding = 16;

    public static void Build(MenuParts scene)
    {
        var frame = new DialogFrame("Gifts", "GIFTS", width: 900, height: 506, icon: "gift");
        var social = PageGift("SOCIAL PAGE", "users", Festive.Blue);
        var news = PageGift("NEWS FEED", "globe", Festive.Teal);
        var channel = PageGift("VIDEO CHANNEL", "play", Theme.Warning);
        // A video can be watched again, so its notice tells of loading, where a page's notice
        // tells of a gift already collected.
        var video = NewGift("FREE CASH", Festive.Violet, "WATCH", "video", Kit.Spinner(30), Kit.Caption("LOADING", 20));
        Gift[] gifts = [social, news, channel, video];
        frame.Body
            .Put(Kit.Paragraph("Each of our pages has one gift for you. Videos pay every time.", 800, size: 20).Tinted(Theme.Muted), Side.Top)
            .Put(Kit.Row(Theme.Gap, gifts.Select(gift => gift.Card)), Side.Bottom);
        scene.Ui.With(frame.Root);

        // Only the video's amount label is handed over; the other three cards get their sum from
        // NewGift alone.
        var dialog = scene.Menu.GiftsController = frame.AttachOutside(new GiftsController
        {
            MainWidget = frame.Root,
            FacebookOnOff = social.Toggle,
            TwitterOnOff = news.Toggle,
            YoutubeOnOff = channel.Toggle,
            WatchVideoOnOff = video.Toggle,
            DollarValueLabel = video.Amount,
        });
        social.Button.Clicked += dialog.OnFacebookClicked;
        news.Button.Clicked += dialog.OnTwitterClicked;
        channel.Button.Clicked += dialog.OnYoutubeClicked;
        video.Button.Clicked += dialog.OnWatchVideoClicked;
        // The event's argument is ignored: the confetti rises from the dialog's body, whichever
        // gift paid.
        dialog.OnCashAdded += _ => ConfettiBurst.ThrowFrom(frame.Body);
    }

    private static Gift PageGift(string name, string icon, Colour colour) =>
        NewGift(name, colour, "VISIT", icon, Kit.Tick(30), Kit.Heading("COLLECTED", 20).Tinted(Theme.Good));

    /// <param name="marker">With <paramref name="status"/>, what stands in for the button while there is nothing to get.</param>
    private static Gift NewGift(string name, Colour colour, string action, string icon, Widget marker, Label status)
    {
        var button = Kit.Button(action, look: Theme.Primary, width: CardWidth - 2 * Padding - 8, height: FooterHeight, icon: icon).Named(name);
        // As high as the button and put at the same padding, so that swapping one for the other
        // moves nothing else on the card.
        var notice = Kit.Space(CardWidth, FooterHeight).With(Kit.Row(10, marker, status));
        var card = Festive.Card(CardWidth, CardHeight, colour)
            .With(Festive.Sunburst(CardWidth - 4, Theme.Text.WithAlpha(0.5f)).At(0, 42), Present(colour).At(0, 46))
            .Put(Kit.Heading(name, 22).Sized(CardWidth - 2 * Padding), Side.Top, 0, Padding + 2)
            .With(Kit.Row(6, Kit.Icon("coin", 30), Kit.Heading($"+{GiftsController.GiftCash}", 34).Sized(96).As(out var amount)).At(0, -58))
            .Put(button, Side.Bottom, 0, Padding)
            .Put(notice, Side.Bottom, 0, Padding);
        // The button and the notice go in opposite lists because they overlap, and only one of
        // them may show at a time.
        var toggle = card.Owner.Add(new ToggleOnOff { Button = button, ToggleSprite = marker, DisableList = [button], EnableList = [notice] });
        return new Gift(card, button, toggle, amount);
    }

    /// <summary>
    /// Only the paper takes the card's colour, mixed with 12% of the text colour. The ribbon is a
    /// second picture of the same size laid on it.
    /// </summary>
    private static Widget Present(Colour paper) => Kit.Group("Present",
        Kit.Icon("rewards/present", 128, Colour.Lerp(paper, Theme.Text, 0.12f)),
        Kit.Icon("rewards/ribbon", 128));

    private sealed record Gift(Widget Card, Button Button, ToggleOnOff Toggle, Label Amount);
}
