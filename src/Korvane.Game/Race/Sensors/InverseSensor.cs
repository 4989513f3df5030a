namespace Korvane.Game.Race;

/// <summary>Tells, once for each overturn, that an object has lain on its side or its roof for a while.</summary>
public sealed class InverseSensor
{
    private const float TickTime = 0.2f;
    private const float FrozenTimeScale = 0.001f;

    private readonly float mTime;
    private readonly float mInverseAngle;
    private SceneObject mInverseObject;
    private float mInverseTimer;
    private bool mInversed;

    /// <param name="owner">The watch goes on for as long as this component lives.</param>
    /// <param name="time">Seconds.</param>
    /// <param name="inverseAngle">Degrees of roll, either way.</param>
    public InverseSensor(Component owner, SceneObject inverseObject, float time, float inverseAngle, Action onInverse)
    {
        (mInverseObject, mTime, mInverseTimer, mInverseAngle) = (inverseObject, time, time, inverseAngle);
        OnComplete = onInverse;
        owner.StartTask(KeepWatching());
    }

    public event Action? OnComplete;

    public void SetTarget(SceneObject inverseObject) => mInverseObject = inverseObject;

    private IEnumerable<Wait> KeepWatching()
    {
        while (true)
        {
            if (Clock.Scale > FrozenTimeScale)
            {
                Tick();
            }

            yield return Wait.Seconds(TickTime);
        }
    }

    private void Tick()
    {
        if (MathF.Abs(Scalar.DeltaAngle(0, mInverseObject.Euler.Z)) <= mInverseAngle)
        {
            (mInverseTimer, mInversed) = (mTime, false);
            return;
        }

        mInverseTimer -= TickTime;
        if (mInverseTimer < 0 && !mInversed)
        {
            mInversed = true;
            OnComplete?.Invoke();
        }
    }
}
