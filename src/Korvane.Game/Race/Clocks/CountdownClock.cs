using Korvane.Game.Profile;
using QELLibraries;
using Timer = QELLibraries.Timer;

namespace Korvane.Game.Race;

/// <summary>A race clock that counts down and warns near its end. It counts real seconds, so a pause must pause it too.</summary>
public abstract class CountdownClock<T> : QELSingleManager<T>, IGameTimeInterface where T : CountdownClock<T>
{
    private const float WarningTime = 10;

    private bool mOnGameTimeRemainLessEventFired;

    /// <summary>Once after each top-up, when less than ten seconds are left.</summary>
    public event Action? OnGameTimeRemainLessEvent;

    protected Timer Countdown { get; } = new(Config.Game.InitialCheckPointTime, start: false, $"{typeof(T).Name}Timer");

    public virtual void Run() => Countdown.Start();

    public virtual void Pause() => Countdown.Pause();

    /// <summary>A countdown that is not running stays so.</summary>
    public virtual void AddTime(float aTime) => Reload(Countdown.Value + aTime);

    public string GetGameTime() => QELUtils.Instance.IntSecondsToTime((int)Countdown.Value);

    public virtual float GetGameTimeF() => Countdown.Value;

    protected abstract void OnRunOut();

    protected void Reload(float seconds) => (Countdown.Interval, mOnGameTimeRemainLessEventFired) = (seconds, false);

    protected override void OnFrame()
    {
        if (Countdown.Tick())
        {
            OnRunOut();
        }
        else if (Countdown.Value < WarningTime && !mOnGameTimeRemainLessEventFired && OnGameTimeRemainLessEvent is not null)
        {
            mOnGameTimeRemainLessEventFired = true;
            OnGameTimeRemainLessEvent();
        }
    }
}
