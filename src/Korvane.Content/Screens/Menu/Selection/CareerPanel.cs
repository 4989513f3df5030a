/*
 * Builds the career selection from the levels in GameScenario, one card for each. Two managers are
 * shared by all the cards: one for the scrolling list and its highlight, one for the career. Card
 * lays out a level's widgets with empty texts and passes them to a MenuCarrierItem, which holds
 * them under the level's index. Build then puts the row in a sideways scroller on a hidden stage
 * panel.
 */
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The career: a card for each level, in one long row.</summary>
internal static class CareerPanel
{
    private const float CardWidth = 244;
    private const float CardHeight = 436;
    private const float CardGap = 16;
    private const float PictureHeight = 150;
    private const float Padding = 18;
    /// <summary>
    /// 244 - 2 * 18 = 208. Line sets a figure's icon and caption back by this much, at 10 - 208 =
    /// -198 and 28 - 208 = -180, which brings them to the left side of the card.
    /// </summary>
    private const float LineWidth = CardWidth - 2 * Padding;
    private const float LineHeight = 31;

    public static Widget Build()
    {
        // One frame serves the whole row, so it has the size of a card and is added to the row and
        // not to a card.
        var highlight = Choices.Frame(CardWidth, CardHeight);
        var selector = new SceneObject("CareerSelector");
        var list = selector.Add(new UIScrollClickItemManager { CurrentActiveSprite = highlight });
        // Made before the cards, which each keep a reference to it. It can join the panel's object
        // only at the end, because the panel is built from the cards.
        var career = new MenuCarrierManager { CarrierModeSelectorObject = selector };

        var cards = Kit.Row(CardGap, GameScenario.Instance.Carriers.Select(level => Card(level.Index, career, list))).With(highlight);
        var panel = Stage.Panel("CareerSelection", "CAREER", Kit.ScrollAcross(Stage.Width, Stage.Height, cards));
        selector.SetParent(panel.Owner);
        panel.Owner.Add(career);
        return panel;
    }

    /// <summary>
    /// The index counts from 0 and is used unchanged as the ID of both items. Only the card's name
    /// counts from 1, so index 0 gives "Level1".
    /// </summary>
    private static Button Card(int index, MenuCarrierManager career, UIScrollClickItemManager list)
    {
        var picture = MenuPictures.Track(CardWidth, PictureHeight);
        var shade = Kit.Rectangle(CardWidth, 80, Theme.Night.WithAlpha(0)).Fading(Theme.Night, Side.Bottom);
        var trackName = Kit.Heading("", 20).Sized(LineWidth, 38).Shadowed();
        trackName.LineSpacing = 1;
        var prize = Kit.Heading("", 30).Tinted(Theme.Accent);
        var (direction, laps) = (Line("road", "ROUTE"), Line("flag", "LAPS"));
        var (time, drift) = (Line("timer", "TIME"), Line("drift", "DRIFT"));
        var passed = Kit.Tick(36);
        var locked = Kit.Rectangle(CardWidth, CardHeight, Theme.Night.WithAlpha(0.55f)).Put(Kit.Icon("lock", 52), Side.Top, 0, 32);

        // Offsets from the top and from the bottom are mixed here. The track name sits 436 - 150 +
        // 12 = 298 above the foot, which is 12 above the picture's lower edge, while the level's
        // name starts 22 below that edge.
        var card = Kit.CardButton($"Level{index + 1}", CardWidth, CardHeight)
            .Bearing(picture.Put(shade, Side.Bottom), Side.Top)
            .Bearing(trackName, Side.BottomLeft, Padding, CardHeight - PictureHeight + 12)
            .Inked(Kit.Heading("", 36).As(out var name), Side.TopLeft, Padding, PictureHeight + 22)
            .Bearing(passed, Side.TopRight, Padding - 4, PictureHeight + 17)
            .Bearing(Kit.Icon("coin", 32), Side.BottomLeft, Padding, Padding - 3)
            .Bearing(prize, Side.BottomLeft, Padding + 42, Padding + 2)
            .Bearing(Kit.Divider(LineWidth), Side.Bottom, 0, 62);
        Label[] lines = [direction, laps, time, drift];
        foreach (var (row, line) in lines.Index())
        {
            // Rows step down by 31 from just under the middle: -20, -51, -82 and -113.
            card.Bearing(line, Side.Right, Padding, -20 - row * LineHeight);
        }

        // As large as the card, so it dims all of it. It is added after the other pieces, and goes
        // to the item as its disabled mark.
        card.Bearing(locked);
        card.Owner.Add(new UIScrolClickItem { mManager = list, ID = index, ItemName = card.Owner.Name });
        card.Owner.Add(new MenuCarrierItem
        {
            mManager = career,
            ID = index,
            LevelName = name,
            PriceLabel = prize,
            TrackSprite = picture,
            TrackName = trackName,
            LevelDirection = direction,
            LevelLapCount = laps,
            LevelTime = time,
            LevelDrift = drift,
            EnabledMarkList = [passed],
            DisabledMarkList = [locked],
        });
        return card;
    }

    /// <summary>A figure that carries its own icon and caption, so that hiding it hides them.</summary>
    private static Label Line(string icon, string caption) => Kit.Heading("", 19).With(
        Kit.Icon(icon, 20, Theme.Muted).At(10 - LineWidth, 0),
        Kit.Caption(caption, 15).Aligned(Side.Left).At(28 - LineWidth, 0));
}
