using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Cards of which one is chosen, and the frame that marks it.</summary>
internal static class Choices
{
    public const float CardGap = 18;

    private const float FrameGap = 3;

    /// <summary>Makes a radio group of cards of one size, which lie in <paramref name="layout"/> already.</summary>
    public static ToggleAnimation[] Among(Widget layout, IReadOnlyList<(string Value, Button Card)> cards)
    {
        var marker = Frame(cards[0].Card.Width, cards[0].Card.Height);
        layout.With(marker);
        return [.. cards.Select(choice => choice.Card.Owner.Add(Choice(choice.Value)))];

        ToggleAnimation Choice(string value) => new() { DataName = value, ToggleSprite = marker };
    }

    /// <summary>Goes round a card of this size.</summary>
    public static Widget Frame(float width, float height)
    {
        var outline = new Box(CornerRadius: 9, Outline: 5);
        return Kit.Sprite(outline, width + 2 * FrameGap, height + 2 * FrameGap, Theme.Accent).Named("Marker").AtDepth(2);
    }
}
