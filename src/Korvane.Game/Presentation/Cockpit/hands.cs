/*
 * Works out a world pose for the right hand in OnFrame and hands both arms their targets in
 * OnLateFrame; the left hand takes its target directly. ShiftGear and Handbrake choose the place
 * to go through posState, and OnFrame eases the pose towards it. GearCoRoutine writes the same
 * pose itself, and OnFrame leaves the pose alone while that move runs.
 */
using Korvane.Platform.Physics;
using QELLibraries;

namespace Korvane.Game.Presentation;

/// <summary>A simpler alternative to <see cref="HandsAnimator"/>: the hand trails the controls, and nothing waits for it.</summary>
public sealed class @hands : Component
{
    private const float SettleSeconds = 0.1f;
    private const float SmoothAtStartOfMove = 0.4f;
    private const float SmoothWithoutLag = 0.98f;
    private const float GearHoldSeconds = 1;
    private const float PulledHandbrake = 0.1f;
    private const float ShortestMoveToGear = 0.3f;

    private DriverArms? mAnim;
    private Vector3 mPosition;
    private Quaternion mRotation;
    private DelayedInvoke? mPendingReturn;
    /// <summary>
    /// The share of the remaining way covered in one frame. It drops to 0.4 when the place changes
    /// and grows by 10 a second: with frames of 0.02 s it goes 0.4, 0.6, 0.8, 1, and then the hand
    /// sits on its target.
    /// </summary>
    private float mSmooth;

    public enum Place
    {
        Wheel,
        GearLever,
        Handbrake,
        ScriptedMove,
    }

    public float ikWeightLeft1 { get; set; } = 1;

    public float ikWeightRight1 { get; set; } = 1;

    public required SceneObject leftIkTarget { get; init; }

    public required SceneObject rightIkTarget { get; init; }

    public required SceneObject rightIkTargetGear { get; init; }

    public required SceneObject rightIkTargetHandbrake { get; init; }

    public bool useGearPos { get; set; }

    public Place posState { get; private set; }

    private Body? RigidBody => field ??= Owner.Root.Get<Body>();

    public void ShiftGear(int gear)
    {
        if (!Owner.IsActiveInScene)
        {
            return;
        }

        MoveTo(Place.GearLever);
        // Without this, a second shift 0.5 s after the first would lose the lever after another
        // 0.5 s, when the first timer ran out.
        mPendingReturn?.Cancel();
        mPendingReturn = new DelayedInvoke(this, GearHoldSeconds, () =>
            (useGearPos, mSmooth, posState) = (false, SmoothAtStartOfMove, Place.Wheel));
    }

    /// <summary>
    /// Letting go moves the hand only if it is on the handbrake, so a call with 0 does not pull it
    /// off the gear lever.
    /// </summary>
    public void Handbrake(float handBrake)
    {
        if (handBrake > PulledHandbrake)
        {
            MoveTo(Place.Handbrake);
        }
        else if (posState == Place.Handbrake)
        {
            MoveTo(Place.Wheel);
        }
    }

    /// <summary>Does nothing: the hands follow the wheel itself.</summary>
    public void SetSteer(float steer) { }

    /// <summary>
    /// Advances only as the caller steps through it. A move of 0.3 s or more ends with the hand on
    /// the gear lever, a shorter one sends it back to the wheel.
    /// </summary>
    public IEnumerable<Wait> GearCoRoutine(
        Vector3 currentPos, Quaternion currentRot, Vector3 targetPos, Quaternion targetRot, float duration)
    {
        posState = Place.ScriptedMove;
        for (var t = 0f; t < 1;)
        {
            t += Clock.Delta / duration;
            (mPosition, mRotation) = (Vectors.Lerp(currentPos, targetPos, t), Rotations.Slerp(currentRot, targetRot, t));
            yield return Wait.Frame;
        }

        posState = duration >= ShortestMoveToGear ? Place.GearLever : Place.Wheel;
    }

    protected override void OnStart()
    {
        mAnim = Owner.Get<DriverArms>();
        (mPosition, mRotation) = (rightIkTargetGear.Position, rightIkTargetGear.Rotation);
    }

    protected override void OnFrame()
    {
        mSmooth += mSmooth < 1 ? Clock.Delta / SettleSeconds : 0;
        var target = posState switch
        {
            Place.Wheel => rightIkTarget,
            Place.GearLever => rightIkTargetGear,
            Place.Handbrake => rightIkTargetHandbrake,
            _ => null,
        };
        if (target is null)
        {
            return;
        }

        // The pose is kept in world space, so the car would drive away from a hand that is still catching up.
        var lag = mSmooth > SmoothWithoutLag ? Vector3.Zero : (RigidBody?.Velocity ?? default) * Clock.Delta * (1 - mSmooth) * 2;
        mPosition = Vectors.Lerp(mPosition, target.Position + lag, mSmooth);
        // The smoothing can step past 1, for example from 0.9 to 1.1 in a frame of 0.02 s, and the
        // clamp keeps the rotation from overshooting.
        mRotation = Quaternion.Lerp(mRotation, target.Rotation, Scalar.Clamp01(mSmooth));
    }

    protected override void OnLateFrame()
    {
        mAnim?.Left.Reach(leftIkTarget.Position, leftIkTarget.Rotation, ikWeightLeft1);
        mAnim?.Right.Reach(mPosition, mRotation, ikWeightRight1);
    }

    protected override void OnDisable() => mPendingReturn?.Cancel();

    /// <summary>
    /// Asking for the present place keeps the smoothing. Otherwise repeated handbrake calls would
    /// restart the easing each time and the hand would never settle.
    /// </summary>
    private void MoveTo(Place place) => (mSmooth, posState) = (posState == place ? mSmooth : SmoothAtStartOfMove, place);
}
