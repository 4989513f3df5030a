/*
 * Turns clicks on modes, tracks and career rows into changes of the shared GameScenario, and keeps
 * the info panel in step with them. Mode and track buttons pass through ChooseMode and
 * ChooseTrack, which write to the scenario first and then describe what it holds. Career rows come
 * from the career list's CarrierRaceInfoEvent, and only an unlocked one is written. DescribeRace
 * updates the whole panel, DescribeTargets only its targets.
 */
using Korvane.Game.Race;

namespace Korvane.Game.Ui;

// The choice of mode, track and career level.
public sealed partial class MenuManager
{
    private const float InfoSlideTime = 0.15f;

    /// <summary>The level whose targets the info panel shows. A locked one is shown without becoming the current level.</summary>
    private int mDescribedLevel;

    public void OnSurvivalModeClicked() => ChooseMode(ERaceMode.Survival);

    public void OnCareerModeClicked() => ChooseMode(ERaceMode.Career);

    public void OnMultiplayerModeClicked() => ChooseMode(ERaceMode.Multiplayer);

    public void OnLAColliseumTrackClicked() => ChooseTrack(TrackCatalogue.LAColiseumKey);

    public void OnHydropowerTrackClicked() => ChooseTrack(TrackCatalogue.HydroPowerStationKey);

    public void OnRallyCrossTrackClicked() => ChooseTrack(TrackCatalogue.RallyCrossKey);

    public void OnConstructionTrackClicked() => ChooseTrack(TrackCatalogue.ConstructionKey);

    public void OnForestTrackClicked() => ChooseTrack(TrackCatalogue.ForestKey);

    public void OnHarbourTrackClicked() => ChooseTrack(TrackCatalogue.HarbourTerrainKey);

    public void ChooseTrack(string key)
    {
        Scenario.TrackName = key;
        ScenarioInfo.UpdateTrackSprite(Scenario.CurrentTrackInfo.MenuSpriteName, InfoSlideTime);
        PlayButtonSound();
    }

    private void ChooseMode(ERaceMode mode)
    {
        // Choosing the current mode again only clicks, so the panel does not slide for nothing.
        if (Scenario.RaceMode != mode)
        {
            Scenario.RaceMode = mode;
            DescribeRace(InfoSlideTime);
        }

        PlayButtonSound();
    }

    private void OnCarrierRaceSelected(GameScenario.ChallengeData aData)
    {
        // The list reports its level each time it opens, often the one already described; its
        // targets then stay as they are.
        if (aData.Index != mDescribedLevel)
        {
            DescribeTargets(aData, InfoSlideTime);
        }

        // With LastUnlockedCarrierIndex at 3, levels 0 to 4 can be raced. Level 5 turns the next
        // button off, and the scenario keeps the level chosen before.
        var isUnlocked = aData.Index <= Scenario.LastUnlockedCarrierIndex + 1;
        SetNextButtonState(isUnlocked);
        if (isUnlocked)
        {
            Scenario.CurrentChallangeData = aData;
        }

        ScenarioInfo.UpdateTrackSprite(aData.TrackInfo.MenuSpriteName, InfoSlideTime);
    }

    private void DescribeRace(float seconds)
    {
        ScenarioInfo.UpdateRaceMode(Scenario.RaceMode, seconds);
        ScenarioInfo.UpdateTrackSprite(Scenario.CurrentTrackInfo.MenuSpriteName, seconds);
        DescribeTargets(Scenario.CurrentChallangeData, seconds);
    }

    private void DescribeTargets(GameScenario.ChallengeData level, float seconds)
    {
        // Recorded here for both callers, so that the comparison in OnCarrierRaceSelected matches
        // what the panel shows.
        mDescribedLevel = level.Index;
        ScenarioInfo.UpdateRaceInfo(Scenario.RaceMode, level, seconds);
    }
}
