using System.Reflection;

namespace Korvane.Platform.Scenes;

internal enum Hook
{
    Create,
    Enable,
    Start,
    PhysicsStep,
    Frame,
    LateFrame,
    ApplicationPause,
    Disable,
    Destroy,
}

/// <summary>Calls the recurring hooks, in the order in which the components were added.</summary>
internal static class HookRunner
{
    private static readonly Hook[] sRecurring = [Hook.PhysicsStep, Hook.Frame, Hook.LateFrame, Hook.ApplicationPause];
    private static readonly Dictionary<Hook, List<Component>> sListeners = sRecurring.ToDictionary(hook => hook, _ => new List<Component>());
    private static readonly Dictionary<Type, Hook[]> sOverriddenHooks = [];
    private static readonly Queue<Component> sWaitingToStart = new();

    // Tidying a list means a look at every component on it, which is wasted in the many frames in which nothing has been removed.
    private static readonly int[] sRemovalsWhenTidied = new int[Enum.GetValues<Hook>().Length];
    private static int sRemovals;

    static HookRunner() => ProcessState.OnReset(() =>
    {
        sWaitingToStart.Clear();
        foreach (var listeners in sListeners.Values)
        {
            listeners.Clear();
        }
    });

    public static void Register(Component component)
    {
        foreach (var hook in OverriddenHooks(component.GetType()))
        {
            sListeners[hook].Add(component);
        }
    }

    /// <summary>A list is tidied when its hook runs, which for a pause may be never; till then it would keep whole scenes alive.</summary>
    public static void ForgetRemoved()
    {
        foreach (var listeners in sListeners.Values)
        {
            listeners.RemoveAll(static component => component.IsRemoved);
        }
    }

    public static void QueueStart(Component component) => sWaitingToStart.Enqueue(component);

    public static void NoteRemoval() => sRemovals++;

    public static void RunStarts()
    {
        while (sWaitingToStart.TryDequeue(out var component))
        {
            component.StartIfDue();
        }
    }

    public static void Run(Hook hook)
    {
        RunStarts();
        var listeners = sListeners[hook];
        if (sRemovalsWhenTidied[(int)hook] != sRemovals)
        {
            sRemovalsWhenTidied[(int)hook] = sRemovals;
            listeners.RemoveAll(static component => component.IsRemoved);
        }

        // By index, because a hook may add components.
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i] is { IsAwake: true, HasStarted: true } component)
            {
                component.Call(hook);
            }
        }
    }

    // Most components are widgets and meshes with no recurring hook; leaving them out keeps a frame cheap.
    private static Hook[] OverriddenHooks(Type type)
    {
        if (!sOverriddenHooks.TryGetValue(type, out var hooks))
        {
            var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic);
            sOverriddenHooks[type] = hooks = Array.FindAll(
                sRecurring, hook => methods.Any(method => method.Name == $"On{hook}" && method.DeclaringType != typeof(Component)));
        }

        return hooks;
    }
}
