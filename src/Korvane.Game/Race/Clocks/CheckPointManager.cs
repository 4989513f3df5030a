namespace Korvane.Game.Race;

/// <summary>The survival clock, which every checkpoint tops up.</summary>
public sealed class CheckPointManager : CountdownClock<CheckPointManager>
{
    /// <summary>The time ran out.</summary>
    public event Action? OnCheckPointFailedEvent;

    public event Action? OnCheckPointTimeAddedEvent;

    public override void AddTime(float aTime)
    {
        base.AddTime(aTime);
        OnCheckPointTimeAddedEvent?.Invoke();
    }

    protected override void OnRunOut() => OnCheckPointFailedEvent?.Invoke();
}
