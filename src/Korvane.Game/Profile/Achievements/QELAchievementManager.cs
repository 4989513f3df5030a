/*
 * Unlocks achievements by two paths that share one dictionary of QELAchievement objects. In a
 * race, Init supplies the car and drift sources, Run starts a repeating task, and Check compares
 * speed, drift, distance and clean checkpoints with the tables, while OnCheckPoint keeps the
 * checkpoint run up to date. At a race's end the game-over methods compare the profile's counters
 * with ladders of minimums. Both paths end in QELAchievement.Unlock, whose answer tells whether
 * the unlock is new.
 */
using QELLibraries;
using QELRallyController;
using static Korvane.Game.Profile.eACHIEVEMENTINDEX;
using static Korvane.Game.Profile.eACHIEVEMENTTYPE;

namespace Korvane.Game.Profile;

/// <summary>
/// Watches a race for achievements, and the profile's counters at its end. What is unlocked lives in the profile.
/// </summary>
public sealed class QELAchievementManager : QELSingleManager<QELAchievementManager>
{
    private const float TickTime = 0.27f;
    private const float Complete = 100;

    // In the order of checking. A check unlocks at most one, so their notices come one by one.
    private static readonly (eACHIEVEMENTINDEX Index, eACHIEVEMENTTYPE Type, float Threshold)[] sInRace =
    [
        (eBABY, eSPEED, 120),
        (ePIECE_OF_CAKE, eSPEED, 175),
        (eSPEEDY, eSPEED, 190),
        (ePROFESSOR_OF_SPEED, eSPEED, 210),
        (eBENCHMARKER, eSPEED, 225),
        (eCAKE_OF_DRIFT, eDRIFT, 1000),
        (eLICENSE_OF_DRIFT, eDRIFT, 3000),
        (ePROFESSOR_OF_DRIFT, eDRIFT, 6000),
        (eLIKE_A_PRO, eDONT_CRASH, 2),
        (eRALLY_PILOT, eDONT_CRASH, 3),
        (eFAST_LEARNER, eMETERS, 7500),
        (eQUALIFIER, eMETERS, 15000),
        (eELITE_MILLAGE, eMETERS, 30000),
        (eIMPOSSIBLE_VETERAN, eMETERS, 50000),
    ];

    // Checked after those, and the second only once the first is unlocked.
    private static readonly (eACHIEVEMENTINDEX Index, int Points, float Metres, float WithinSeconds)[] sLongDrifts =
    [
        (eLIKE_VOLDRANS, 1000, 400, 25),
        (eVOLDRANS, 2500, 800, 50),
    ];

    private static readonly (eACHIEVEMENTINDEX Index, int AtLeast)[] sLastCareerLevel =
        [(eCHALLANGE_CHAMP, 59), (eCHALLANGE_CONTENDER, 29)];

    private static readonly (eACHIEVEMENTINDEX Index, int AtLeast)[] sOnlineWins =
        [(eONLINE_RACER, 5), (eONLINE_ELITE, 20), (eONLINE_LEGEND, 50)];

    private static readonly (eACHIEVEMENTINDEX Index, int AtLeast)[] sFriendWins = [(eFRIEND_ENEMY, 15), (eFRIENDLY_FIRE, 5)];

    private readonly Dictionary<eACHIEVEMENTINDEX, QELAchievement> mAchievements = [];
    private IVehicleStates? mVehicleStates;
    private IDriftStates? mDrift;
    private int mOnCheckPointCollisionCount;
    private int mNumOfCheckPointPassedWithNoCollision;
    private float mDriftStartedAtMeters;
    private double mDriftStartedAt;

    private bool Initiated => mVehicleStates is not null;

    /// <summary>
    /// Also unlocks whatever the profile already qualifies for. Until this is called, nothing here does anything.
    /// </summary>
    public void Init(IVehicleStates aVS, IDriftStates drift)
    {
        if (!Config.Game.AchievementEnabled || Initiated)
        {
            return;
        }

        (mVehicleStates, mDrift) = (aVS, drift);
        foreach (var index in Enum.GetValues<eACHIEVEMENTINDEX>())
        {
            // An index with no row in sInRace gets eSPECIAL and 0, for which CheckAchievement is
            // false; the ladders and CheckLongDrift unlock those instead.
            var (_, type, threshold) =
                sInRace.FirstOrDefault(row => row.Index == index, (Index: index, Type: eSPECIAL, Threshold: 0f));
            mAchievements[index] = new QELAchievement(QELAchievement.IdOf(index), index, type, threshold);
            mAchievements[index].Init();
        }

        // Has to follow the loop: Initiated is already true, so UnlockReached would look up
        // achievements that are not in the dictionary yet.
        OnChallangeGameOver();
        if (Config.Game.Multiplayer.MultiplayerEnabled)
        {
            OnMultiplayerGameOver();
        }
    }

