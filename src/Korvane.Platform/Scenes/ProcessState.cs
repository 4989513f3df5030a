using System.Collections.Concurrent;

namespace Korvane.Platform.Scenes;

/// <summary>
/// The one reset of everything static. A class with static state registers from its static constructor, and a host
/// that runs the game more than once in a process then starts each run as a new process would.
/// </summary>
public static class ProcessState
{
    private static readonly ConcurrentQueue<Action> sResets = new();

    /// <summary>Resets run in no promised order, so each one touches only its own class's fields.</summary>
    public static void OnReset(Action reset) => sResets.Enqueue(reset);

    internal static void Reset()
    {
        foreach (var reset in sResets)
        {
            reset();
        }
    }
}
