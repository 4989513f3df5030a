using Korvane.Platform.Tweens;

namespace QELLibraries.Tweaning;

/// <summary>Moves an object and, unlike <see cref="PositionTween"/>, leaves its other moves running.</summary>
public sealed class TweenedPositionObjectTransition : Transition
{
    private const float ShortestMove = 0.05f;

    /// <param name="type">Not an <see cref="EaseCode"/>: below 0 eases in, 0 is linear and above 0 eases out.</param>
    public TweenedPositionObjectTransition(
        SceneObject? aObject, Vector3 to, float time, float delay = 0, Action? onComplete = null, Action? onStart = null,
        int type = 0, bool isLocal = true) : base(onComplete, onStart)
    {
        if (!aObject.IsAlive())
        {
            return;
        }

        if (time < ShortestMove)
        {
            aObject.SetPosition(to, isLocal);
            RaiseComplete();
        }
        else
        {
            var ease = type switch { < 0 => Ease.InCubic, 0 => Ease.Linear, > 0 => Ease.OutCubic };
            Current = Tweening.MoveTo(aObject, to, isLocal, Timing(time, delay, ease));
        }
    }
}
