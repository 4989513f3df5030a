/*
 * Holds the wheel and engine readings that a played-back car reports in place of a simulation. In
 * each physics step PlaceWheel first stores the ground hit in WheelHit, using the steer angle and
 * rpm of the step before; PublishState then calls Blend to refresh the wheel from the segment's
 * two samples. Advance reads the shown values back as the start of the next segment.
 */
namespace QELRallyController.Recording;

public sealed partial class CarPlayer
{
    public sealed class WheelControllerStateImpl : IWheelControllerStates
    {
        public float AverageSpinRatioAbs => 0;

        public float ClutchRPM => 0;

        public float InstantDrift => 0;

        /// <summary>
        /// The array is the live WheelStateImpl array seen through its interface, so storing
        /// another IWheelStates type in it throws.
        /// </summary>
        public IWheelStates[] WheelStates => Wheels;

        /// <summary>
        /// The order must match the numbers of WheelOrder: CarPlayer picks a wheel by position,
        /// while the wheel picks its recorded values by its own number.
        /// </summary>
        internal WheelStateImpl[] Wheels { get; } = [new(WheelOrder.FL), new(WheelOrder.FR), new(WheelOrder.RL), new(WheelOrder.RR)];
    }

    public sealed class WheelStateImpl(WheelOrder wheelOrder) : IWheelStates
    {
        private readonly int mWheelOrder = (int)wheelOrder;

        public float SteerAngle { get; private set; }

        public float PressureRatio { get; private set; }

        public float WheelSpeed { get; private set; }

        public float rpm { get; private set; }

        public bool isGrounded { get; private set; }

        public WheelHitSource WheelHit { get; } = new();

        public GroundMaterial groundMaterial { get; private set; } = new();

        public float SidewaySlipRatio { get; private set; }

        public float ForwardSlipRatio { get; private set; }

        public float SidewaySlipRatioAbs => MathF.Abs(SidewaySlipRatio);

        public float ForwardSlipRatioAbs => MathF.Abs(ForwardSlipRatio);

        /// <summary>
        /// Mean of the two sizes: slips of -0.4 and 0.2 give 0.3.
        /// </summary>
        public float SlipRatioAbs => (SidewaySlipRatioAbs + ForwardSlipRatioAbs) / 2;

        public float SpinRatio { get; private set; }

        public float SpinRatioAbs => 0;

        public float Spin => 0;

        public Vector2 Slip => default;

        internal void Blend(in RecordElement start, in RecordElement target, float share)
        {
            SteerAngle = Blend(start.WheelSteerAngle, target.WheelSteerAngle, share);
            PressureRatio = Blend(start.PressureRatio, target.PressureRatio, share);
            WheelSpeed = Blend(start.WheelSpeed, target.WheelSpeed, share);
            SpinRatio = Blend(start.SpinRatio, target.SpinRatio, share);
            SidewaySlipRatio = Blend(start.SidewaySlipRatio, target.SidewaySlipRatio, share);
            ForwardSlipRatio = Blend(start.ForwardSlipRatio, target.ForwardSlipRatio, share);
            rpm = Blend(start.WheelRPM, target.WheelRPM, share);
            // A flag cannot be blended, so the start sample's contact holds for the whole segment.
            isGrounded = start.IsGrounded[mWheelOrder];
            // PlaceWheel sets the collider only on a hit, so a wheel in the air keeps its last
            // ground's material.
            if (WheelHit.collider is { } ground)
            {
                groundMaterial = GroundMaterialManager.Instance.GetGroundMaterial(ground.Material);
            }
        }

        /// <summary>
        /// Lerp does not clamp: from 10 to 20, a share of 0.25 gives 12.5 but 1.5 gives 25, so the
        /// caller must cap it.
        /// </summary>
        private float Blend(in PerWheel<float> start, in PerWheel<float> target, float share) =>
            float.Lerp(start[mWheelOrder], target[mWheelOrder], share);
    }

    /// <summary>A played-back body has no engine; whoever asks sees one that is switched off.</summary>
    private sealed class NoEngine : IEngineStates, INitroStates
    {
        /// <summary>
        /// Nothing here changes, so one instance serves all players.
        /// </summary>
        public static NoEngine Instance { get; } = new();

        public float RPM => 0;

        public float GearboxRPM => 0;

        public float EngineThrottle => 0;

        public float Throttle => 0;

        public float TurboCharge => 0;

        public int Gear => Gears.Neutral;

        public bool IsAutomaticTransmission => false;

        public string GearStr => "N";

        public INitroStates NitroState => this;

        public float NitroLevel => 0;

        public bool UsingNitro => false;
    }
}
