using Korvane.Platform.Tweens;

namespace QELLibraries.Tweaning;

/// <summary>Turns an object, in place of any turn that it is making.</summary>
public sealed class RotationTween : Transition
{
    /// <param name="to">Euler angles in degrees.</param>
    /// <param name="type">An <see cref="EaseCode"/>.</param>
    public RotationTween(
        SceneObject? obj, Vector3 to, float time, float delay = 0, Action? onComplete = null, Action? onStart = null,
        int type = EaseCode.InOut, bool isLocal = true) : base(onComplete, onStart)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        Tweening.Stop(obj, TweenKind.Rotate);
        if (time < ShortestTime)
        {
            obj.SetRotation(Rotations.FromEuler(to), isLocal);
            RaiseComplete();
        }
        else
        {
            Current = Tweening.RotateTo(obj, Rotations.FromEuler(to), isLocal, Timing(time, delay, EaseOf(type)));
        }
    }
}
