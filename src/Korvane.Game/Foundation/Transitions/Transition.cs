using Korvane.Platform.Tweens;

namespace QELLibraries.Tweaning;

/// <summary>
/// One animation in real time. It starts in its constructor, so the object need only be kept in order to cancel or to ask
/// about it. Without a target nothing happens, and no handler is called.
/// </summary>
public abstract class Transition(Action? onComplete, Action? onStart = null)
{
    /// <summary>A shorter animation jumps to its end, and completes before its constructor returns.</summary>
    protected const float ShortestTime = 0.03f;

    public event Action? OnComplete = onComplete;

    /// <summary>The delay is over.</summary>
    public event Action? OnStart = onStart;

    /// <summary>False once it has completed, or was cancelled or stopped by another.</summary>
    public bool IsPlaying => Current is { IsRunning: true };

    protected Tween? Current { get; set; }

    protected static Ease EaseOf(int type) => type switch
    {
        EaseCode.In => Ease.InCubic,
        EaseCode.Out => Ease.OutCubic,
        EaseCode.Linear => Ease.Linear,
        _ => Ease.InOutCubic,
    };

    protected TweenTiming Timing(float time, float delay, Ease ease) => new(time, delay, ease, RaiseStart, RaiseComplete);

    protected void RaiseStart() => OnStart?.Invoke();

    protected void RaiseComplete() => OnComplete?.Invoke();
}

/// <summary>The values of a transition's <c>type</c>. The curves are cubic.</summary>
public static class EaseCode
{
    public const int In = -1;
    public const int InOut = 0;
    public const int Out = 1;
    public const int Linear = 2;
}
