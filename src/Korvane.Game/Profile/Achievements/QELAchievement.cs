/*
 * Holds one achievement's rule and its locked or unlocked state, which is read from the profile
 * and written back on unlocking. Init has to run before the state is asked for, because until then
 * the percentage is 0 and looks locked. CheckAchievement only compares race values with the
 * threshold; the caller then calls Unlock, which refuses a repeat, reports and saves.
 */
using Korvane.Game.Race;
using Korvane.Game.Services;
using Korvane.Platform.Storage;

namespace Korvane.Game.Profile;

/// <summary>One achievement. It is unlocked once and for good, and reported only at that moment.</summary>
public sealed class QELAchievement(
    string aID, eACHIEVEMENTINDEX aAchievementIndex, eACHIEVEMENTTYPE aAchievementType, float aAchieveThreshold)
{
    /// <summary>The ids all start with the same account prefix, which the profile's key leaves out.</summary>
    private const int AccountPrefixLength = 14;

    /// <summary>
    /// Division and remainder by this split 5003 into 5000 and 3, so 5001 points with 4 checkpoints
    /// is the least that passes.
    /// </summary>
    private const int DriftStep = 1000;

    /// <summary>
    /// An id of 14 characters or fewer stays whole, as cutting it would leave an empty key or
    /// throw.
    /// </summary>
    private readonly string mPlayerDataKey = aID.Length > AccountPrefixLength ? aID[AccountPrefixLength..] : aID;
    private float mPercentage;

    public string ID { get; } = aID;

    public eACHIEVEMENTINDEX AchievementIndex { get; } = aAchievementIndex;

    public eACHIEVEMENTTYPE AchievementType { get; } = aAchievementType;

    /// <summary>The value to exceed.</summary>
    public float AchieveThreshold { get; } = aAchieveThreshold;

    public static string IdOf(eACHIEVEMENTINDEX index) => Settings.Current.Services.Achievements[index.ToString()];

    public void Init() => mPercentage = PlayerData.Instance.GetAchievementPercentage(mPlayerDataKey);

    /// <summary>True while it is still locked.</summary>
    public bool CheckForUnlock() => mPercentage == 0;

    /// <summary>False when it was unlocked already.</summary>
    public bool Unlock(float aPercentage)
    {
        if (!CheckForUnlock())
        {
            return false;
        }

        // A player who is not signed in skips the report but still has the unlock saved below.
        if (aPercentage > 0 && GameServiceInterface.Instance.IsAuthenticated())
        {
            GameServiceInterface.Instance.UnlockAchievement(ID, callback: null);
        }

        PlayerData.Instance.SetAchievementPercentage(mPlayerDataKey, aPercentage);
        mPercentage = aPercentage;
        return true;
    }

    /// <summary>
    /// The comparisons are strict: a threshold of 2 clean checkpoints is met by the third. eSPECIAL
    /// falls to the last arm, so it is false for any values.
    /// </summary>
    public bool CheckAchievement(float instantDrift, float instantSpeed, float meters, float numOfCheckPointPassedWithoutCollision) =>
        AchievementType switch
        {
            eACHIEVEMENTTYPE.eSPEED => instantSpeed > AchieveThreshold,
            eACHIEVEMENTTYPE.eDRIFT => instantDrift > AchieveThreshold,
            eACHIEVEMENTTYPE.eMETERS => meters > AchieveThreshold && GameScenario.Instance.RaceMode == ERaceMode.Survival,
            eACHIEVEMENTTYPE.eDONT_CRASH => numOfCheckPointPassedWithoutCollision > AchieveThreshold,
            eACHIEVEMENTTYPE.eDONT_CRAHS_WITH_DRIFT =>
                numOfCheckPointPassedWithoutCollision > (int)AchieveThreshold % DriftStep
                && instantDrift > (int)AchieveThreshold / DriftStep * DriftStep,
            _ => false,
        };
}
