namespace Korvane.Platform.Tweens;

/// <summary>What a tween changes, so that a new one can stop those that it would fight with.</summary>
public enum TweenKind
{
    Value,
    Move,
    Rotate,
    Scale,
    Punch,
}

/// <param name="Seconds">Real time, like the delay: tweens go on while the game is paused.</param>
/// <param name="OnStart">Called when the delay is over.</param>
/// <param name="OnComplete">Not called for a tween that was stopped, or whose object was destroyed.</param>
public readonly record struct TweenTiming(
    float Seconds, float Delay = 0, Ease Ease = Ease.Linear, Action? OnStart = null, Action? OnComplete = null);

/// <summary>
/// One change of an object over time; <see cref="Tweening"/> starts them. Unlike a task it runs on while its object is
/// inactive, so that a screen hidden in mid-animation is in its final state when it comes back.
/// </summary>
public sealed class Tween
{
    private readonly TweenTiming mTiming;
    private readonly Func<Action<float>> mBegin;
    private Action<float>? mApply;
    private int mFrames;
    private bool mEnded;

    /// <param name="begin">Reads the starting state once the delay is over, and returns what applies the eased progress.</param>
    internal Tween(SceneObject target, TweenKind kind, TweenTiming timing, Func<Action<float>> begin) =>
        (Target, Kind, mTiming, mBegin) = (target, kind, timing, begin);

    public SceneObject Target { get; }

    public TweenKind Kind { get; }

    /// <summary>Also true during the delay.</summary>
    public bool IsRunning => !mEnded && !Target.IsDestroyed;

    /// <summary>The scale at which the tween will leave its object, if it changes the scale.</summary>
    internal Vector3? FinalScale { get; init; }

    /// <summary>Leaves the object as it is now.</summary>
    public void Stop() => mEnded = true;

    internal void Advance()
    {
        var elapsed = (double)++mFrames / Clock.FramesPerSecond - Math.Max(mTiming.Delay, 0);
        if (elapsed < -Wait.Tolerance)
        {
            return;
        }

        if (mApply is null)
        {
            mTiming.OnStart?.Invoke();
            mApply = mBegin();
        }

        // The start handler may have stopped it.
        if (!IsRunning)
        {
            return;
        }

        if (elapsed < mTiming.Seconds - Wait.Tolerance)
        {
            mApply(mTiming.Ease.At((float)(elapsed / mTiming.Seconds)));
            return;
        }

        mEnded = true;
        mApply(1);
        mTiming.OnComplete?.Invoke();
    }
}
