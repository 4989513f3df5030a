using System.Runtime.CompilerServices;

namespace QELRallyController.Recording;

/// <summary>A value for each wheel, by <see cref="WheelOrder"/>.</summary>
[InlineArray(RecordElement.WheelCount)]
public struct PerWheel<T>
{
    private T mFirst;
}

/// <summary>One sample of a run. A value with no references, so that taking one in the physics step allocates nothing.</summary>
public struct RecordElement
{
    public const int WheelCount = 4;

    /// <summary>Of the car's root, in world space.</summary>
    public Vector3 Position;

    public Quaternion Rotation;
    public float Brake;
    public int Lights;

    /// <summary>Seconds since the recording started.</summary>
    public float Time;

    /// <summary>Degrees.</summary>
    public PerWheel<float> WheelSteerAngle;

    public PerWheel<float> WheelRPM;
    public PerWheel<float> WheelSpeed;
    public PerWheel<float> SpinRatio;
    public PerWheel<float> SidewaySlipRatio;
    public PerWheel<float> ForwardSlipRatio;
    public PerWheel<float> PressureRatio;
    public PerWheel<bool> IsGrounded;

    public readonly RecordElement Copy() => this;

    /// <summary>Takes all of a wheel's values but the sideways slip, which a recording stores without its sign.</summary>
    internal void TakeWheel(int index, IWheelStates wheel, float sidewaySlipRatio)
    {
        WheelSteerAngle[index] = wheel.SteerAngle;
        WheelRPM[index] = wheel.rpm;
        WheelSpeed[index] = wheel.WheelSpeed;
        SpinRatio[index] = wheel.SpinRatio;
        SidewaySlipRatio[index] = sidewaySlipRatio;
        ForwardSlipRatio[index] = wheel.ForwardSlipRatio;
        PressureRatio[index] = wheel.PressureRatio;
        IsGrounded[index] = wheel.isGrounded;
    }
}
