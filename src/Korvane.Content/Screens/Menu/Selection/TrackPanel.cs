/*
 * Makes a grid of track cards for either survival or online racing. The two factory methods differ
 * in name, title, card height and the kind of toggle group, and share the private constructor.
 * Connect then sends each card's track key to the manager.
 */
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>A card for each track of the catalogue.</summary>
internal sealed class TrackPanel
{
    private const int Columns = 3;
    private const float CardWidth = (Stage.Width - (Columns - 1) * Choices.CardGap) / Columns;
    private const float NameHeight = 48;

    /// <summary>
    /// Kept as an array so that the grid, the radio group and Connect all use the same buttons. A
    /// lazy query would make new cards each time it was read.
    /// </summary>
    private readonly (string Key, Button Card)[] mCards;

    private TrackPanel(string name, string title, float cardHeight, Func<ToggleAnimation[], ToggleAnimationGroup> group)
    {
        mCards = [.. TrackCatalogue.Tracks.Select(track => (track.Key, Card(track, cardHeight)))];
        var grid = Kit.Grid(Columns, Choices.CardGap, mCards.Select(entry => entry.Card));
        Root = Stage.Panel(name, title, Kit.Space(Stage.Width, Stage.Height).Put(grid, Side.Top));
        // The group comes last, since it needs the toggles that Choices adds to the finished
        // cards. Choices takes its frame's size from the first card, so the catalogue must not be
        // empty.
        Root.Owner.Add(group(Choices.Among(grid, mCards)));
    }

    public Widget Root { get; }

    public static TrackPanel ForSurvival() => new(
        "TrackSelection", "SELECT TRACK", cardHeight: 228,
        choices => new ToggleAnimationTrackSelectionGroup { ToggleAnimations = choices });

    /// <summary>With lower cards, which leave room for the choice of opponent.</summary>
    public static TrackPanel ForOnline() => new(
        "OnlineTrackSelection", "MULTIPLAYER", cardHeight: 182,
        choices => new ToggleAnimationMultiplayerTrackSelectionGroup { ToggleAnimations = choices });

    public void Connect(MenuManager menu)
    {
        foreach (var (key, card) in mCards)
        {
            card.Clicked += () => menu.ChooseTrack(key);
        }
    }

    private static Button Card(GameScenario.TrackInfo track, float height)
    {
        var name = track.MenuName.Replace('\n', ' ');
        // The picture takes what the name leaves: 228 - 48 = 180. The name is placed from the
        // card's middle, and (48 - 228) / 2 = -90 is the middle of the band below the picture.
        return Kit.CardButton(name, CardWidth, height)
            .Bearing(MenuPictures.Track(CardWidth, height - NameHeight).Showing(track.MenuSpriteName), Side.Top)
            .Inked(Kit.Heading(name, 25).Sized(CardWidth - Theme.Margin, NameHeight), Side.Left, 16, (NameHeight - height) / 2);
    }
}
