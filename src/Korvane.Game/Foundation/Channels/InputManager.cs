using Korvane.Platform.Input;
using QELLibraries;

namespace Korvane.Game.Foundation;

/// <summary>
/// The player's controls as numbered channels, whatever device they come from. Every read steps the channel's ramp, so read
/// each channel once a frame.
/// </summary>
public sealed class InputManager : QELSingleManager<InputManager>
{
    /// <summary>A fall rate that takes any ramp to 0 in one read.</summary>
    private const float AtOnce = 10000;

    private const float SteerSaturation = 0.7f;

    // By channel. The rates are per second.
    private static readonly (Key Key, Key Alternate, ETouchCode Touch, float Rise, float Fall)[] sButtons =
    [
        (Key.Left, Key.None, ETouchCode.LEFT, 1.5f, 2.8f), // steer left
        (Key.Right, Key.None, ETouchCode.RIHGT, 1.5f, 2.8f), // steer right
        (Key.Up, Key.None, ETouchCode.UP, 3, AtOnce), // throttle
        (Key.Down, Key.None, ETouchCode.DOWN, 1, AtOnce), // brake
        (Key.W, Key.Joystick4, ETouchCode.BUTTON0, 10, AtOnce), // gear up
        (Key.D, Key.Joystick5, ETouchCode.BUTTON1, 10, AtOnce), // gear down
        (Key.Q, Key.Joystick6, ETouchCode.BUTTON2, 30, AtOnce), // handbrake
        (Key.C, Key.Joystick7, ETouchCode.BUTTON3, 10, AtOnce), // camera
        (Key.G, Key.Joystick8, ETouchCode.BUTTON4, 10, AtOnce), // automatic gearbox
        (Key.L, Key.None, ETouchCode.BUTTON5, 10, AtOnce), // lights
    ];

    private InputNode? mInputNode;
    private bool mInitialized;

    /// <summary>Only the first <see cref="InputNode.ChannelCount"/> exist on a node.</summary>
    public enum EInputChannel
    {
        ZERO, ONE, TWO, THREE, FOUR, FIVE, SIX, SEVEN, EIGHT, NINE,
        TEN, ELEVEN, TWELVE, THIRTEEN, FOURTEEN, FIVTEEN, SIXTEEN, SEVENTEEN, EIGHTEEN, NINETEEN,
        TWENTY, TWENTYONE, TWENTYTWO, TWENTYTHREE, TWENTYFOUR, TWENTYFIVE, TWENTYSIX, TWENTYSEVEN, TWENTYEIGHT, TWENTYNINE,
        THIRTY, THIRTYONE, THIRTYTWO, THIRTYTHREE, THIRTYFOUR, THIRTYFIVE, THIRTYSIX, THIRTYSEVEN, THIRTYEIGHT, THIRTYNINE,
        FOURTY, FOURTYONE, FOURTYTWO, FOURTYTHREE, FOURTYFOUR, FOURTYFIVE, FOURTYSIX, FOURTYSEVEN, FOURTYEIGHT, FOURYTNINE,
    }

    private InputNode Node => mInputNode ??= new GenericInputNode();

    /// <summary>Starts afresh with keys and on-screen buttons and, if asked, steering by tilt.</summary>
    public void InitializeMobile(bool enableAcceleration)
    {
        mInputNode = new MobileDeviceInputNode(enableAcceleration);
        SetChannelTable(analoguePedals: false);
    }

    /// <summary>The same channels with analogue pedals, for a joystick. Does nothing once a table has been set.</summary>
    public void Initialize()
    {
        if (!mInitialized)
        {
            SetChannelTable(analoguePedals: true);
        }
    }

    /// <summary>The ramp's rise and fall per second; 0 leaves a rate as it is.</summary>
    public void SetSensitivity(EInputChannel aChannel, float aSensitivity, float aGravity) =>
        Node.SetSensitivity(aChannel, aSensitivity, aGravity);

    public void SetSaturation(EInputChannel aChannel, float aSaturation) => Node.SetSaturation(aChannel, aSaturation);

    public void SetLinearity(EInputChannel aChannel, float aLinearity) => Node.SetLinearity(aChannel, aLinearity);

    public void SetCalibration(EInputChannel aChannel, float aCalibration) => Node.SetCalibration(aChannel, aCalibration);

    /// <summary>Sets the time by which the next reads step their ramps.</summary>
    public void UpdateExplicit(float dT) => Node.Update(dT);

    public float GetAnalogueValue(EInputChannel aChannel) => Node.GetAnalogueValue(aChannel);

    public bool GetDigitalValue(EInputChannel aChannel) => Node.GetDigitalValue(aChannel);

    public bool GetRisingEdge(EInputChannel aChannel) => Node.GetRisingEdge(aChannel);

    protected override void OnStart() => mInputNode?.Update(Clock.Delta);

    private void SetChannelTable(bool analoguePedals)
    {
        for (var channel = 0; channel < sButtons.Length; channel++)
        {
            var (key, alternate, touch, rise, fall) = sButtons[channel];
            Node.SetKeyAxis((EInputChannel)channel, key, alternate, touch, rise, fall);
        }

        Node.SetAnalogueAxis(EInputChannel.ZERO, aEnabled: true, aAxis: 0, aIsInverse: false, aIsUp: false, SteerSaturation);
        Node.SetAnalogueAxis(EInputChannel.ONE, aEnabled: true, aAxis: 0, aIsInverse: false, aIsUp: true, SteerSaturation);
        Node.SetAnalogueAxis(EInputChannel.TWO, analoguePedals, aAxis: 2, aIsInverse: true, aIsUp: true, aSaturation: 1);
        Node.SetAnalogueAxis(EInputChannel.THREE, analoguePedals, aAxis: 3, aIsInverse: true, aIsUp: true, aSaturation: 1);
        mInitialized = true;
    }
}
