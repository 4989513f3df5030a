/*
 * Decides where Next, Back and the garage buttons lead from the panel that is showing. The
 * handlers run their step through Navigate, which drops a press while IsBusy is true and otherwise
 * clicks after the step. StepForward and StepBack choose by MenuState; a state without a case
 * stays where it is.
 */
using Korvane.Game.Race;

namespace Korvane.Game.Ui;

// Next, Back and the garage's door.
public sealed partial class MenuManager
{
    public void OnNextButtonClicked() => Navigate(StepForward);

    public void OnBackButtonClicked() => Navigate(StepBack);

    public void OnGarageButtonClicked() => Navigate(() => GoTo(EMenuState.Garage));

    public void OnBackGarageButtonClicked() => Navigate(() => GoTo(EMenuState.MainMenu));

    public void OnSelectVehicleButtonClicked() => OnBackGarageButtonClicked();

    private void Navigate(Action step)
    {
        if (!IsBusy)
        {
            step();
            PlayButtonSound();
        }
    }

    private void StepForward()
    {
        switch (MenuState)
        {
            case EMenuState.MainMenu:
                GoTo(EMenuState.ModeSelection);
                break;
            case EMenuState.ModeSelection:
                // The chosen mode picks the next panel; anything but survival and career goes to
                // the multiplayer one.
                GoTo(Scenario.RaceMode switch
                {
                    ERaceMode.Survival => EMenuState.TrackSelection,
                    ERaceMode.Career => EMenuState.ChallengeRaceSelection,
                    _ => EMenuState.MultiplayerTrackSelection,
                });
                break;
            case EMenuState.TrackSelection or EMenuState.ChallengeRaceSelection:
                // Raises an event only; MenuState stays as it is while the race loads.
                LoadGame();
                break;
            case EMenuState.MultiplayerTrackSelection:
                FindOpponent();
                break;
        }
    }

    private void StepBack()
    {
        // A locked career level or a running search may have turned the button off, and the panel
        // that Back leads to needs it on.
        SetNextButtonState(true);
        switch (MenuState)
        {
            case EMenuState.ModeSelection:
                GoTo(EMenuState.MainMenu);
                break;
            case EMenuState.TrackSelection or EMenuState.MultiplayerTrackSelection or EMenuState.ChallengeRaceSelection:
                GoTo(EMenuState.ModeSelection);
                break;
            case EMenuState.MultiplayerSearching:
                // Gets past its own IsBusy check because Navigate has just made the same one. It
                // raises no event itself, so the next line tells the listeners to end the search.
                CancelMultiplayerGame();
                OnCancelMultiplayerSearchEvent?.Invoke();
                break;
        }
    }
}
