/*
 * Packs a live car into the small wire struct and unpacks that struct for playback, giving up
 * precision for size. Encode averages most wheel values per axle, and Decode copies each axle
 * value to both of its wheels, so left-right differences survive only in pressure and ground
 * contact. Both directions share the scales and flag tables below, and two games in one race must
 * agree on them.
 */
using QELRallyController;
using QELRallyController.Recording;
using RtmMessages;
using static RtmMessages.PlayerState;

namespace Korvane.Game.Online;

/// <summary>Squeezes a car's state into a <see cref="PlayerState"/>, and opens one out into a sample for playback.</summary>
public static class CarStateCodec
{
    /// <summary>
    /// Wheel rpm travels in steps of 3, which stretches a signed byte to 127 * 3 = 381 rpm.
    /// </summary>
    private const float RpmPerUnit = 3;
    private const float SignedUnit = sbyte.MaxValue;
    private const float UnsignedUnit = byte.MaxValue;
    /// <summary>
    /// The brake travels as a single bit: 0.3 or less arrives as 0, anything above it as 1.
    /// </summary>
    private const float BrakeLightsFrom = 0.3f;

    /// <summary>By <see cref="IVehicleStates.Lights"/>.</summary>
    private static readonly Flags[] sLightFlags = [Flags.None, Flags.ParkLight, Flags.ShortLight, Flags.LongLight];

    /// <summary>By <see cref="WheelOrder"/>.</summary>
    private static readonly Flags[] sGroundedFlags = [Flags.GroundedFL, Flags.GroundedFR, Flags.GroundedRL, Flags.GroundedRR];

    /// <summary>
    /// Wheels are taken by index, so the array needs at least four, in the order FL, FR, RL, RR.
    /// </summary>
    public static PlayerState Encode(SceneObject root, IVehicleStates car, IWheelStates[] wheels)
    {
        var (position, rotation) = (root.LocalPosition, root.LocalEuler);
        var (fl, fr, rl, rr) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        // A light level outside the table counts as None instead of throwing. Level 2 with the
        // brake at 0.5 gives ShortLight | BrakeLight, 0x50.
        var flags = sLightFlags.ElementAtOrDefault(car.Lights) | (car.Brake > BrakeLightsFrom ? Flags.BrakeLight : Flags.None);
        for (var i = 0; i < sGroundedFlags.Length; i++)
        {
            flags |= wheels[i].isGrounded ? sGroundedFlags[i] : Flags.None;
        }

        // The conversions to bytes drop the fraction and clamp at the ends: a pressure of 0.5
        // becomes 127, and a negative average wheel speed becomes 0. Steering is taken from the
        // front left wheel alone.
        return new PlayerState
        {
            PositionX = position.X,
            PositionY = position.Y,
            PositionZ = position.Z,
            RotationX = rotation.X,
            RotationY = rotation.Y,
            RotationZ = rotation.Z,
            SteerAngle = sbyte.CreateSaturating(fl.SteerAngle),
            WheelRPM_Front = Mean(fl.rpm / RpmPerUnit, fr.rpm / RpmPerUnit),
            WheelRPM_Rear = Mean(rl.rpm / RpmPerUnit, rr.rpm / RpmPerUnit),
            SpinRatio_Front = MeanRatio(fl.SpinRatio, fr.SpinRatio),
            SpinRatio_Rear = MeanRatio(rl.SpinRatio, rr.SpinRatio),
            ForwardSlipRatio_Front = MeanRatio(fl.ForwardSlipRatio, fr.ForwardSlipRatio),
            ForwardSlipRatio_Rear = MeanRatio(rl.ForwardSlipRatio, rr.ForwardSlipRatio),
            SidewaysSlipRatio_Front = MeanRatio(fl.SidewaySlipRatio, fr.SidewaySlipRatio),
            SidewaysSlipRatio_Rear = MeanRatio(rl.SidewaySlipRatio, rr.SidewaySlipRatio),
            PressureRatio_FL = byte.CreateSaturating(fl.PressureRatio * UnsignedUnit),
            PressureRatio_FR = byte.CreateSaturating(fr.PressureRatio * UnsignedUnit),
            PressureRatio_RL = byte.CreateSaturating(rl.PressureRatio * UnsignedUnit),
            PressureRatio_RR = byte.CreateSaturating(rr.PressureRatio * UnsignedUnit),
            WheelSpeed_Average = byte.CreateSaturating((fl.WheelSpeed + fr.WheelSpeed + rl.WheelSpeed + rr.WheelSpeed) / 4),
            LongLight_ShortLight_ParkLight_BrakeLight_IsGroundedFL_IsGroundedFR_IsGroundedRL_IsGroundedRR = flags,
        };
    }

    /// <summary>
    /// The caller supplies the time, because the message carries none.
    /// </summary>
    public static RecordElement Decode(PlayerState state, float time)
    {
        var flags = state.LongLight_ShortLight_ParkLight_BrakeLight_IsGroundedFL_IsGroundedFR_IsGroundedRL_IsGroundedRR;
        ReadOnlySpan<byte> pressures = [state.PressureRatio_FL, state.PressureRatio_FR, state.PressureRatio_RL, state.PressureRatio_RR];
        // The search for the lights runs from the last entry back to None, which HasFlag finds in
        // any value, so the index is never -1.
        var sample = new RecordElement
        {
            Time = time,
            Position = new Vector3(state.PositionX, state.PositionY, state.PositionZ),
            Rotation = Rotations.FromEuler(state.RotationX, state.RotationY, state.RotationZ),
            Brake = flags.HasFlag(Flags.BrakeLight) ? 1 : 0,
            Lights = Array.FindLastIndex(sLightFlags, light => flags.HasFlag(light)),
        };
        for (var i = 0; i < RecordElement.WheelCount; i++)
        {
            var isFront = i < (int)WheelOrder.RL;
            // Only the front axle's steering is sent, so the rear wheels get 0.
            sample.WheelSteerAngle[i] = isFront ? state.SteerAngle : 0;
            // Front wheels at 300 and 330 rpm are sent as 105, and both come back as 315.
            sample.WheelRPM[i] = (isFront ? state.WheelRPM_Front : state.WheelRPM_Rear) * RpmPerUnit;
            sample.WheelSpeed[i] = state.WheelSpeed_Average;
            sample.SpinRatio[i] = (isFront ? state.SpinRatio_Front : state.SpinRatio_Rear) / SignedUnit;
            sample.ForwardSlipRatio[i] = (isFront ? state.ForwardSlipRatio_Front : state.ForwardSlipRatio_Rear) / SignedUnit;
            sample.SidewaySlipRatio[i] = (isFront ? state.SidewaysSlipRatio_Front : state.SidewaysSlipRatio_Rear) / SignedUnit;
            sample.PressureRatio[i] = pressures[i] / UnsignedUnit;
            sample.IsGrounded[i] = flags.HasFlag(sGroundedFlags[i]);
        }

        return sample;
    }

    // Saturating, because a value that wrapped round would spin the wheels backwards above about 45 km/h.
    private static sbyte Mean(float left, float right) => sbyte.CreateSaturating((left + right) / 2);

    /// <summary>
    /// Ratios of 0.5 and 0.7 give 76, which Decode turns back into about 0.598.
    /// </summary>
    private static sbyte MeanRatio(float left, float right) => sbyte.CreateSaturating((left + right) * SignedUnit / 2);
}
