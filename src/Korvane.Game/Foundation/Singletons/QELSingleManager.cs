namespace QELLibraries;

/// <summary>Base of a component that a scene has one of. It is found on first use, or made when the scene has none.</summary>
public abstract class QELSingleManager<T> : Component where T : QELSingleManager<T>
{
    private static readonly LiveReference<T> _instance = new();

    /// <summary>A manager with constructor arguments cannot be made here: the scene must hold one.</summary>
    public static T Instance => _instance.Target ??= World.Find<T>() ?? Create();

    /// <summary>No live instance is cached. Neither finds nor makes one.</summary>
    public static bool IsDestroyed => _instance.Target is null;

    private static T Create()
    {
        // Cached before its creation hook runs, which may itself ask for the instance.
        var instance = _instance.Target = Activator.CreateInstance<T>();
        return new SceneObject(typeof(T).Name).Add(instance);
    }
}
