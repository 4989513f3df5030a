namespace Korvane.Platform.Scenes;

/// <summary>Every object there is: those of the current scene and those that outlived an earlier one.</summary>
public static class World
{
    private static readonly Queue<Action> sEndOfFrame = new();
    private static List<Component>? sBeingAssembled;

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>The first component of a class or interface on an active object. Walks the whole scene: keep the answer.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>() where T : class => ActiveObjects().SelectMany(node => node.Components).OfType<T>();

    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(node => node.Name == name);

    public static IEnumerable<SceneObject> FindByTag(string tag) => ActiveObjects().Where(node => node.Tag == tag);

    /// <summary>
    /// Builds a group of objects as one: no hook runs until <paramref name="build"/> returns, so that every component
    /// finds its neighbours. Then come all the creation hooks and then the enable hooks, in the order of adding.
    /// Scenes and assets are built this way.
    /// </summary>
    public static void Assemble(Action build)
    {
        if (sBeingAssembled is not null)
        {
            build();
            return;
        }

        var components = sBeingAssembled = [];
        try
        {
            build();
        }
        finally
        {
            sBeingAssembled = null;
        }

        components.ForEach(static component => component.Create());
        components.ForEach(static component => component.RefreshAwake());
    }

    public static void AtEndOfFrame(Action action) => sEndOfFrame.Enqueue(action);

    internal static void Introduce(Component component)
    {
        HookRunner.Register(component);
        if (sBeingAssembled is not null)
        {
            sBeingAssembled.Add(component);
            return;
        }

        component.Create();
        component.RefreshAwake();
    }

    internal static void EndFrame()
    {
        while (sEndOfFrame.TryDequeue(out var action))
        {
            Log.Guard(action, "the end of the frame");
        }
    }

    internal static void DestroyRoots(Predicate<SceneObject> doomed)
    {
        // A dying component may make a new object, by asking for a singleton that has already gone.
        for (var roots = RootList.FindAll(doomed); roots.Count > 0; roots = RootList.FindAll(doomed))
        {
            roots.ForEach(static root => root.Active = false);
            roots.ForEach(static root => root.DestroyNow());
        }

        EndFrame();
    }

    private static IEnumerable<SceneObject> ActiveObjects() =>
        RootList.FindAll(root => root.Active).SelectMany(root => root.SelfAndDescendants(includeInactive: false));
}
