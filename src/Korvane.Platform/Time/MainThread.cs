using System.Collections.Concurrent;

namespace Korvane.Platform.Time;

/// <summary>How the platform's own services hand an answer to the game: at the start of the next frame.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> sPosted = new();

    static MainThread() => ProcessState.OnReset(() => sPosted = new ConcurrentQueue<Action>());

    public static void Post(Action action) => sPosted.Enqueue(action);

    /// <summary>For a worker thread to post through. What it posts after this run has ended reaches no later run.</summary>
    public static Action<Action> Mailbox() => sPosted.Enqueue;

    internal static void RunPosted()
    {
        for (var count = sPosted.Count; count > 0 && sPosted.TryDequeue(out var action); count--)
        {
            Log.Guard(action, "a posted action");
        }
    }
}
