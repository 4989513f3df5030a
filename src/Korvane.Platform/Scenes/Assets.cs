namespace Korvane.Platform.Scenes;

/// <summary>Object trees made by address, and shared resources (a material, a sound) found by name.</summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<SceneObject>> sBuilders = [];
    private static readonly Dictionary<string, Lazy<object>> sResources = [];

    static Assets() => ProcessState.OnReset(() =>
    {
        sBuilders.Clear();
        sResources.Clear();
    });

    /// <param name="build">Makes a new tree at the origin and returns its root.</param>
    public static void Register(string address, Func<SceneObject> build) => sBuilders[address] = build;

    public static void RegisterResource(string name, Func<object> make) => sResources[name] = new Lazy<object>(make);

    public static bool Exists(string address) => sBuilders.ContainsKey(address);

    public static T? Resource<T>(string name) where T : class => sResources.GetValueOrDefault(name)?.Value as T;

    /// <summary>Null, with a line in the log, when the address is unknown or its content file is malformed.</summary>
    public static SceneObject? Create(string address, Vector3 position, Quaternion rotation)
    {
        if (!sBuilders.TryGetValue(address, out var build))
        {
            Log.Error($"There is no asset at the address {address}.");
            return null;
        }

        SceneObject? root = null;
        var earlierRoots = World.RootList.Count;
        try
        {
            World.Assemble(() =>
            {
                root = build();
                root.Address = address;
                root.SetPose(position, rotation);
            });
        }
        catch (InvalidDataException malformed)
        {
            Log.Error(malformed.Message);
            World.RootList[earlierRoots..].ForEach(static halfBuilt => halfBuilt.DestroyNow());
        }

        return root;
    }

    /// <summary>As <see cref="Create"/>, in the next frame.</summary>
    public static void CreateLater(string address, Vector3 position, Quaternion rotation, Action<SceneObject?> onCreated) =>
        MainThread.Post(() => onCreated(Create(address, position, rotation)));
}
