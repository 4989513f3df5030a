namespace Korvane.Platform.Scenes;

/// <summary>A named node of the scene's tree, with a pose and a list of components. Main thread only.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> mChildren = [];
    private readonly List<Component> mComponents = [];
    private bool mActive = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Parent = parent;
        Layer = parent?.Layer ?? Layer.Default;
        IsActiveInScene = parent?.IsActiveInScene ?? true;
        Siblings.Add(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>A new object starts on its parent's layer.</summary>
    public Layer Layer
    {
        get;
        set
        {
            field = value;
            MovedAt = ++Moves;
        }
    }

    /// <summary>The address of the asset that this object is the root of, if any.</summary>
    public string? Address { get; internal set; }

    /// <summary>Set on a root object to keep it, with its children, when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children => mChildren;

    public IReadOnlyList<Component> Components => mComponents;

    /// <summary>The object's own flag; see <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get => mActive;
        set
        {
            mActive = value;
            RefreshActive();
        }
    }

    /// <summary>The object and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    private List<SceneObject> Siblings => Parent?.mChildren ?? World.RootList;

    public SceneObject AddChild(string name, Vector3 localPosition = default) => new(name, this) { LocalPosition = localPosition };

    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.AttachTo(this);
        mComponents.Add(component);
        World.Introduce(component);
        return component;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        var (position, rotation) = (Position, Rotation);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        InvalidatePose();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
        }

        RefreshActive();
    }

    /// <summary>Makes this the last child of its parent.</summary>
    public void MoveToEnd()
    {
        Siblings.Remove(this);
        Siblings.Add(this);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => World.AtEndOfFrame(DestroyNow);

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Everything is disabled before anything is taken apart, so a disable hook still finds its neighbours.
        Active = false;
        IsDestroyed = true;
        foreach (var component in mComponents.ToArray())
        {
            component.RemoveNow();
        }

        foreach (var child in mChildren.ToArray())
        {
            child.DestroyNow();
        }

        Siblings.Remove(this);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Forget(Component component) => mComponents.Remove(component);

    private void RefreshActive()
    {
        var active = mActive && !IsDestroyed && (Parent?.IsActiveInScene ?? true);
        if (active != IsActiveInScene)
        {
            SetActiveInScene(active);
            NotifyComponents();
        }
    }

    private void SetActiveInScene(bool active)
    {
        IsActiveInScene = active;
        if (!active)
        {
            mComponents.ForEach(static component => component.StopAllTasks());
        }

        foreach (var child in mChildren)
        {
            child.SetActiveInScene(active && child.mActive);
        }
    }

    private void NotifyComponents()
    {
        VisitAll(mComponents, static component => component.RefreshAwake());
        VisitAll(mChildren, static child => child.NotifyComponents());
    }

    // A hook may add to the list or take from it. After a removal the walk starts over, since a second visit does no harm.
    private static void VisitAll<T>(List<T> items, Action<T> visit) where T : class
    {
        for (var i = 0; i < items.Count;)
        {
            var item = items[i];
            visit(item);
            i = i < items.Count && items[i] == item ? i + 1 : 0;
        }
    }
}
