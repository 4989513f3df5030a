/*
 * Feeds the HUD in two ways: figures are pushed to numbered output channels by UpdateOutputs, and
 * drift events trigger label fades directly. Most getters read the drift, counter or duel objects
 * at the moment of the call. The lap number, last lap and best lap are cached strings instead, so
 * the lap code must rewrite them whenever the values behind them change.
 */
using System.Globalization;
using Korvane.Game.Foundation;
using QELLibraries;
using QELRallyController;
using static Korvane.Game.Foundation.OutputManager;

namespace Korvane.Game.Race;

// The figures and the drift labels that the HUD shows.
public sealed partial class GameManager
{
    private const string NoTime = "- : -";

    /// <summary>No mode without a drift target shows it.</summary>
    private const string NoDriftTarget = "123";

    private const int LargestRemainingDrift = 1_000_000;

    /// <summary>Rounds the countdown up, all but its last moment.</summary>
    private const float CountdownRounding = 0.97f;

    private const int OutputGroups = 3;

    // Real seconds.
    private const float DriftPopInTime = 0.2f;
    private const float DriftBankedFadeTime = 0.5f;
    private const float DriftFailedFadeTime = 0.8f;

    private string mCurrentLapNum = "";
    private string mLastLapTimeString = NoTime;
    private string mBestLapTimeString = NoTime;
    private int mCountX;

    public IGameStates GetPlayerVehicleGameStates() => Counters;

    /// <summary>
    /// Without a ghost controller the answer is false.
    /// </summary>
    public bool IsGhostVehicleEnabled() => mGhostVehicleController?.IsGhostVehicleEnabled() ?? false;

    /// <summary>
    /// The cast cuts off the fraction after the addition: 2.5 gives 3.47 and shows 3, while 0.02
    /// gives 0.99 and shows 0.
    /// </summary>
    public override int GetStartRaceRemainingTime() => (int)(mStartRaceTimer.Value + CountdownRounding);

    public override int GetTotalDrift() => Drift.GetRaceDrift();

    public int GetInstantDrift() => Drift.GetInstantDrift();

    public bool GetIsDrifting() => Drift.GetIsDrifting();

    public override string GetInstantDriftString() => string.Create(CultureInfo.InvariantCulture, $"+{GetInstantDrift()}");

    /// <summary>
    /// Clamped at zero once the target is beaten: a target of 5000 with 6200 scored would be -1200
    /// and shows 0.
    /// </summary>
    public override string GetRemainingDrift() => mRaceMode == ERaceMode.Career
        ? Math.Clamp(mLevel.DriftCount - GetTotalDrift(), 0, LargestRemainingDrift).ToString(CultureInfo.InvariantCulture)
        : NoDriftTarget;

    /// <summary>
    /// In a duel this is the player's place, not a lap: "1 / 2" when in front.
    /// </summary>
    public override string GetCurrenLapNumber() =>
        mRaceMode != ERaceMode.Multiplayer ? mCurrentLapNum : Duel.IsMeFront() ? "1 / 2" : "2 / 2";

    public override string GetLastLap() => mLastLapTimeString;

    public override string GetBestLap() => mBestLapTimeString;

    /// <summary>
    /// Time since the line less the laps already completed: 95 seconds with 60 in finished laps
    /// shows 35. In survival the time since the line is 0.
    /// </summary>
    public override string GetCurrentLap() => QELUtils.Instance.FloatToTime(TimeSinceLine - mTotalTimeFloat);

    /// <summary>A slide gets no label until it has grown into a drift.</summary>
    private static void OnPreDriftStarted() { }

    private static void OnDriftStarted() => Ui.FadeDriftStartedUI(DriftPopInTime, delay: 0);

    private static void OnDriftMultiplied(int multiplier) => Ui.FadeDriftMultipledUI(multiplier, DriftPopInTime, delay: 0);

    private static void OnDriftEnded() => Ui.FadeDriftEndedUI(failed: false, DriftBankedFadeTime, delay: 0);

    /// <summary>
    /// Same fade as for a banked drift, but flagged as failed and given 0.8 seconds instead of 0.5.
    /// </summary>
    private static void OnDriftFailed() => Ui.FadeDriftEndedUI(failed: true, DriftFailedFadeTime, delay: 0);

    /// <summary>
    /// Call it once per Drift object, since each += adds another handler and a repeat would start
    /// the fades twice.
    /// </summary>
    private void ConnectDriftLabels()
    {
        Drift.OnPreDriftStartedEvent += OnPreDriftStarted;
        Drift.OnDriftStartedEvent += OnDriftStarted;
        Drift.OnDriftMultipliedEvent += OnDriftMultiplied;
        Drift.OnDriftEndedEvent += OnDriftEnded;
        Drift.OnDriftFailedEvent += OnDriftFailed;
    }

    /// <summary>
    /// Call it after a best lap is stored, or the HUD keeps the old text. In career a stored value
    /// of 10 seconds or less shows as dashes; the duel case formats its value without that test.
    /// </summary>
    private void RefreshBestLap() => mBestLapTimeString = mRaceMode switch
    {
        ERaceMode.Career when CurrentBestLap > NoBestLap => QELUtils.Instance.FloatToTime(CurrentBestLap),
        ERaceMode.Multiplayer => QELUtils.Instance.FloatToTime(Player.GetBestLap(Scenario.TrackIndex, forward: true)),
        _ => NoTime,
    };

    /// <summary>A third of the figures in each frame.</summary>
    private void UpdateOutputs()
    {
        var output = OutputManager.Instance;
        // The counter goes up after it is read, so calls run through remainders 0, 1 and 2, and
        // each figure is renewed on every third call.
        switch (mCountX++ % OutputGroups)
        {
            case 0:
                output.SetData(EOutputChannel.FOUR, mGameTimeInterface?.GetGameTime() ?? NoTime);
                output.SetData(EOutputChannel.FIVE, GetStartRaceRemainingTime());
                output.SetData(EOutputChannel.SIX, Counters.DistanceMeters);
                break;
            case 1:
                output.SetData(EOutputChannel.SEVEN, GetTotalDrift());
                output.SetData(EOutputChannel.EIGHT, GetInstantDriftString());
                output.SetData(EOutputChannel.THIRTEEN, GetRemainingDrift());
                break;
            default:
                output.SetData(EOutputChannel.NINE, GetCurrenLapNumber());
                output.SetData(EOutputChannel.TEN, GetLastLap());
                output.SetData(EOutputChannel.ELEVEN, GetBestLap());
                output.SetData(EOutputChannel.TWELVE, GetCurrentLap());
                break;
        }
    }
}
