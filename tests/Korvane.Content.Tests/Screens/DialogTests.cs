/*
 * Checks the message box and the loading screen: which action each button runs, how often, and
 * what happens when shows and hides overlap a fade. The constructor builds both dialogs on one UI
 * root, with a NEXT button behind them that can be clicked only when no dialog covers it. Note
 * makes callbacks that write to mRan, so comparing that list checks both the choice and the order
 * of the actions.
 */
using Korvane.Content.Screens;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;
using Korvane.Testing;

namespace Korvane.Content.Tests.Screens;

public sealed class DialogTests : GameTest
{
    private const double FadeSeconds = 0.3;

    private readonly List<string> mRan = [];
    private readonly UILoadingDialog mLoading;

    public DialogTests()
    {
        var ui = UiRoot.Create();
        MessageBoxScreen.Build(ui);
        mLoading = LoadingScreen.Build(ui);
        ui.With(Kit.Button("NEXT").Pin(Side.BottomRight));
        Game.RunFrames(1);
    }

    private static UIMessageBox Box => UIMessageBox.Instance;

    /// <summary>
    /// With closeOnly set, the answer buttons run their action and leave the box open, so YES NO
    /// YES logs three answers and only close ends it. Without it the first answer wins: YES NO logs
    /// just accept, because NO arrives while the box is already closing.
    /// </summary>
    [Theory]
    [InlineData(false, false, "DONE", "done")]
    [InlineData(false, false, "close", "close")]
    [InlineData(false, true, "DONE DONE close", "done done close")]
    [InlineData(true, false, "YES", "accept")]
    [InlineData(true, false, "YES NO", "accept")]
    [InlineData(true, false, "NO", "cancel")]
    [InlineData(true, false, "close", "cancel")]
    [InlineData(true, true, "YES NO YES close", "accept cancel accept")]
    public void EachWayOutOfAMessageRunsItsOwnActionOnce(bool isQuestion, bool closeOnly, string clicks, string actions)
    {
        if (isQuestion)
        {
            Box.ShowWithTwoButton("", "SURE?", "YES", "NO", Note("accept"), Note("cancel"), Note("close"), closeOnly);
        }
        else
        {
            Box.ShowWithOneButton("", "HELLO", "DONE", Note("done"), Note("close"), closeOnly);
        }

        // A message shown while another is open has to be dropped whole: its text never appears,
        // and its actions would show up in mRan at the end.
        Box.ShowWithOneButton("", "DROPPED", "OK", Note("dropped"), Note("dropped"));
        Game.RunSeconds(FadeSeconds);
        Assert.False(Game.CanClick("NEXT") || Game.Shows("DROPPED"));
        Assert.Empty(WidgetProbe.LayoutFaults());

        Array.ForEach(clicks.Split(' '), Game.Click);
        Game.RunSeconds(FadeSeconds);
        Assert.True(!Box.IsOpen && Game.CanClick("NEXT"));

        // Hiding a box that is already closed must add no further action to the list.
        Box.Hide();
        Assert.Equal(actions.Split(' '), mRan);
    }

    [Fact]
    public void AMessageShownByAnAnswerKeepsItsActions()
    {
        // The answer opens a second message from inside its own callback, so closing the first
        // must not clear the actions just set for the second.
        Box.ShowWithTwoButton("", "SURE?", "YES", "NO", () => Box.ShowWithOneButton("", "SAVED", "DONE", Note("done")));

        Game.ClickWhenShown("YES");
        Game.ClickWhenShown("DONE");
        Game.RunSeconds(FadeSeconds);

        Assert.Equal(["done"], mRan);
    }

    [Fact]
    public void ADialogStaysOpenUntilItHasFadedAndAShowDoesNotSaveIt()
    {
        mLoading.OnClosedEvent += Note("closed");
        mLoading.Show(Note("never shown"));
        Game.RunFrames(3);
        // Three frames are too few for the 0.3 second fade, so this hide interrupts the first
        // show, whose callback then never runs.
        mLoading.Hide(Note("hidden"));
        Game.RunFrames(3);
        Assert.True(mLoading.IsOpen);

        // A show during the fade-out runs its callback at once but does not stop the closing,
        // hence the order: shown at once, hidden, closed.
        mLoading.Show(Note("shown at once"));
        Game.RunSeconds(FadeSeconds);

        Assert.False(mLoading.IsOpen);
        Assert.Equal(["shown at once", "hidden", "closed"], mRan);
    }

    [Fact]
    public void ProgressOpensTheLoadingScreenAndSetsItsBar()
    {
        var full = mLoading.ProgressBarSprite.Width;

        mLoading.LoadingAction(0.5f);
        Game.RunSeconds(FadeSeconds);
        Assert.True(Game.Shows("LOADING") && !Game.CanClick("NEXT"));
        // The bar's width follows the progress in proportion to the full width measured before the
        // first call, so 0.5 gives half of it.
        Assert.Equal(full / 2, mLoading.ProgressBarSprite.Width);

        mLoading.LoadingAction(1);
        Assert.Equal(full, mLoading.ProgressBarSprite.Width);
    }

    private Action Note(string what) => () => mRan.Add(what);
}