    /// <summary>Starts checking, for as long as the race scene lives.</summary>
    public void Run()
    {
        // Without this, a drift under way at the first check would be timed from 0 on the clock
        // and could miss its time limit.
        mDriftStartedAt = Clock.Now;
        StartTask(KeepChecking());
    }

    public void OnCheckPoint()
    {
        var collisions = mVehicleStates?.GameStates?.CollisionCount ?? 0;
        // The run grows while the collision total is unchanged, and otherwise restarts with this
        // checkpoint as 1. Totals of 0, 0, 1, 1 at four checkpoints give 1, 2, 1, 2.
        mNumOfCheckPointPassedWithNoCollision =
            collisions == mOnCheckPointCollisionCount ? mNumOfCheckPointPassedWithNoCollision + 1 : 1;
        mOnCheckPointCollisionCount = collisions;
    }

    public void OnChallangeGameOver() => UnlockReached(sLastCareerLevel, PlayerData.Instance.LastUnlockedCarrierIndex);

    /// <returns>True when something was newly unlocked.</returns>
    public bool OnMultiplayerGameOver()
    {
        // Both ladders run before their results are joined, since || on the calls themselves would
        // skip the friend wins after an online unlock.
        var forWins = UnlockReached(sOnlineWins, PlayerData.Instance.MultiplayerRaceWins);
        var forFriendWins = UnlockReached(sFriendWins, PlayerData.Instance.FriendMultiplayerRaceWins);
        return forWins || forFriendWins;
    }

    private bool UnlockReached((eACHIEVEMENTINDEX Index, int AtLeast)[] ladder, int count)
    {
        var anyUnlocked = false;
        foreach (var (index, atLeast) in ladder)
        {
            // Initiated is tested first because the dictionary is empty until Init, and Unlock
            // last because it changes the profile. The |= still evaluates its right side after an
            // earlier unlock.
            anyUnlocked |= Initiated && count >= atLeast && mAchievements[index].Unlock(Complete);
        }

        return anyUnlocked;
    }

    private IEnumerable<Wait> KeepChecking()
    {
        while (true)
        {
            if (mVehicleStates is not null && mDrift is not null)
            {
                Check(mVehicleStates, mDrift);
            }

            yield return Wait.Seconds(TickTime);
        }
    }

    private void Check(IVehicleStates car, IDriftStates drift)
    {
        var points = drift.GetInstantDrift();
        var metres = car.GameStates?.DistanceMeters ?? 0;
        if (!drift.GetIsDrifting())
        {
            (mDriftStartedAtMeters, mDriftStartedAt) = (metres, Clock.Now);
        }

        // The cast drops the fraction, so 120.9 counts as 120 and does not exceed a threshold of
        // 120.
        var shownSpeed = (int)(car.Speed * VehicleIOManager.ShownSpeedFactor);
        foreach (var row in sInRace)
        {
            // Unlock answers false for one already unlocked, so the loop moves on to the next row.
            // At a speed of 200 with everything locked, three ticks unlock eBABY, ePIECE_OF_CAKE
            // and eSPEEDY in turn.
            var achievement = mAchievements[row.Index];
            if (achievement.CheckAchievement(points, shownSpeed, metres, mNumOfCheckPointPassedWithNoCollision)
                && achievement.Unlock(Complete))
            {
                return;
            }
        }

        // Outside a drift the start was just moved to the present, so the distance is 0 and no
        // goal is met.
        CheckLongDrift(points, metres - mDriftStartedAtMeters, Clock.Now - mDriftStartedAt);
    }

    private void CheckLongDrift(int points, float metres, double seconds)
    {
        foreach (var goal in sLongDrifts)
        {
            if (mAchievements[goal.Index].CheckForUnlock())
            {
                if (points > goal.Points && metres > goal.Metres && seconds < goal.WithinSeconds)
                {
                    mAchievements[goal.Index].Unlock(Complete);
                }

                // Stops after the first goal that was locked, whether or not it was unlocked just
                // now, so the next one waits for a later tick.
                return;
            }
        }
    }
}
