/*
 * Runs the right hand as a small state machine around one goal object, rightHandFollow. ShiftGear
 * and Handbrake stop the current move and any pending return, then start a GoTo task that hangs
 * the goal under the new anchor and eases it to the anchor's origin. On arrival the state changes
 * first and the caller's callback runs after it. Each late frame both arms are bent towards their
 * goals, so the moves only ever touch the goal, not the arm.
 */
using QELLibraries;
using QELRallyController;

namespace Korvane.Game.Presentation;

/// <summary>
/// Keeps the driver's left hand on the wheel and moves the right one between wheel, gear lever and handbrake. The gearbox waits
/// for the hand, but only while the figure is shown.
/// </summary>
public sealed class HandsAnimator : Component
{
    /// <summary>Square metres: this near to an anchor, the hand snaps onto it.</summary>
    private const float ArrivalDistanceSquared = 0.003f;

    /// <summary>
    /// Multiplies mHandSpeed for the pull only: the default 1.8 becomes 2.7, while letting go uses
    /// 1.8.
    /// </summary>
    private const float HandbrakeHaste = 1.5f;
    private const float PulledHandbrake = 0.05f;

    /// <summary>Seconds. In neutral the hand in effect stays on the lever.</summary>
    private const float NeutralHold = 1000;

    // Real seconds on the lever after a shift, by gear index; the last also serves all higher gears.
    private static readonly float[] sHoldTimes = [1.4f, 1.4f, 1.4f, 1.4f, 1.4f, 1.05f, 0.7f, 0.5f];

    private RightHandState mRightHandState;
    private DriverArms? mAnimator;
    /// <summary>
    /// Updated even by a request that is then dropped, so the hold after arrival is chosen by the
    /// latest gear.
    /// </summary>
    private int mCurrentGear;
    private IVehicleStates? mVehicleStates;
    private DelayedInvoke? mGoToSteeringAfterShiftGearDelay;
    private FrameTask? mMove;

    public enum RightHandState
    {
        ON_STEERING,
        GOING_TO_GEAR,
        ON_GEAR,
        GOING_TO_STEER,
        ON_HANDBRAKE,
        GOING_TO_HANDBRAKE,
    }

    public float ikWeightLeft1 { get; set; } = 1;

    public float ikWeightRight1 { get; set; } = 1;

    public required SceneObject leftHandSteer { get; init; }

    public required SceneObject rightHandSteer { get; init; }

    public required SceneObject rightHandGear { get; init; }

    public required SceneObject rightHandHandbrake { get; init; }

    /// <summary>The right hand's goal. It hangs under the anchor it is going to, so it follows a moving wheel or lever.</summary>
    public required SceneObject rightHandFollow { get; init; }

    public float mHandSpeed { get; init; } = 1.8f;

    public RightHandState State => mRightHandState;

    private bool IsInNeutral => mVehicleStates?.EngineState?.Gear == Gears.Neutral;

    /// <summary>
    /// Hiding the figure puts the hand back on the wheel, so the first test is what makes this true
    /// while it is hidden.
    /// </summary>
    public bool IsHandOnGear() => !Owner.IsActiveInScene || mRightHandState == RightHandState.ON_GEAR;

    public bool IsHandOnHandbrake() => !Owner.IsActiveInScene || mRightHandState == RightHandState.ON_HANDBRAKE;

    /// <summary>A request made while the hand is on its way to the lever is dropped in favour of the one that sent it.</summary>
    public void ShiftGear(int gear, Action? onReadyToShift)
    {
        if (!Owner.IsActiveInScene)
        {
            // The callback does not run while the figure is hidden; IsHandOnGear is already true
            // then.
            return;
        }

        mCurrentGear = gear;
        if (mRightHandState == RightHandState.GOING_TO_GEAR)
        {
            return;
        }

        StopHand();
        if (mRightHandState == RightHandState.ON_GEAR)
        {
            // The hand is already there, so the callback runs inside this call, and the hold
            // starts afresh.
            onReadyToShift?.Invoke();
            ReturnToWheelAfter(HoldTime());
            return;
        }

        mMove = StartTask(GoToGear(mHandSpeed, () =>
        {
            onReadyToShift?.Invoke();
            ReturnToWheelAfter(mCurrentGear == Gears.Neutral ? NeutralHold : HoldTime());
        }));
    }

    public void Handbrake(bool brake, Action? onHandbrake)
    {
        // A pull still under way counts as pulling. Asking again for what is already happening
        // changes nothing, and the new callback is not called.
        var isPulling = mRightHandState is RightHandState.ON_HANDBRAKE or RightHandState.GOING_TO_HANDBRAKE;
        if (!Owner.IsActiveInScene || brake == isPulling)
        {
            return;
        }

        StopHand();
        // Let go in neutral, the hand moves to the lever and stays there until the next request,
        // because without a callback no return is scheduled.
        mMove = StartTask(
            brake ? GoToHandbrake(HandbrakeHaste * mHandSpeed, onHandbrake)
            : IsInNeutral ? GoToGear(mHandSpeed, null)
            : GoToSteer(mHandSpeed, null));
    }

