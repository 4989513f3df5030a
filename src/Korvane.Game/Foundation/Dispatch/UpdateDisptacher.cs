namespace Korvane.Game.Foundation;

/// <summary>Base of a component that is answered on other threads and must act on the main one.</summary>
public abstract class UpdateDisptacher : Component
{
    private readonly List<Action?> mActions = [];
    private readonly List<Action?> mCurrentActions = [];

    /// <summary>From any thread.</summary>
    protected void RunOnTheUpdate(Action? aAction)
    {
        lock (mActions)
        {
            mActions.Add(aAction);
        }
    }

    /// <summary>Once a frame. Runs what was queued before the call, outside the lock, so an action may queue another.</summary>
    protected void TickUpdateDispatcher()
    {
        lock (mActions)
        {
            mCurrentActions.AddRange(mActions);
            mActions.Clear();
        }

        foreach (var action in mCurrentActions)
        {
            Log.Guard(action, "a dispatched action");
        }

        mCurrentActions.Clear();
    }
}
