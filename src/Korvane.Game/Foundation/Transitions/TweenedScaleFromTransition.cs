using Korvane.Platform.Tweens;

namespace QELLibraries.Tweaning;

/// <summary>Scales an object from a given size back to its resting one. Every run raises the start event.</summary>
public sealed class TweenedScaleFromTransition : Transition
{
    public TweenedScaleFromTransition(
        SceneObject? go, Vector3 from, float time, float delay = 0, int numRepeat = 1, Ease easeType = Ease.InOutBack,
        Action? onComplete = null, Action? onStart = null) : base(onComplete, onStart)
    {
        if (!go.IsAlive())
        {
            return;
        }

        var resting = Tweening.RestingScale(go);
        Tweening.Stop(go, TweenKind.Scale);
        Run(numRepeat);

        void Run(int runsLeft)
        {
            go.LocalScale = from;
            Action onRunComplete = runsLeft > 1 ? () => Run(runsLeft - 1) : RaiseComplete;
            Current = Tweening.ScaleTo(go, resting, new TweenTiming(time, delay, easeType, RaiseStart, onRunComplete));
        }
    }
}
