/*
 * Runs the menu's side of the search for an opponent. Next on the multiplayer panel calls
 * FindOpponent, which searches at once for a random match and otherwise asks for a friend's code
 * first. Both ways meet in Search, which fades to the search panel and then raises
 * OnSearchMultiplayerGameEvent. The listener does the online work and reports through
 * SetMultiplayerSearching.
 */
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

// The search for an online opponent.
public sealed partial class MenuManager
{
    /// <summary>
    /// Kept as text in Scenario.MultiplayerRaceMode and compared there, also by
    /// MenuManagerConnector, so writers and readers must share these constants.
    /// </summary>
    public const string RandomMatch = "Random";
    public const string FriendMatch = "Friend";

    public MultiplayerFriendsInput? MultiplayerFriendInputDialog { get; set; }

    /// <summary>Turns while the search runs, as does <see cref="MultiplayerSearchAnimation2"/>.</summary>
    public required Component MultiplayerSearchAnimation1 { get; init; }

    public required Component MultiplayerSearchAnimation2 { get; init; }

    public required Label MultiplayerSearchingLabel { get; init; }

    public void OnMultiplayerModeRandomSelected() => ChooseMatchKind(RandomMatch);

    public void OnMultiplayerFriendRandomSelected() => ChooseMatchKind(FriendMatch);

    public void SetMultiplayerSearching(string aText, bool aSearching)
    {
        MultiplayerSearchingLabel.Text = aText;
        MultiplayerSearchAnimation1.Enabled = MultiplayerSearchAnimation2.Enabled = aSearching;
    }

    /// <summary>Leaves the search panel, without raising <see cref="OnCancelMultiplayerSearchEvent"/>.</summary>
    public void CancelMultiplayerGame()
    {
        // A second call during the fade back is dropped, since the menu is busy by then.
        if (MenuState == EMenuState.MultiplayerSearching && !IsBusy)
        {
            SetNextButtonState(true);
            GoTo(EMenuState.MultiplayerTrackSelection);
        }
    }

    private void ChooseMatchKind(string kind)
    {
        Scenario.MultiplayerRaceMode = kind;
        PlayButtonSound();
    }

    private void FindOpponent()
    {
        if (Scenario.MultiplayerRaceMode == RandomMatch)
        {
            Search(friendCode: "");
        }
        else
        {
            MultiplayerFriendInputDialog?.Show(null, OnFriendCodeEntered);
        }
    }

    /// <param name="code">Empty when the dialog was closed without one.</param>
    private void OnFriendCodeEntered(string code)
    {
        // Without a code the player stays on the multiplayer panel, with the next button still on,
        // since only Search turns it off.
        if (code != "")
        {
            Search(code);
        }
    }

    private void Search(string friendCode)
    {
        // Off until the search is cancelled or reported as failed.
        SetNextButtonState(false);
        Transition(() =>
        {
            ShowPanel(EMenuState.MultiplayerSearching);
            // Raised after the panel is shown, so that the listener's text lands on a search panel
            // that is already up.
            OnSearchMultiplayerGameEvent?.Invoke(friendCode);
        });
    }
}
