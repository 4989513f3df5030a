namespace Korvane.Platform.Input;

/// <summary>The state of keys, mouse and gamepad in this frame. Hosts change it through <see cref="InputFeed"/>.</summary>
public static class Devices
{
    private static readonly int sKeyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] sHeld = new bool[sKeyCount];
    private static readonly bool[] sChanged = new bool[sKeyCount];

    static Devices() => ProcessState.OnReset(() =>
    {
        Array.Clear(sHeld);
        (PointerPosition, Stick, GamepadName, AreKeysTaken) = (default, default, "", false);
        ForgetLastFrame();
    });

    /// <summary>Pixels from the window's top left corner.</summary>
    public static Vector2 PointerPosition { get; internal set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; internal set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; internal set; } = "";

    /// <summary>The gamepad's left stick, -1 to 1; x is right and y is up.</summary>
    public static Vector2 Stick { get; internal set; }

    /// <summary>Set by the window; empty when no gamepad is plugged in.</summary>
    public static string GamepadName { get; set; } = "";

    /// <summary>While a screen that covers the whole game has taken the keys, the game sees them all up. The mouse is not affected.</summary>
    public static bool AreKeysTaken { get; set; }

    public static bool IsHeld(Key key) => IsDown(key) && ReachesTheGame(key);

    /// <summary>True for one frame. A frame has any number of physics steps, so ask in a frame hook.</summary>
    public static bool WasPressed(Key key) => WasPressedEvenIfTaken(key) && ReachesTheGame(key);

    /// <summary>For whoever has taken the keys.</summary>
    public static bool WasPressedEvenIfTaken(Key key) => sChanged[(int)key] && sHeld[(int)key];

    public static bool WasReleased(Key key) => sChanged[(int)key] && !sHeld[(int)key];

    internal static bool IsDown(Key key) => sHeld[(int)key];

    internal static bool HasChanged(Key key) => sChanged[(int)key];

    internal static void Set(Key key, bool held)
    {
        sChanged[(int)key] |= sHeld[(int)key] != held;
        sHeld[(int)key] = held;
    }

    internal static void ForgetLastFrame()
    {
        Array.Clear(sChanged);
        (Wheel, TypedText) = (0, "");
    }

    private static bool ReachesTheGame(Key key) => !AreKeysTaken || key == Key.Pointer;
}
