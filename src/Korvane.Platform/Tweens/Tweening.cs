namespace Korvane.Platform.Tweens;

/// <summary>Starts, advances and stops tweens. Starting one never stops another.</summary>
public static class Tweening
{
    private const float PunchSwings = 3;

    private static readonly List<Tween> sTweens = [];

    static Tweening() => ProcessState.OnReset(sTweens.Clear);

    /// <summary>Hands a number to <paramref name="apply"/> each frame, for as long as the object exists.</summary>
    public static Tween Value(SceneObject owner, float from, float to, Action<float> apply, TweenTiming timing) =>
        Start(new Tween(owner, TweenKind.Value, timing, () => t => apply(float.Lerp(from, to, t))));

    public static Tween MoveTo(SceneObject target, Vector3 to, bool isLocal, TweenTiming timing) =>
        Start(new Tween(target, TweenKind.Move, timing, () =>
        {
            var from = isLocal ? target.LocalPosition : target.Position;
            return t => target.SetPosition(Vector3.Lerp(from, to, t), isLocal);
        }));

    /// <summary>The short way round.</summary>
    public static Tween RotateTo(SceneObject target, Quaternion to, bool isLocal, TweenTiming timing) =>
        Start(new Tween(target, TweenKind.Rotate, timing, () =>
        {
            var from = isLocal ? target.LocalRotation : target.Rotation;
            return t => target.SetRotation(Quaternion.Slerp(from, to, t), isLocal);
        }));

    public static Tween ScaleTo(SceneObject target, Vector3 to, TweenTiming timing) =>
        Start(new Tween(target, TweenKind.Scale, timing, () =>
        {
            var from = target.LocalScale;
            return t => target.LocalScale = Vector3.Lerp(from, to, t);
        })
        { FinalScale = to });

    /// <summary>Swings the scale about its resting value, within <paramref name="amount"/> and ever less.</summary>
    public static Tween PunchScale(SceneObject target, Vector3 amount, TweenTiming timing)
    {
        var resting = RestingScale(target);
        return Start(new Tween(target, TweenKind.Punch, timing, () => t => target.LocalScale = resting + amount * Punch(t))
        { FinalScale = resting });
    }

    /// <summary>Moves the object along the spline at an even pace, facing the point that <paramref name="lookAt"/> gives.</summary>
    public static Tween MoveAlong(SceneObject target, Spline path, Func<Vector3> lookAt, TweenTiming timing) =>
        Start(new Tween(target, TweenKind.Move, timing, () => t =>
        {
            target.Position = path.PointAt(t * path.Length);
            target.LookAt(lookAt());
        }));

    /// <summary>The scale that the object will have when its tweens are over.</summary>
    public static Vector3 RestingScale(SceneObject target) =>
        sTweens.FindLast(tween => tween.Target == target && tween is { IsRunning: true, FinalScale: not null })?.FinalScale
        ?? target.LocalScale;

    public static void Stop(SceneObject target, TweenKind kind) => StopWhere(tween => tween.Target == target && tween.Kind == kind);

    public static void StopAll() => StopWhere(static _ => true);

    public static void SetPosition(this SceneObject target, Vector3 position, bool isLocal) =>
        target.LocalPosition = isLocal || target.Parent is null ? position : target.Parent.ToLocalPoint(position);

    public static void SetRotation(this SceneObject target, Quaternion rotation, bool isLocal) =>
        target.LocalRotation = isLocal || target.Parent is null ? rotation : Quaternion.Conjugate(target.Parent.Rotation) * rotation;

    internal static void Advance()
    {
        // What a handler starts here takes its first step in the next frame.
        for (int i = 0, count = sTweens.Count; i < count; i++)
        {
            var tween = sTweens[i];
            try
            {
                if (tween.IsRunning)
                {
                    tween.Advance();
                }
            }
            catch (Exception exception)
            {
                tween.Stop();
                Log.Exception(exception, $"a tween of {tween.Target}");
            }
        }

        sTweens.RemoveAll(static tween => !tween.IsRunning);
    }

    private static Tween Start(Tween tween)
    {
        sTweens.Add(tween);
        return tween;
    }

    private static void StopWhere(Predicate<Tween> doomed) => sTweens.FindAll(doomed).ForEach(static tween => tween.Stop());

    // The swing dies away fast enough that even a punch larger than the object never turns it inside out.
    private static float Punch(float t) => MathF.Sin(PunchSwings * MathF.Tau * t) * MathF.Pow(1 - t, 6);
}
