namespace Korvane.Platform.Physics;

/// <summary>For a component on a body's object, or on that of a collider without a body.</summary>
public interface ICollisionListener
{
    /// <summary>At the end of the step in which the two sides met; not again until they have parted.</summary>
    void OnCollisionEnter(Collision collision);
}

/// <summary>For a component on a trigger's object, or on that of the body that enters it.</summary>
public interface ITriggerListener
{
    /// <summary>Once each time that a body comes in or passes through, however many colliders it has.</summary>
    void OnTriggerEnter(Collider other);
}

internal static class Listeners
{
    /// <summary>Tells each of an object's components that is awake and listens.</summary>
    public static void Notify<TListener, TNews>(SceneObject target, TNews news, Action<TListener, TNews> tell)
        where TNews : allows ref struct
    {
        // By index, because a listener may add components.
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is { IsAwake: true } and TListener listener)
            {
                try
                {
                    tell(listener, news);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{listener.GetType().Name} of {target}, as {typeof(TListener).Name}");
                }
            }
        }
    }
}
