namespace Korvane.Game.Race;

// The three ways out of a race scene.
public sealed partial class GameManager
{
    private bool mIsLeaving;

    private static Action<float> LoadingProgress => Ui.LoadingDialog.LoadingAction;

    private void LoadMainMenu()
    {
        if (!BeginLeaving())
        {
            return;
        }

        Scenario.ChallangePassedNew = false;
        if (mRaceMode == ERaceMode.Multiplayer)
        {
            LeaveDuel(LoadMenu);
        }
        else
        {
            LoadMenu();
        }

        static void LoadMenu() => GameLoader.Instance.LoadMenu(LoadingProgress, switchToChallangeSelection: false);
    }

    private void RestartLevel()
    {
        if (BeginLeaving())
        {
            GameLoader.Instance.LoadGame(LoadingProgress);
        }
    }

    /// <summary>After a newly passed level the menu opens on the career list.</summary>
    private void PassCurrentStage()
    {
        if (BeginLeaving())
        {
            GameLoader.Instance.LoadMenu(LoadingProgress, switchToChallangeSelection: true);
        }
    }

    /// <summary>A survival run that is given up still counts as a best run, if it is one.</summary>
    /// <returns>False when the next scene is on its way already.</returns>
    private bool BeginLeaving()
    {
        if (mIsLeaving)
        {
            return false;
        }

        mIsLeaving = true;
        StopPersistantSoundsCanBeBUG();
        if (mRaceMode == ERaceMode.Survival && mInitiated)
        {
            KeepRunIfBest();
        }

        return true;
    }
}
