/*
 * Joins two separate pieces of the online menu: a TrackPanel for the track, and a row of two cards
 * for the kind of opponent. Both are laid out on a stage of the same size, the tracks from its top
 * and the cards at its foot, so they can be shown together. Connect wires both.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The tracks of an online race, and under them whom to race.</summary>
internal sealed class OnlinePanel
{
    /// <summary>
    /// (930 - 18) / 2 = 456, so two cards and the gap fill the stage.
    /// </summary>
    private const float CardWidth = (Stage.Width - Choices.CardGap) / 2;
    /// <summary>
    /// Two rows of online track cards take 2 * 182 + 18 = 382 of the stage's 480, which leaves 20
    /// between them and these cards.
    /// </summary>
    private const float CardHeight = 78;

    private readonly Button mRandom = Card("RANDOM", "globe", "Race whoever is searching now");
    private readonly Button mFriend = Card("FRIEND", "users", "Both of you enter the same code");

    public OnlinePanel()
    {
        var cards = Kit.Row(Choices.CardGap, mRandom, mFriend);
        var choices = Choices.Among(cards, [(MenuManager.RandomMatch, mRandom), (MenuManager.FriendMatch, mFriend)]);
        MatchKinds = Stage.Of(Kit.Space(Stage.Width, Stage.Height).Put(cards, Side.Bottom)).Named("MatchKinds").Hidden();
        MatchKinds.Owner.Add(new ToggleAnimationMultiplayerModeSelection { ToggleAnimations = choices });
    }

    public TrackPanel Tracks { get; } = TrackPanel.ForOnline();

    public Widget MatchKinds { get; }

    public void Connect(MenuManager menu)
    {
        Tracks.Connect(menu);
        mRandom.Clicked += menu.OnMultiplayerModeRandomSelected;
        mFriend.Clicked += menu.OnMultiplayerFriendRandomSelected;
    }

    private static Button Card(string name, string icon, string pitch) =>
        Kit.CardButton(name, CardWidth, CardHeight)
            .Bearing(Kit.Icon(icon, 46, Theme.Accent), Side.Left, 20)
            .Inked(Kit.Heading(name, 27), Side.Left, 84, 13)
            .Bearing(Kit.Paragraph(pitch, 0, size: 19).Tinted(Theme.Muted), Side.Left, 84, -16);
}
