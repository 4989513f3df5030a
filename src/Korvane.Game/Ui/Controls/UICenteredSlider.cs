/*
 * Moves the slider's value in one of two ways: OnFrame eases it towards mTargetValue, or, while
 * mDontLerpToTarget is set, drags place it directly. Press, drag and release choose the target and
 * speed through EaseTo, and release hands control back to the easing, aimed at CenterValue.
 */
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>A slider that eases towards a press beside its thumb, and springs back to its centre when let go.</summary>
public sealed class UICenteredSlider : Slider
{
    private const float SnapsWithin = 0.05f;

    private float mLerpToTargetSpeed;
    private float mLerpIterator;
    private float mTargetValue;
    private float mGripOffset;
    private Vector2 mLastPoint;

    /// <summary>The value follows the pointer directly.</summary>
    private bool mDontLerpToTarget;

    public float CenterValue { get; init; } = 0.5f;

    public float LerpToCenterSpeed { get; init; } = 0.1f;

    public float LerpToSideSpeed { get; init; } = 0.7f;

    protected override void OnStart() => EaseTo(CenterValue, LerpToCenterSpeed);

    protected override void OnFrame()
    {
        // The inequality also keeps the division below from dividing by zero.
        if (!mDontLerpToTarget && Value != mTargetValue)
        {
            // Dividing by the distance makes the first step speed times time: 0.5 away at speed
            // 0.7 and 0.02 s, the iterator is 0.028 and the step 0.014. The iterator accumulates,
            // so later steps grow.
            mLerpIterator += mLerpToTargetSpeed * Clock.Delta / MathF.Abs(Value - mTargetValue);
            MoveTo(Scalar.Lerp(Value, mTargetValue, mLerpIterator));
        }
    }

    protected override void OnPointerPress(Vector2 point)
    {
        mLastPoint = point;
        mDontLerpToTarget = Thumb?.Bounds.Contains(point) == true;
        // Keeps the thumb from jumping under the pointer: gripped at 0.53 with the value at 0.5,
        // the offset is -0.03, and a drag to 0.63 gives 0.6.
        mGripOffset = mDontLerpToTarget ? Value - ValueAt(point) : 0;
        EaseTo(ValueAt(point), LerpToSideSpeed);
    }

    protected override void OnPointerDrag(Vector2 point)
    {
        // An unmoved pointer must not reach EaseTo, which would set the iterator back to zero.
        if (point == mLastPoint)
        {
            return;
        }

        mLastPoint = point;
        EaseTo(ValueAt(point), LerpToSideSpeed);
        // Once the value is this close, it stays attached to the pointer until release.
        mDontLerpToTarget |= MathF.Abs(mTargetValue - Value) < SnapsWithin;
        if (mDontLerpToTarget)
        {
            MoveTo(mGripOffset + mTargetValue);
        }
    }

    protected override void OnPointerRelease()
    {
        base.OnPointerRelease();
        mDontLerpToTarget = false;
        EaseTo(CenterValue, LerpToCenterSpeed);
    }

    private void EaseTo(float target, float speed) => (mTargetValue, mLerpToTargetSpeed, mLerpIterator) = (target, speed, 0);
}
