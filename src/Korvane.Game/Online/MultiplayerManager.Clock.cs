using Korvane.Game.Profile;
using Korvane.Game.Race;
using QELLibraries;

namespace Korvane.Game.Online;

// The race clock, and who is ahead by how much.
public sealed partial class MultiplayerManager : IGameTimeInterface
{
    /// <summary>What a lead of one road checkpoint is taken to be worth, when the times say the opposite.</summary>
    private const float SecondsPerCheckPoint = 1.27f;

    private readonly QELTimer mQELTimer = new(Config.Game.Multiplayer.MultiplayerTimerStartValue, "MultiplayerManTimer", 1, realtime: true);
    private readonly List<float> mMyTimesByRoadCheckpoints = [];
    private readonly List<float> mOpponentTimesByRoadCheckpoints = [];

    /// <summary>Seconds; positive when the opponent is ahead.</summary>
    private float mTimeDiff;

    // An online race has no time limit to run short of.
    public event Action? OnGameTimeRemainLessEvent
    {
        add { }
        remove { }
    }

    /// <summary>How many road checkpoints a car can pass in this race. An opponent's number beyond it is ignored.</summary>
    public int RoadCheckPointCount { get; set; }

    /// <summary>Seconds since the start line. Exact, where <see cref="GetGameTimeF"/> only resolves 1/128 s.</summary>
    public float ElapsedTime => (float)mQELTimer.Elapsed;

    public void Run() => mQELTimer.Start(this, 0);

    public void Stop() => mQELTimer.Stop();

    public void Reset()
    {
        mQELTimer.Reset();
        mOpponentStartedAt = null;
        ResetTimes();
    }

    public void ResetTimes()
    {
        mMyTimesByRoadCheckpoints.Clear();
        mOpponentTimesByRoadCheckpoints.Clear();
        mTimeDiff = 0;
    }

    public float GetGameTimeF() => mQELTimer.Value;

    /// <summary>The HUD shows the gap to the opponent in the clock's place.</summary>
    public string GetGameTime() => mTimeDiff == 0 ? "-:-" : QELUtils.Instance.FloatToTime(mTimeDiff);

    public bool IsMeFront() => mMultiplayerIsEnabled && mTimeDiff <= 0;

    public bool ISOpponentStartedToRace() => mOpponentTimesByRoadCheckpoints.Count > 0 || mOpponent.StartedToRace;

    public bool AmIStartedToRace() => mMyTimesByRoadCheckpoints.Count > 0;

    public void FeedCheckPoints(int checkPointNum)
    {
        NetworkUtils.SendCheckPointTimeInfo(checkPointNum, ElapsedTime);
        AddToCheckPointListSafe(mMyTimesByRoadCheckpoints, ElapsedTime, checkPointNum);
        CalcuateTimeDiff();
    }

    /// <summary>Skipped checkpoints get evenly spaced times; a repeated or older one is not stored.</summary>
    private static void AddToCheckPointListSafe(List<float> times, float time, int number)
    {
        if (number != times.Count)
        {
            Platform.Diagnostics.Log.Info("UZM: AddToCheckPointListSafe is unsafe");
        }

        var (last, missing) = (times.LastOrDefault(), number + 1 - times.Count);
        for (var i = 1; i <= missing; i++)
        {
            times.Add(float.Lerp(last, time, (float)i / missing));
        }
    }

    private void OnOpponentCheckPoint(float time, int number)
    {
        if (number < RoadCheckPointCount)
        {
            AddToCheckPointListSafe(mOpponentTimesByRoadCheckpoints, time, number);
            CalcuateTimeDiff();
        }
    }

    private void CalcuateTimeDiff()
    {
        var (mine, theirs) = (mMyTimesByRoadCheckpoints, mOpponentTimesByRoadCheckpoints);
        var lastShared = Math.Min(mine.Count, theirs.Count) - 1;
        var gap = lastShared >= 1 ? mine[lastShared] - theirs[lastShared] : 0;
        var opponentsLead = theirs.Count - mine.Count;
        mTimeDiff = gap * opponentsLead < 0 ? opponentsLead * SecondsPerCheckPoint : gap;
    }
}
