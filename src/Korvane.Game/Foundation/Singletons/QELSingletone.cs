namespace QELLibraries;

/// <summary>Base of a plain object that is made on first use and kept for the whole run.</summary>
public abstract class QELSingletone<T> where T : QELSingletone<T>, new()
{
    private static T? _instance;

    static QELSingletone() => ProcessState.OnReset(() => _instance = null);

    public static T Instance => _instance ??= new T();

    /// <summary>The instance has not been made yet.</summary>
    public static bool IsDestroyed => _instance is null;
}
