using System.Diagnostics.CodeAnalysis;

namespace Korvane.Platform.Scenes;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Make it with its settings, then add it:
/// <c>car.Add(new Gearbox { Ratios = ratios })</c>. The hooks run in the order in which they are declared here.
/// </summary>
public abstract class Component
{
    private SceneObject? mOwner;
    private bool mEnabled = true;
    private bool mCreated;
    private List<FrameTask>? mTasks;

    public SceneObject Owner => mOwner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    /// <summary>A disabled component gets no hooks; its tasks go on.</summary>
    public bool Enabled
    {
        get => mEnabled;
        set
        {
            mEnabled = value;
            RefreshAwake();
        }
    }

    /// <summary>Enabled, on an object that is active in the scene: the time between OnEnable and OnDisable.</summary>
    public bool IsAwake { get; private set; }

    public bool IsRemoved { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Runs the first step at once. The task ends when the object is deactivated or destroyed.</summary>
    public FrameTask StartTask(IEnumerable<Wait> steps)
    {
        var task = new FrameTask(this, steps);
        if (IsRemoved || !Owner.IsActiveInScene)
        {
            task.Stop();
            return task;
        }

        mTasks ??= [];
        mTasks.RemoveAll(static earlier => !earlier.IsRunning);
        mTasks.Add(task);
        TaskRunner.Start(task);
        return task;
    }

    public void StopAllTasks()
    {
        mTasks?.ForEach(static task => task.Stop());
        mTasks?.Clear();
    }

    /// <summary>Takes the component off its object at the end of the frame.</summary>
    public void Remove() => World.AtEndOfFrame(RemoveNow);

    public void RemoveNow()
    {
        if (IsRemoved)
        {
            return;
        }

        IsRemoved = true;
        HookRunner.NoteRemoval();
        RefreshAwake();
        StopAllTasks();
        if (mCreated)
        {
            Call(Hook.Destroy);
        }

        mOwner?.Forget(this);
    }

    /// <summary>Once, when added; inside <see cref="World.Assemble"/>, when the whole assembly stands. Also on inactive objects.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first physics step or frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each step of the physics, which lasts <see cref="Clock.PhysicsStep"/>.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every component's frame hook, the tasks and the tweens.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>The window lost focus (true) or got it back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void AttachTo(SceneObject owner) =>
        mOwner = mOwner is null ? owner : throw new InvalidOperationException($"{GetType().Name} is already on {mOwner}.");

    internal void Create()
    {
        if (!IsRemoved)
        {
            mCreated = true;
            Call(Hook.Create);
        }
    }

    internal void StartIfDue()
    {
        if (IsAwake && !HasStarted)
        {
            HasStarted = true;
            Call(Hook.Start);
        }
    }

    internal void RefreshAwake()
    {
        var awake = mCreated && mEnabled && !IsRemoved && Owner.IsActiveInScene;
        if (awake == IsAwake)
        {
            return;
        }

        IsAwake = awake;
        if (awake && !HasStarted)
        {
            HookRunner.QueueStart(this);
        }

        Call(awake ? Hook.Enable : Hook.Disable);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.ApplicationPause: OnApplicationPause(!Hosting.App.HasFocus); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{GetType().Name}.On{hook} of {mOwner}");
        }
    }
}

public static class Liveness
{
    /// <summary>False for no component, and for one that was removed or whose object was destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsRemoved: false };

    /// <summary>False for no object and for a destroyed one.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };
}
