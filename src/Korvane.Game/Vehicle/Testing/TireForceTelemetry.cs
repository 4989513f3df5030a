/*
 * Scales force components to widget units and redraws both shapes whenever one component is set.
 * The four setters write into two stored vectors, so each redraw combines the new component with
 * the last values of the others. The scale is worked out in OnStart and is 0 before that.
 */
using Korvane.Platform.Widgets;

namespace QELRallyController;

/// <summary>Draws a tyre's bounded force as a box and its unbounded force as a needle, for tuning.</summary>
public sealed class TireForceTelemetry : Component
{
    private const float NeedleWidth = 2;
    private const float NeedleMargin = 5;

    private Vector2 mBoundedForce;
    private Vector2 mUnBoundedForce;
    private float mRatio;

    public required Widget BoundedForceImage { get; init; }

    public required Widget UnBoundedForceImage { get; init; }

    /// <summary>The force that is drawn at <see cref="MaxVisual"/> units.</summary>
    public float MaxTelemetry { get; init; } = 50000;

    public float MaxVisual { get; init; } = 50;

    /// <summary>The box's shortest side.</summary>
    public float MinVisual { get; init; } = 2;

    public float boundedXForce { set => Show(ref mBoundedForce.X, value); }

    public float boundedYForce { set => Show(ref mBoundedForce.Y, value); }

    public float unboundedXForce { set => Show(ref mUnBoundedForce.X, value); }

    public float unboundedYForce { set => Show(ref mUnBoundedForce.Y, value); }

    /// <summary>
    /// The defaults give 50 / 50000 = 0.001 units per unit of force; a zero in either figure gives
    /// 1, which avoids a division by zero.
    /// </summary>
    protected override void OnStart() => mRatio = MaxVisual == 0 || MaxTelemetry == 0 ? 1 : MaxVisual / MaxTelemetry;

    private void Show(ref float component, float value)
    {
        component = value;
        // Each side is limited on its own: 30000 by 500 is drawn as 30 by 2.
        BoundedForceImage.Size = Vector2.Clamp(mBoundedForce * mRatio, new Vector2(MinVisual), new Vector2(MaxVisual));

        var reach = new Vector2(MaxVisual - NeedleMargin);
        var degrees = MathF.Atan2(mUnBoundedForce.Y, mUnBoundedForce.X) * Scalar.RadToDeg;
        // Components are limited before the length is taken: 30000 and 40000 become 30 and 40,
        // length 50, and so a needle of 25.
        UnBoundedForceImage.Size = new Vector2(NeedleWidth, Vector2.Clamp(mUnBoundedForce * mRatio, -reach, reach).Length() / 2);
        UnBoundedForceImage.Owner.LocalEuler = new Vector3(0, 0, degrees + 90);
    }
}
