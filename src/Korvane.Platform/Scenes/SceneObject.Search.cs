namespace Korvane.Platform.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The object's first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in mComponents)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, where a missing component is a mistake in the scene.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>On this object or the nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>On this object or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).SelectMany(node => node.mComponents).OfType<T>();

    /// <summary>Depth first. Without <paramref name="includeInactive"/>, children whose own flag is off are left out.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.mChildren.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.mChildren[i].mActive)
                {
                    pending.Push(node.mChildren[i]);
                }
            }
        }
    }

    /// <summary>The descendant, active or not, at a path such as "Body/Lights".</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            node = node?.mChildren.Find(child => child.Name == name);
        }

        return node;
    }
}
