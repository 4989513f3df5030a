namespace QELLibraries.Tweaning;

/// <summary>Runs a number evenly from one value to another in real time, in a task of its owner. The first value comes at once.</summary>
public sealed class ProgressTween
{
    public ProgressTween(Component owner, float time, float current, float to, Action<float> progress, Action? onComplete = null) =>
        owner.StartTask(Tick(time, current, to, progress, onComplete));

    private static IEnumerable<Wait> Tick(float duration, float from, float to, Action<float> progress, Action? onComplete)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.RealDelta)
        {
            progress(float.Lerp(from, to, elapsed / duration));
            yield return Wait.Frame;
        }

        progress(to);
        onComplete?.Invoke();
    }
}
