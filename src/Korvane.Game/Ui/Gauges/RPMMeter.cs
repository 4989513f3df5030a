/*
 * Each assignment to Value clamps the reading, adds the tremble, turns the needle and colours the
 * lamp. Tremble and LampColour both advance their own timers by the frame's time, so the pace of
 * shaking and blinking relies on one assignment a frame.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>A trembling needle, and a lamp of three colours that blinks in the top band.</summary>
public sealed class RPMMeter : Component
{
    private const float TrembleShare = 0.15f;
    private const float TrembleInterval = 0.05f;

    /// <summary>Of <see cref="color3BlinkTime"/>; the rest of the period is white.</summary>
    private const float BlinkPeriod = 1.5f;

    private float mTremble;
    private float mTrembleTimer;
    private float mBlinkTimer;

    public required SceneObject needle { get; init; }
    public required Widget Effect { get; init; }

    public Colour color1 { get; init; }
    public Colour color2 { get; init; }
    public Colour color3 { get; init; }
    public float color1Threshold { get; init; }
    public float color2Threshold { get; init; }
    public float color3BlinkTime { get; init; }

    public float minAngle { get; init; } = 135;
    public float maxAngle { get; init; } = -135;
    public float minValue { get; init; }
    public float maxValue { get; init; } = 105;

    /// <summary>Set it once a frame; it reads back what is shown.</summary>
    public float Value
    {
        get;
        set
        {
            // Added after the clamp, so the needle can shake slightly past either end. With the
            // default range the tremble is at most 0.15 * 105 = 15.75, which a frame of 0.02 s
            // scales down to 0.315.
            field = Scalar.Clamp(value, minValue, maxValue) + Tremble() * Scalar.Clamp01(Clock.Delta);
            GaugeScale.Straight(minAngle, maxAngle, maxValue - minValue).Point(needle, field);
            Effect.Colour = LampColour(field);
        }
    }

    private float Tremble()
    {
        mTrembleTimer += Clock.Delta;
        // A new random offset is drawn only after more than 0.05 s; until then the last one is
        // held.
        if (mTrembleTimer > TrembleInterval)
        {
            var size = TrembleShare * (maxValue - minValue);
            (mTrembleTimer, mTremble) = (0, Rng.Range(-size, size));
        }

        return mTremble;
    }

    private Colour LampColour(float value)
    {
        if (value < color1Threshold || value < color2Threshold)
        {
            // Restarts the blink, so that the top band is entered with color3 and not white.
            mBlinkTimer = 0;
            return value < color1Threshold ? color1 : color2;
        }

        mBlinkTimer += Clock.Delta;
        // With a color3BlinkTime of 0.2, color3 shows until 0.2 s and white until the timer passes
        // 0.3 s.
        var colour = mBlinkTimer < color3BlinkTime ? color3 : Colour.White;
        mBlinkTimer = mBlinkTimer > BlinkPeriod * color3BlinkTime ? 0 : mBlinkTimer;
        return colour;
    }
}
