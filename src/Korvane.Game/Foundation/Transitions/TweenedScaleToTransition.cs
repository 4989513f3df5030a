using Korvane.Platform.Tweens;

namespace QELLibraries.Tweaning;

/// <summary>Scales an object to a given size. Only the first run raises the start event.</summary>
public sealed class TweenedScaleToTransition : Transition
{
    /// <param name="type">An <see cref="EaseCode"/>.</param>
    public TweenedScaleToTransition(
        SceneObject? go, Vector3 to, float time, float delay = 0, int numRepeat = 1, int type = EaseCode.InOut,
        Action? onComplete = null, Action? onStart = null) : base(onComplete, onStart)
    {
        if (!go.IsAlive())
        {
            return;
        }

        Tweening.Stop(go, TweenKind.Scale);
        Run(numRepeat, RaiseStart);

        void Run(int runsLeft, Action? onRunStart)
        {
            if (runsLeft <= 1 && time < ShortestTime)
            {
                onRunStart?.Invoke();
                go.LocalScale = to;
                RaiseComplete();
                return;
            }

            Action onRunComplete = runsLeft > 1 ? () => Run(runsLeft - 1, onRunStart: null) : RaiseComplete;
            Current = Tweening.ScaleTo(go, to, new TweenTiming(time, delay, EaseOf(type), onRunStart, onRunComplete));
        }
    }
}
