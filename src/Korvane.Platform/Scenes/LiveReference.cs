namespace Korvane.Platform.Scenes;

/// <summary>
/// Remembers a component for as long as it is in the world. For static fields, where a plain reference would keep the
/// component's whole scene in memory long after it has been left.
/// </summary>
public sealed class LiveReference<T> where T : Component
{
    private readonly WeakReference<T?> mTarget = new(null);

    /// <summary>Null once the component has been removed or its object destroyed.</summary>
    public T? Target
    {
        get => mTarget.TryGetTarget(out var target) && target.IsAlive() ? target : null;
        set => mTarget.SetTarget(value);
    }
}
