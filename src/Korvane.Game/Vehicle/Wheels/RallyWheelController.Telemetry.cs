using Korvane.Game.Foundation;

namespace QELRallyController;

public sealed partial class RallyWheelController
{
    // The front-left wheel's output channels; the other wheels follow at the given strides.
    private const int FirstSlipChannel = 10;
    private const int SlipChannelStride = 5;
    private const int FirstLoadChannel = 30;
    private const int FirstForceChannel = 34;
    private const int ForceChannelStride = 4;
    private const int SpinChannel = 24;
    private const int TotalLoadChannel = 29;

    /// <summary>
    /// Publishes the wheels' values for the telemetry widgets. Channels 10 to 13 are the HUD's too, so no race calls this.
    /// </summary>
    public void UpdateTelemetry()
    {
        for (var i = 0; i < mWheels.Length; i++)
        {
            var wheel = mWheels[i];
            var (bounded, unbounded) = (wheel.boundedTireForce, wheel.unBoundedTireForce);
            Publish(FirstSlipChannel + i * SlipChannelStride, wheel.WheelHit.sidewaysSlip, wheel.WheelHit.forwardSlip,
                wheel.rpm, wheel.motorTorque);
            Publish(FirstLoadChannel + i, wheel.dynamicSprungMass);
            Publish(FirstForceChannel + i * ForceChannelStride, bounded.X, bounded.Y, unbounded.X, unbounded.Y);
        }

        Publish(TotalLoadChannel, mWheels.Length * MeanOfWheels(static wheel => wheel.dynamicSprungMass));
        Publish(SpinChannel, FrontLeft.SpinRatio);
    }

    private static void Publish(int firstChannel, params ReadOnlySpan<float> values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            OutputManager.Instance.SetData((OutputManager.EOutputChannel)(firstChannel + i), values[i]);
        }
    }
}
