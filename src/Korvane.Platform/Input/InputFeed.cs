namespace Korvane.Platform.Input;

/// <summary>
/// Where the window, a test or the test driver puts what the player does. Events take effect in order at the start of
/// a frame. A key changes at most once a frame, so a tap between two pictures is still seen going down and up.
/// </summary>
public static class InputFeed
{
    private static readonly Queue<InputEvent> sEvents = new();

    static InputFeed() => ProcessState.OnReset(sEvents.Clear);

    private enum Kind
    {
        Press,
        Release,
        Pointer,
        Wheel,
        Stick,
        Character,
    }

    public static void SetKey(Key key, bool held) => sEvents.Enqueue(new InputEvent(held ? Kind.Press : Kind.Release, key));

    public static void MovePointer(Vector2 pixel) => sEvents.Enqueue(new InputEvent(Kind.Pointer, Value: pixel));

    public static void TurnWheel(float notches) => sEvents.Enqueue(new InputEvent(Kind.Wheel, Value: new Vector2(notches)));

    public static void MoveStick(Vector2 deflection) => sEvents.Enqueue(new InputEvent(Kind.Stick, Value: deflection));

    public static void Type(char character) => sEvents.Enqueue(new InputEvent(Kind.Character, Character: character));

    internal static void ReleaseEverything()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            SetKey(key, held: false);
        }
    }

    internal static void BeginFrame()
    {
        Devices.ForgetLastFrame();
        while (sEvents.TryPeek(out var next) && !BelongsToNextFrame(next))
        {
            Apply(sEvents.Dequeue());
        }
    }

    private static bool BelongsToNextFrame(InputEvent input) => input.Kind switch
    {
        Kind.Press or Kind.Release => Devices.HasChanged(input.Key) && Devices.IsDown(input.Key) != (input.Kind == Kind.Press),

        // A click counts where it was made, not where the pointer went afterwards.
        Kind.Pointer => Devices.HasChanged(Key.Pointer),
        _ => false,
    };

    private static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case Kind.Press or Kind.Release: Devices.Set(input.Key, input.Kind == Kind.Press); break;
            case Kind.Pointer: Devices.PointerPosition = input.Value; break;
            case Kind.Wheel: Devices.Wheel += input.Value.Y; break;
            case Kind.Stick: Devices.Stick = input.Value; break;
            case Kind.Character: Devices.TypedText += input.Character; break;
        }
    }

    private readonly record struct InputEvent(Kind Kind, Key Key = Key.None, Vector2 Value = default, char Character = default);
}
