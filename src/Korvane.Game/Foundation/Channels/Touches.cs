using Korvane.Platform.Input;

namespace Korvane.Game.Foundation;

/// <summary>The on-screen driving buttons. See <see cref="InputManager"/> for what each one does.</summary>
public enum ETouchCode
{
    NONE, LEFT, RIHGT, UP, DOWN,
    BUTTON0, BUTTON1, BUTTON2, BUTTON3, BUTTON4, BUTTON5, BUTTON6,
}

/// <summary>Takes the presses and releases of a scene's on-screen buttons, and filters the tilt.</summary>
public sealed class Touches : Component
{
    private const float DeadZone = 0.005f;

    /// <summary>The share of the gap that the filtered tilt closes each frame.</summary>
    private const float Smoothing = 0.2f;

    private static readonly HashSet<ETouchCode> sPressed = [];
    private static float sFilteredTilt;
    private static long sFilteredInFrame = -1;

    static Touches() => ProcessState.OnReset(Forget);

    public static bool GetKey(ETouchCode touchCode) => touchCode != ETouchCode.NONE && sPressed.Contains(touchCode);

    /// <summary>Axes 0 and 1 are the filtered sideways tilt, 2 and 3 the raw forward tilt.</summary>
    public static float GetAxis(int index)
    {
        FilterTilt();
        return index switch
        {
            0 or 1 => sFilteredTilt,
            2 or 3 => Devices.Stick.Y,
            _ => 0,
        };
    }

    /// <summary>The tilt has no named axes.</summary>
    public static float GetAxis(string name) => 0;

    public void Press(ETouchCode touchCode) => sPressed.Add(touchCode);

    public void Release(ETouchCode touchCode) => sPressed.Remove(touchCode);

    public void OnUpPressed() => Press(ETouchCode.UP);
    public void OnUpReleased() => Release(ETouchCode.UP);

    public void OnDownPressed() => Press(ETouchCode.DOWN);
    public void OnDownReleased() => Release(ETouchCode.DOWN);

    public void OnLeftPressed() => Press(ETouchCode.LEFT);
    public void OnLeftReleased() => Release(ETouchCode.LEFT);

    public void OnRightPressed() => Press(ETouchCode.RIHGT);
    public void OnRightReleased() => Release(ETouchCode.RIHGT);

    public void OnButton0Pressed() => Press(ETouchCode.BUTTON0);
    public void OnButton0Released() => Release(ETouchCode.BUTTON0);

    public void OnButton1Pressed() => Press(ETouchCode.BUTTON1);
    public void OnButton1Released() => Release(ETouchCode.BUTTON1);

    public void OnButton2Pressed() => Press(ETouchCode.BUTTON2);
    public void OnButton2Released() => Release(ETouchCode.BUTTON2);

    public void OnButton3Pressed() => Press(ETouchCode.BUTTON3);
    public void OnButton3Released() => Release(ETouchCode.BUTTON3);

    public void OnButton4Pressed() => Press(ETouchCode.BUTTON4);
    public void OnButton4Released() => Release(ETouchCode.BUTTON4);

    public void OnButton5Pressed() => Press(ETouchCode.BUTTON5);
    public void OnButton5Released() => Release(ETouchCode.BUTTON5);

    public void OnButton6Pressed() => Press(ETouchCode.BUTTON6);
    public void OnButton6Released() => Release(ETouchCode.BUTTON6);

    protected override void OnStart() => FilterTilt();

    // A button that is held while its scene goes away would otherwise drive the next race's car.
    protected override void OnDestroy() => Forget();

    private static void Forget()
    {
        sPressed.Clear();
        (sFilteredTilt, sFilteredInFrame) = (0, -1);
    }

    private static void FilterTilt()
    {
        if (sFilteredInFrame == Clock.FrameCount)
        {
            return;
        }

        var tilt = Devices.Stick.X;
        var beyondDeadZone = MathF.CopySign(MathF.Max(MathF.Abs(tilt) - DeadZone, 0) / (1 - DeadZone), tilt);
        sFilteredTilt += (beyondDeadZone - sFilteredTilt) * Smoothing;
        sFilteredInFrame = Clock.FrameCount;
    }
}
