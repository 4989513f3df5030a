using Korvane.Platform.Tweens;

namespace QELLibraries.Tweaning;

/// <summary>Moves an object, in place of any move that it is making.</summary>
public class PositionTween : Transition
{
    /// <param name="type">An <see cref="EaseCode"/>.</param>
    public PositionTween(
        SceneObject? obj, Vector3 to, float time, float delay = 0, Action? onComplete = null, Action? onStart = null,
        int type = EaseCode.InOut, bool isLocal = true) : base(onComplete, onStart)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        Tweening.Stop(obj, TweenKind.Move);
        if (time < ShortestTime)
        {
            obj.SetPosition(to, isLocal);
            RaiseComplete();
        }
        else
        {
            Current = Tweening.MoveTo(obj, to, isLocal, Timing(time, delay, EaseOf(type)));
        }
    }
}
