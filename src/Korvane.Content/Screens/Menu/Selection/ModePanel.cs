/*
 * Shows one card for each poster in ModePoster.All and makes them a radio group. The cards are
 * made first, the constructor lays them out on a hidden panel, and Connect later joins their
 * clicks to the manager.
 */
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>A card for each race mode.</summary>
internal sealed class ModePanel
{
    /// <summary>
    /// (930 - 2 * 18) / 3 = 298, so three cards and two gaps fill the stage exactly. A fourth mode
    /// would need another divisor.
    /// </summary>
    private const float CardWidth = (Stage.Width - 2 * Choices.CardGap) / 3;
    private const float CardHeight = 450;
    private const float PictureHeight = 294;
    private const float Padding = 20;

    /// <summary>
    /// Keyed by mode, so two posters of one mode would throw here, and a mode without a poster
    /// would throw in Connect.
    /// </summary>
    private readonly Dictionary<ERaceMode, Button> mCards = ModePoster.All.ToDictionary(poster => poster.Mode, Card);

    public ModePanel()
    {
        var row = Kit.Row(Choices.CardGap, mCards.Values);
        // The value of each choice is the enum member's name, such as "Survival", and not the
        // poster's title.
        var choices = Choices.Among(row, [.. mCards.Select(card => ($"{card.Key}", card.Value))]);
        Root = Stage.Panel("ModeSelection", "SELECT MODE", row);
        Root.Owner.Add(new ToggleAnimationRaceModeGroup { ToggleAnimations = choices });
    }

    public Widget Root { get; }

    public void Connect(MenuManager menu)
    {
        mCards[ERaceMode.Survival].Clicked += menu.OnSurvivalModeClicked;
        mCards[ERaceMode.Career].Clicked += menu.OnCareerModeClicked;
        mCards[ERaceMode.Multiplayer].Clicked += menu.OnMultiplayerModeClicked;
    }

    private static Button Card(ModePoster poster)
    {
        var pitch = Kit.Paragraph(poster.Pitch, CardWidth - 2 * Padding, size: 21).Tinted(Theme.Muted);
        return Kit.CardButton(poster.Name, CardWidth, CardHeight)
            .Bearing(poster.Tall(CardWidth, PictureHeight), Side.Top)
            .Inked(Kit.Heading(poster.Name, 38), Side.TopLeft, Padding, PictureHeight + Padding)
            .Bearing(pitch, Side.TopLeft, Padding, PictureHeight + 66);
    }
}
