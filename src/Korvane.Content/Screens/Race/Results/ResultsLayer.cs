/*
 * Keeps the headings and boards of the result screens, and rearranges them once when the replay is
 * showing. AddScreen and AddToEveryBoard fill the two lists while the interface is built; OnFrame
 * then waits for the replay, hides the headings, lifts the boards and adds a tag. Buttons are
 * children of a screen's root and not of its board, so the lift leaves them in place.
 */
using Korvane.Game.Race;
using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Content.Screens;

/// <summary>Holds the result screens, and moves them out of the way when the replay begins behind them.</summary>
internal sealed class ResultsLayer : Widget
{
    /// <summary>
    /// At this scale a table 470 wide is drawn about 357 wide.
    /// </summary>
    private const float ReplayScale = 0.76f;
    private const float ReplayRise = 202;
    private const float LiftTime = 0.4f;

    private readonly List<Widget> mTitles = [];
    private readonly List<Widget> mBoards = [];

    /// <summary>The raced car makes way for its double when the replay begins.</summary>
    private static bool IsReplayShowing =>
        !GameManager.IsDestroyed && GameManager.Instance is { GameplayState: EGamePlayState.Replay, PlayerVehicle.Active: false };

    /// <summary>Gives the screen's root.</summary>
    public Widget AddScreen(string name, string title, Widget[] board, params Widget[] buttons)
    {
        var heading = Kit.Column(14,
            Kit.Caption(RaceTitle.Full, 20).Tinted(Theme.Text).Shadowed(),
            Kit.Heading(title, 64).Shadowed(),
            Kit.Stripes(width: 190));
        mTitles.Add(heading);
        this.With(Kit.Group(name, [heading.Pin(Side.Top, 0, 52), Board(board), .. buttons]).As(out var root));
        return root;
    }

    /// <summary>For a piece that several screens share.</summary>
    public void AddToEveryBoard(Widget piece) => this.With(Board(piece));

    protected override void OnFrame()
    {
        // The list of headings also serves as the flag that this has yet to happen. Clearing it
        // makes the test fail from the next frame on; without that, the boards would be lifted and
        // a tag added on every frame of the replay.
        if (mTitles.Count > 0 && IsReplayShowing)
        {
            mTitles.ForEach(static title => title.Active = false);
            mTitles.Clear();
            mBoards.ForEach(Lift);
            this.With(ReplayTag().Pin(Side.BottomLeft, Theme.Margin, 112));
        }
    }

    private static void Lift(Widget board)
    {
        _ = new TweenedPositionTransition(board, Vector3.UnitY * ReplayRise, LiftTime);
        _ = new TweenedScaleToTransition(board.Owner, new Vector3(ReplayScale), LiftTime);
    }

    private static Sprite ReplayTag() =>
        Kit.Plate(150, 38).With(Kit.Row(10, Kit.Disc(14, Theme.Warning), Kit.Heading("REPLAY", 24)));

    private Widget Board(params Widget[] pieces)
    {
        // Each board is registered here, a shared piece's too, so that such a piece moves together
        // with the screens it belongs to. The last entry is the one just added.
        mBoards.Add(Kit.Group("Board", pieces));
        return mBoards[^1];
    }
}
