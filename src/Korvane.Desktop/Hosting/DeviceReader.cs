using Korvane.Platform.Input;
using Raylib_cs;

namespace Korvane.Desktop.Hosting;

/// <summary>Passes what the player does with keys, mouse and gamepad on to <see cref="InputFeed"/>.</summary>
internal sealed class DeviceReader
{
    private const int MostGamepads = 4;
    private const float StickDeadZone = 0.12f;

    /// <summary>A trigger rests at -1 and is fully pulled at 1.</summary>
    private const float TriggerPulled = -0.5f;

    // Raylib's numbers for these kinds of automation event.
    private const uint TouchUpEvent = 14;
    private const uint TouchDownEvent = 15;

    private static readonly (KeyboardKey Source, Key Key)[] sKeyboard =
    [
        .. Enum.GetValues<Key>()
            .Where(key => key != Key.None && Enum.IsDefined(typeof(KeyboardKey), key.ToString()))
            .Select(key => (Enum.Parse<KeyboardKey>(key.ToString()), key)),
        .. Enumerable.Range(0, 10).Select(digit => (KeyboardKey.Zero + digit, Key.Digit0 + digit)),
        (KeyboardKey.KpEnter, Key.Enter),
    ];

    private static readonly (GamepadButton Source, Key Key)[] sGamepadButtons =
    [
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.RightFaceDown, Key.Joystick0),
        (GamepadButton.RightTrigger1, Key.Joystick4), // gear up
        (GamepadButton.LeftTrigger1, Key.Joystick5), // gear down
        (GamepadButton.RightFaceRight, Key.Joystick6), // handbrake
        (GamepadButton.RightFaceLeft, Key.Joystick6),
        (GamepadButton.RightFaceUp, Key.Joystick7), // camera
        (GamepadButton.MiddleLeft, Key.Joystick8), // automatic gearbox
        (GamepadButton.MiddleRight, Key.Escape),
    ];

    private static readonly (GamepadAxis Source, Key Key)[] sGamepadTriggers =
    [
        (GamepadAxis.RightTrigger, Key.Up),
        (GamepadAxis.LeftTrigger, Key.Down),
    ];

    private readonly bool[] mHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] mReported = new bool[Enum.GetValues<Key>().Length];
    private Vector2 mPointer;
    private Vector2 mStick;
    private bool mTripwireIsSet;

    /// <summary>After each poll of the window's events.</summary>
    public void Read(bool hasFocus)
    {
        Array.Clear(mHeld);
        ReadMouse();
        ReadKeyboard();

        // A gamepad reports to every window, focused or not.
        var stick = hasFocus ? ReadGamepads() : Vector2.Zero;
        if (stick != mStick)
        {
            InputFeed.MoveStick(mStick = stick);
        }

        for (var key = 0; key < mHeld.Length; key++)
        {
            Report((Key)key, mHeld[key]);
        }
    }

    private void Report(Key key, bool held)
    {
        if (held != mReported[(int)key])
        {
            InputFeed.SetKey(key, mReported[(int)key] = held);
        }
    }

    private void ReadMouse()
    {
        if (Raylib.GetMousePosition() != mPointer)
        {
            InputFeed.MovePointer(mPointer = Raylib.GetMousePosition());
        }

        if (Raylib.GetMouseWheelMoveV().Y is var notches and not 0)
        {
            InputFeed.TurnWheel(notches);
        }

        // Raylib keeps no queue of clicks, and a touchpad's tap is over between two polls. But it counts a touch as the left
        // button, and a real release ends both: so a pretended touch is left down as a tripwire until the next poll.
        var wasReleased = mTripwireIsSet && !Raylib.IsMouseButtonDown(MouseButton.Left);
        PretendTouch(down: false);
        mHeld[(int)Key.Pointer] = Raylib.IsMouseButtonDown(MouseButton.Left);
        PretendTouch(down: true);
        mTripwireIsSet = true;
        if (wasReleased)
        {
            Report(Key.Pointer, held: true);
        }
    }

    private static void PretendTouch(bool down) =>
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = down ? TouchDownEvent : TouchUpEvent });

    private void ReadKeyboard()
    {
        // The queue also holds a key that went down and up again between two polls.
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0;)
        {
            foreach (var (source, key) in sKeyboard)
            {
                if ((int)source == pressed)
                {
                    Report(key, held: false);
                    Report(key, held: true);
                }
            }
        }

        foreach (var (source, key) in sKeyboard)
        {
            mHeld[(int)key] |= Raylib.IsKeyDown(source);
        }

        for (int codePoint; (codePoint = Raylib.GetCharPressed()) != 0;)
        {
            foreach (var character in char.ConvertFromUtf32(codePoint))
            {
                InputFeed.Type(character);
            }
        }
    }

    /// <summary>Returns the left stick.</summary>
    private Vector2 ReadGamepads()
    {
        var stick = Vector2.Zero;
        for (var pad = 0; pad < MostGamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }

            foreach (var (source, key) in sGamepadButtons)
            {
                mHeld[(int)key] |= Raylib.IsGamepadButtonDown(pad, source);
            }

            foreach (var (source, key) in sGamepadTriggers)
            {
                // Exactly 0 is what a device without the axis reports, and some others until it first moves.
                mHeld[(int)key] |= Raylib.GetGamepadAxisMovement(pad, source) is > TriggerPulled and not 0;
            }

            stick += new Vector2(StickAxis(pad, GamepadAxis.LeftX), -StickAxis(pad, GamepadAxis.LeftY));
        }

        return Vector2.Clamp(stick, -Vector2.One, Vector2.One);
    }

    private static float StickAxis(int pad, GamepadAxis axis)
    {
        var raw = Raylib.GetGamepadAxisMovement(pad, axis);
        return Scalar.Sign(raw) * Scalar.InverseLerp(StickDeadZone, 1, MathF.Abs(raw));
    }
}
