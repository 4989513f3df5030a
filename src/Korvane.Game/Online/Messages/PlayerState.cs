/*
 * Holds one car sample in 40 bytes: six floats, then sixteen single bytes. CarStateCodec does the
 * scaling, and RtmDataManipulator copies the struct as it lies in memory.
 */
namespace RtmMessages;

/// <summary>One sample of a car. Each front and rear value is the mean of the axle's two wheels.</summary>
public struct PlayerState : Message
{
    public const byte MESSAGEID = 2;

    /// <summary>Metres from the origin; no track reaches a tenth of this.</summary>
    private const float WorldRadius = 20000;

    public float PositionX;
    public float PositionY;
    public float PositionZ;
    public float RotationX;
    public float RotationY;
    public float RotationZ;
    public sbyte SteerAngle;
    public sbyte WheelRPM_Front;
    public sbyte WheelRPM_Rear;
    public sbyte SpinRatio_Front;
    public sbyte SpinRatio_Rear;
    public sbyte ForwardSlipRatio_Front;
    public sbyte ForwardSlipRatio_Rear;
    public sbyte SidewaysSlipRatio_Front;
    public sbyte SidewaysSlipRatio_Rear;
    public byte PressureRatio_FL;
    public byte PressureRatio_FR;
    public byte PressureRatio_RL;
    public byte PressureRatio_RR;
    public byte WheelSpeed_Average;
    public Flags LongLight_ShortLight_ParkLight_BrakeLight_IsGroundedFL_IsGroundedFR_IsGroundedRL_IsGroundedRR;
    /// <summary>
    /// Fills the byte that 4-byte alignment would otherwise add as padding after the first 39.
    /// </summary>
    public byte ReservedByte;

    /// <summary>
    /// The low half is ground contact, the high half lights: 0x5F means short lights, brake lights
    /// and all four wheels down.
    /// </summary>
    [Flags]
    public enum Flags : byte
    {
        None = 0,
        GroundedRR = 0x01,
        GroundedRL = 0x02,
        GroundedFR = 0x04,
        GroundedFL = 0x08,
        BrakeLight = 0x10,
        ParkLight = 0x20,
        ShortLight = 0x40,
        LongLight = 0x80,
    }

    public readonly byte MessageId => MESSAGEID;

    /// <summary>
    /// A NaN position fails the comparison as well, since NaN is never less than anything.
    /// </summary>
    public readonly bool IsSound =>
        new Vector3(PositionX, PositionY, PositionZ).Length() < WorldRadius && new Vector3(RotationX, RotationY, RotationZ).IsFinite();
}
