namespace Korvane.Platform.Tweens;

public enum Ease
{
    Linear,
    InCubic,
    OutCubic,
    InOutCubic,

    /// <summary>Draws back a little before it sets off, and overshoots before it settles.</summary>
    InOutBack,
}

public static class Easing
{
    // Overshoots by about a tenth of the way.
    private const float Overshoot = 2.6f;

    /// <summary>How far along the way a tween is after the share <paramref name="t"/> of its time.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InCubic => Cubic(t),
        Ease.OutCubic => 1 - Cubic(1 - t),
        Ease.InOutCubic => t < 0.5f ? Cubic(2 * t) / 2 : 1 - Cubic(2 - 2 * t) / 2,
        Ease.InOutBack => t < 0.5f ? Back(2 * t) / 2 : 1 - Back(2 - 2 * t) / 2,
        _ => t,
    };

    private static float Cubic(float t) => t * t * t;

    private static float Back(float t) => Cubic(t) - Overshoot * t * t * (1 - t);
}
