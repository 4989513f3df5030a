namespace QELLibraries;

/// <summary>For the components that exist once in a run but have a base class of their own.</summary>
internal static class LastingInstance
{
    /// <summary>The cached component, else the scene's, else a new one. Its object then outlives scene loads.</summary>
    public static T Of<T>(ref T? cached, Func<T> create) where T : Component
    {
        if (!cached.IsAlive())
        {
            cached = World.Find<T>() ?? AddToNewObject(create());
            cached.Owner.SurvivesSceneLoads = true;
        }

        return cached;
    }

    private static T AddToNewObject<T>(T component) where T : Component => new SceneObject(component.GetType().Name).Add(component);
}
