/*
 * Builds the daily bonus dialog and joins it to its controller. NewDay makes one card and keeps
 * the widgets that change in a Day. Build lays the cards out and hands those widgets over as
 * parallel lists in day order, so one index means the same day in each. The controller's event
 * comes back with a day number, which picks the card that throws confetti.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>A week of cards with ever larger heaps of coins: six small days, and the seventh standing tall beside them.</summary>
public static class DailyBonusScreen
{
    private const int Days = 7;
    private const float FooterHeight = 40;
    private const float Padding = 12;

    private static readonly Vector2 sSmallCard = new(188, 208);
    /// <summary>
    /// As tall as two small cards and the gap between them, to match the two rows of the grid
    /// beside it. It must stay below sSmallCard, because static fields are initialised in the order
    /// they are written.
    /// </summary>
    private static readonly Vector2 sLastCard = new(236, 2 * sSmallCard.Y + Theme.Gap);

    public static void Build(MenuParts scene)
    {
        var frame = new DialogFrame("DailyBonus", "DAILY BONUS", width: 900, height: 604, icon: "calendar");
        Day[] days = [.. Enumerable.Range(1, Days).Select(NewDay)];
        frame.Body
            .Put(Kit.Paragraph("Collect every day for a bigger bonus. Miss one, and the week starts again.", 800, size: 20).Tinted(Theme.Muted), Side.Top)
            .Put(Kit.Row(Theme.Gap, Kit.Grid(3, Theme.Gap, days[..^1].Select(day => day.Card)), days[^1].Card), Side.Bottom);
        scene.Ui.With(frame.Root);

        var dialog = scene.Menu.DailyBonusController = frame.AttachOutside(new DailyBonusController
        {
            MainWidget = frame.Root,
            LoadingAdLabel = [.. days.Select(day => day.Loading)],
            DoneLabels = [.. days.Select(day => day.Done)],
            TimeLabels = [.. days.Select(day => day.Time)],
            GetButtons = [.. days.Select(day => day.Offer)],
        });
        Array.ForEach(days, day => day.Get.Clicked += dialog.GetDayBonus);
        // Days count from 1 and the array from 0, and a day past the week falls on the last card:
        // day 3 gives index 2, day 9 gives index 6.
        dialog.OnDailyBonusEvent += day => ConfettiBurst.ThrowFrom(days[Math.Min(day, Days) - 1].Card);
    }

    private static Day NewDay(int day)
    {
        var isLast = day == Days;
        var (width, height) = isLast ? (sLastCard.X, sLastCard.Y) : (sSmallCard.X, sSmallCard.Y);
        // The footer is measured from the card's centre: for a small card 12 + (40 - 208) / 2 =
        // -72, which leaves the 40-high button 12 above the bottom edge.
        var (footer, prize) = (Padding + (FooterHeight - height) / 2, isLast ? 44 : 24);

        var get = Kit.Button("GET", look: Theme.Primary, width: width - 2 * Padding - 12, height: FooterHeight, icon: "video").At(0, footer);
        var offer = Kit.Group("Offer", Festive.Sunburst(sSmallCard.X - 20, Festive.Gold).At(0, prize), Highlight(), get).Hidden();
        // Children are placed from the label, so the outline takes back the label's own offset to
        // sit centred on the card.
        var loading = Kit.Caption("LOADING", 20).With(Kit.Spinner(22).At(-58, 0), Highlight().At(-12, -footer)).At(12, footer).Hidden();
        var time = Kit.Caption("", 20).Sized(100).With(Kit.Icon("timer", 20, Theme.Muted).At(-62, 0)).At(12, footer);
        var done = Kit.Heading("COLLECTED", 20).Tinted(Theme.Good).At(0, footer).Hidden()
            .With(Kit.Tick(38).At(width / 2 - 28, height / 2 - 28 - footer), Festive.Outline(width, height, Theme.Good, 2).At(0, -footer));

        var card = Festive.Card(width, height, isLast ? Festive.Violet : Festive.Blue.Shaded(0.7f))
            .With(offer, (isLast ? WeekPrize() : Festive.Coins(day, coinSize: 38)).At(0, prize))
            .Put(Kit.Heading($"DAY {day}", isLast ? 36 : 22), Side.Top, 0, isLast ? 28 : Padding + 2)
            .With(Kit.Heading($"{DailyBonusController.CashOf(day)}", isLast ? 58 : 30).Tinted(Festive.Gold).Shadowed().At(0, isLast ? -104 : -32))
            .With(loading, time, done);
        return new Day(card, offer, get, loading, time, done);

        // Makes a new sprite at each call, since the offer and the loading label each carry one.
        Sprite Highlight() => Festive.Outline(width, height, Theme.Accent);
    }

    private static Widget WeekPrize() => Kit.Group("WeekPrize",
        Festive.Sunburst(sLastCard.X - 4, Festive.Gold),
        Kit.Icon("trophy", 120, Festive.Gold).Fading(Theme.Ember, Side.Bottom).At(0, 40),
        Festive.Coins(Days, coinSize: 60).At(0, -50));

    /// <param name="Offer">The get button, with the light that marks its day.</param>
    private sealed record Day(Widget Card, Widget Offer, Button Get, Label Loading, Label Time, Label Done);
}
