using Timer = QELLibraries.Timer;

namespace Korvane.Game.Race;

/// <summary>The career clock: the level's time limit, and the overtime driven once it has run out.</summary>
public sealed class ChallangeManager : CountdownClock<ChallangeManager>
{
    private const float LongestOvertime = 99999;

    private readonly Timer mOvertime = new(LongestOvertime, start: false, "ChallangeManagerTimer2");
    private float mRevieweTimeF;

    public event Action? OnChallangeTimeOverEvent;

    public void SetTime(float aTime)
    {
        mOvertime.Reset();
        Reload(aTime);
    }

    public override void AddTime(float aTime)
    {
        base.AddTime(aTime);
        mRevieweTimeF += aTime;
    }

    public override void Run()
    {
        base.Run();
        if (mOvertime.IsPaused)
        {
            mOvertime.Start();
        }
    }

    public override void Pause()
    {
        base.Pause();
        if (mOvertime.IsRunning)
        {
            mOvertime.Pause();
        }
    }

    /// <summary>The seconds left; in overtime, minus the seconds driven since the limit.</summary>
    public override float GetGameTimeF() => (float)(Countdown.Value - mOvertime.Elapsed);

    /// <summary>The seconds given by all the revives of this race.</summary>
    public float GetRevieweTimeF() => mRevieweTimeF;

    protected override void OnRunOut()
    {
        mOvertime.Start();
        OnChallangeTimeOverEvent?.Invoke();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Countdown.IsRunning)
        {
            mOvertime.Tick();
        }
    }
}
