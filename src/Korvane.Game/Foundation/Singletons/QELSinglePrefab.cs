namespace QELLibraries;

/// <summary>As <see cref="QELSingleManager{T}"/>, but a missing instance is made from the asset named after the type.</summary>
public abstract class QELSinglePrefab<T> : Component where T : QELSinglePrefab<T>
{
    private static T? _instance;

    public static T Instance => _instance.IsAlive() ? _instance : _instance = World.Find<T>() ?? Create();

    public static bool IsDestroyed => !_instance.IsAlive();

    private static T Create()
    {
        var name = typeof(T).Name;
        var root = Assets.Create(name, Vector3.Zero, Quaternion.Identity) ?? throw new InvalidOperationException($"There is no asset {name}.");
        root.Name = name;
        return root.Require<T>();
    }
}
