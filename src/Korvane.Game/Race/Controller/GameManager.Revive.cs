using Korvane.Game.Profile;
using Korvane.Game.Services;
using QELRallyController;

namespace Korvane.Game.Race;

// More time for cash or a video: in survival after the car has stopped, in the career at the moment the time runs out.
public sealed partial class GameManager
{
    private const float CareerReviveSeconds = 10.6f;
    private const int SurvivalReviveFee = 1000;

    // The highest revive counts at which an offer is still made.
    private const int LastSurvivalOffer = 5;
    private const int LastSurvivalVideoOffer = 2;
    private const int LastCareerOffer = 1;

    /// <summary>It sets the price, so in survival it rises ever faster: 0, 2, 5, 8.</summary>
    private int mReviveCount;

    /// <summary>An offer is waiting for its one answer.</summary>
    private bool mReviveIsOffered;

    private int ReviveCost => mRaceMode == ERaceMode.Survival
        ? Config.Game.ReviveCost * (mReviveCount + 1) + SurvivalReviveFee
        : (mReviveCount + 1) * (mLevel.AwardPrice / 2);

    private void OfferSurvivalReviveOrShowResults()
    {
        if (mReviveCount > LastSurvivalOffer || Player.Cash < ReviveCost)
        {
            ShowSurvivalResults();
        }
        else
        {
            OfferRevive(allowVideo: mReviveCount <= LastSurvivalVideoOffer);
        }
    }

    /// <summary>A career revive is offered to anyone who is not in debt, and may put them there.</summary>
    private void OnChallangeTimeFailed()
    {
        if (mReviveCount > LastCareerOffer || Player.Cash < 0)
        {
            OnRaceEnded();
            return;
        }

        OfferRevive(allowVideo: true);
        ShowHudAtOnce(false);
        Freeze();
    }

    private void OfferRevive(bool allowVideo)
    {
        mReviveIsOffered = true;
        Ui.FadeGameOverReviveUI(fadeIn: true, PanelFadeTime, delay: 0, ReviveCost, allowVideo);
    }

    /// <returns>False for the second answer to an offer, such as the other half of a double click.</returns>
    private bool TakeAnswer()
    {
        var wasOffered = mReviveIsOffered;
        mReviveIsOffered = false;
        return wasOffered;
    }

    private void OnRevieveWithCash() => OnRevieve(withCash: true);

    private void OnGameOverWatchVideo()
    {
        if (!mReviveIsOffered || !IsVideoReady)
        {
            return;
        }

        QELRewardedVideoManager.Instance.ShowVideo("GameOverWatchVideo", watched =>
        {
            if (watched)
            {
                OnRevieve(withCash: false);
            }
            else
            {
                Ui.OnReviveCloseButtonClicked();
            }
        });
    }

    private void OnRevieve(bool withCash)
    {
        if (!TakeAnswer())
        {
            return;
        }

        if (withCash)
        {
            Player.AddCash(-(long)ReviveCost);
        }

        Ui.FadeGameOverReviveUI(fadeIn: false, PanelFadeTime, delay: 0, ReviveCost, false);
        SetEnableTrackSoundState(Player.SoundEnabled);
        AnnounceCountdown();
        if (mRaceMode == ERaceMode.Survival)
        {
            ReviveSurvivalRun();
        }
        else
        {
            ReviveCareerRace();
        }
    }

    private void ReviveSurvivalRun()
    {
        CarControls.SetGear(Gears.Neutral, silent: false);
        CarControls.SetAutoShiftGearFromThrottleAndBrake(false);

        // The new time sets the clock going, and it must wait for the countdown.
        CheckPointManager.Instance.AddTime(Config.Game.RevieveAdditionTime);
        CheckPointManager.Instance.Pause();
        mReviveCount += mReviveCount <= 1 ? 2 : 3;
        RecordAndRaceGhost();
    }

    /// <summary>The race stays frozen through the countdown, and then goes on at the speed it had.</summary>
    private void ReviveCareerRace()
    {
        SetInputsEnabled(true);
        CarControls.SetExtraBrake(0, silent: true);
        ChallangeManager.Instance.AddTime(CareerReviveSeconds);
        ShowHudAtOnce(true);
        mReviveCount++;
    }

    private void OnRevieveCancelled()
    {
        if (!TakeAnswer())
        {
            return;
        }

        if (mRaceMode == ERaceMode.Survival)
        {
            ShowSurvivalResults();
        }
        else
        {
            (GameplayState, Clock.Scale) = (EGamePlayState.GameOver, Config.Vehicle.TimeScale);
            OnRaceEnded();
        }
    }
}
