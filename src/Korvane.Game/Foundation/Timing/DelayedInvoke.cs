namespace QELLibraries;

/// <summary>
/// Calls an action after a delay in real seconds, unless its owner is deactivated or destroyed first. A delay of exactly 0
/// calls it at once. The object need only be kept in order to cancel.
/// </summary>
public sealed class DelayedInvoke
{
    private bool mCanceled;

    public DelayedInvoke() { }

    public DelayedInvoke(Component owner, float delay, Action? invokeMethod) => InvokeLater(owner, delay, invokeMethod);

    public static DelayedInvoke GetNewInstance() => new();

    /// <summary>Also takes back an earlier <see cref="Cancel"/>, for the calls that are still waiting.</summary>
    public void InvokeLater(Component owner, float delay, Action? invokeMethod)
    {
        if (invokeMethod is null)
        {
            return;
        }

        mCanceled = false;
        if (delay == 0)
        {
            invokeMethod();
        }
        else
        {
            owner.StartTask(InvokeAfter(delay, invokeMethod));
        }
    }

    public void InvokeLater<T>(Component owner, float delay, Action<T>? invokeMethod, T param) =>
        InvokeLater(owner, delay, invokeMethod is null ? null : () => invokeMethod(param));

    public void InvokeLater<T, T1>(Component owner, float delay, Action<T, T1>? invokeMethod, T param, T1 param1) =>
        InvokeLater(owner, delay, invokeMethod is null ? null : () => invokeMethod(param, param1));

    public void InvokeLater<T, T1, T2>(Component owner, float delay, Action<T, T1, T2>? invokeMethod, T param, T1 param1, T2 param2) =>
        InvokeLater(owner, delay, invokeMethod is null ? null : () => invokeMethod(param, param1, param2));

    public void InvokeLater<T, T1, T2, T3>(
        Component owner, float delay, Action<T, T1, T2, T3>? invokeMethod, T param, T1 param1, T2 param2, T3 param3) =>
        InvokeLater(owner, delay, invokeMethod is null ? null : () => invokeMethod(param, param1, param2, param3));

    /// <summary>Skips every call of this object that is still waiting.</summary>
    public void Cancel() => mCanceled = true;

    private IEnumerable<Wait> InvokeAfter(float delay, Action invokeMethod)
    {
        yield return Wait.RealSeconds(delay);
        if (!mCanceled)
        {
            invokeMethod();
        }
    }
}