    protected override void OnCreate()
    {
        mVehicleStates = Owner.Root.Get<IVehicleStates>();
        mAnimator = Owner.Get<DriverArms>();
    }

    protected override void OnEnable()
    {
        if (Owner.Root.Name.Contains("(Clone)"))
        {
            return;
        }

        // Looks again only if OnCreate found nothing.
        mVehicleStates ??= Owner.Root.Get<IVehicleStates>();
        // A pulled handbrake goes before neutral. Without vehicle states both tests are false and
        // the hand stays where it is.
        if (mVehicleStates?.HandbrakeLever > PulledHandbrake)
        {
            PlaceHand(rightHandHandbrake, RightHandState.ON_HANDBRAKE);
        }
        else if (IsInNeutral)
        {
            PlaceHand(rightHandGear, RightHandState.ON_GEAR);
        }
    }

    protected override void OnLateFrame()
    {
        mAnimator?.Left.Reach(leftHandSteer.Position, leftHandSteer.Rotation, ikWeightLeft1);
        mAnimator?.Right.Reach(rightHandFollow.Position, rightHandFollow.Rotation, ikWeightRight1);
    }

    protected override void OnDisable()
    {
        // The move must end before the hand is placed, or it could go on pulling the goal away
        // from the wheel.
        StopHand();
        PlaceHand(rightHandSteer, RightHandState.ON_STEERING);
    }

    private IEnumerable<Wait> GoToGear(float speed, Action? onComplete) =>
        GoTo(rightHandGear, RightHandState.GOING_TO_GEAR, RightHandState.ON_GEAR, speed, onComplete);

    private IEnumerable<Wait> GoToSteer(float speed, Action? onComplete) =>
        GoTo(rightHandSteer, RightHandState.GOING_TO_STEER, RightHandState.ON_STEERING, speed, onComplete);

    private IEnumerable<Wait> GoToHandbrake(float speed, Action? onComplete) =>
        GoTo(rightHandHandbrake, RightHandState.GOING_TO_HANDBRAKE, RightHandState.ON_HANDBRAKE, speed, onComplete);

    /// <summary>
    /// The goal's local position is the gap still to close. Because t adds up over the frames, each
    /// step closes a larger share: at speed 1.8 it nears the whole gap after about 0.56 seconds. A
    /// goal that starts within the arrival distance, about 5.5 cm, arrives without waiting a frame.
    /// </summary>
    private IEnumerable<Wait> GoTo(SceneObject anchor, RightHandState going, RightHandState arrived, float speed, Action? onComplete)
    {
        rightHandFollow.SetParent(anchor);
        mRightHandState = going;
        for (var t = 0f; rightHandFollow.LocalPosition.LengthSquared() > ArrivalDistanceSquared;)
        {
            t += Clock.Delta * speed;
            rightHandFollow.LocalRotation = Rotations.Slerp(rightHandFollow.LocalRotation, Quaternion.Identity, t);
            rightHandFollow.LocalPosition = Vectors.Lerp(rightHandFollow.LocalPosition, Vector3.Zero, t);
            yield return Wait.Frame;
        }

        // Placed before the callback, so that IsHandOnGear or IsHandOnHandbrake is already true
        // when the callback asks.
        PlaceHand(anchor, arrived);
        onComplete?.Invoke();
    }

    private void PlaceHand(SceneObject anchor, RightHandState state)
    {
        if (rightHandFollow.Parent != anchor)
        {
            rightHandFollow.SetParent(anchor, keepWorldPose: false);
        }

        (rightHandFollow.LocalPosition, rightHandFollow.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        mRightHandState = state;
    }

    /// <summary>
    /// Index 5 holds for 1.05 seconds; 9 is clamped to 7 and holds for 0.5; a negative gear takes
    /// the first entry.
    /// </summary>
    private float HoldTime() => sHoldTimes[Math.Clamp(mCurrentGear, 0, sHoldTimes.Length - 1)];

    /// <summary>
    /// The delay and the move it later starts are both kept in fields, so StopHand can end the
    /// return at either stage.
    /// </summary>
    private void ReturnToWheelAfter(float seconds) =>
        mGoToSteeringAfterShiftGearDelay = new DelayedInvoke(this, seconds, () => mMove = StartTask(GoToSteer(mHandSpeed, null)));

    /// <summary>
    /// Leaves the state and the goal's parent untouched, so a caller has to follow it with a new
    /// move, a placement or a scheduled return. A state left at GOING_TO_GEAR would make ShiftGear
    /// drop further requests.
    /// </summary>
    private void StopHand()
    {
        mMove?.Stop();
        mGoToSteeringAfterShiftGearDelay?.Cancel();
    }
}
