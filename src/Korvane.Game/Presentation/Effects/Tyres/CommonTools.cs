namespace QELRallyController;

/// <summary>Curves from 0 to 1 that a bias bends: up above 0.5, down below it.</summary>
public static class CommonTools
{
    private const float Straight = 0.5f;

    /// <summary>Biases on either side of 0.5 give mirror-image curves. The sign of <paramref name="x"/> is kept.</summary>
    public static float BiasedLerp(float x, float bias, BiasLerpContext context)
    {
        var size = MathF.Abs(x);
        var bent = bias > Straight ? 1 - BiasWithContext(1 - size, 1 - bias, context) : BiasWithContext(size, bias, context);
        return x < 0 ? -bent : bent;
    }

    /// <summary>The power curve that passes through (0.5, <paramref name="bias"/>).</summary>
    public static float BiasWithContext(float x, float bias, BiasLerpContext context)
    {
        if (x is <= 0 or >= 1)
        {
            return Scalar.Clamp01(x);
        }

        if (bias is <= 0 or >= 1)
        {
            return Scalar.Clamp01(bias);
        }

        if (bias != context.lastBias)
        {
            (context.lastBias, context.lastExponent) = (bias, -MathF.Log2(bias));
        }

        return MathF.Pow(x, context.lastExponent);
    }

    /// <summary>Remembers the exponent of the last bias.</summary>
    public sealed class BiasLerpContext
    {
        public float lastBias { get; set; } = -1;

        public float lastExponent { get; set; }
    }
}
