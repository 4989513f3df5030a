/*
 * Checks how keys, stick moves and touch buttons become channel values, and how values sent to an
 * output channel reach its displays. The tests drive the InputManager and OutputManager singletons
 * while a WindowlessHost supplies frames and key states. Input tests call InitializeMobile first,
 * because its argument decides whether the stick acts as tilt or as arrows. Read then advances one
 * frame and one ramp step before it samples, so each call moves the state under test.
 */
using Korvane.Game.Foundation;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using static Korvane.Game.Foundation.InputManager;
using static Korvane.Game.Foundation.OutputManager;

namespace Korvane.Game.Tests.Foundation;

public sealed class ChannelTests : IDisposable
{
    private const EInputChannel SteerLeft = EInputChannel.ZERO;
    private const EInputChannel SteerRight = EInputChannel.ONE;
    private const EInputChannel Throttle = EInputChannel.TWO;
    private const EInputChannel GearUp = EInputChannel.FOUR;

    private readonly WindowlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void SteeringRampsUpAndFallsBackFaster()
    {
        InputManager.Instance.InitializeMobile(enableAcceleration: false);
        mHost.Hold(Key.Left);
        // Both reads must come before the release. The value climbs 0.15 per 0.1 s step, then
        // falls from 0.3 to 0.02 and stops at 0 rather than going negative.
        float[] rising = [Read(SteerLeft), Read(SteerLeft)];
        mHost.Release(Key.Left);

        Assert.Equal([0.15f, 0.3f, 0.02f, 0], [.. rising, Read(SteerLeft), Read(SteerLeft)]);
    }

    [Fact]
    public void AHeldGearButtonShiftsOnce()
    {
        InputManager.Instance.InitializeMobile(enableAcceleration: false);
        mHost.Hold(Key.Joystick4);
        mHost.RunFrames(1);

        // No frame runs between the 30 queries, so the single hit shows that asking for the edge
        // uses it up.
        Assert.Equal(1, Enumerable.Range(0, 30).Count(_ => InputManager.Instance.GetRisingEdge(GearUp)));
    }

    [Theory]
    [InlineData(true, -0.353f, 0.5f)]
    [InlineData(true, 0.5f, 0)]
    [InlineData(false, -0.5f, 1)]
    [InlineData(false, -0.2f, 0)]
    public void TheStickIsTheTiltOrElseTheArrows(bool tilt, float stick, float steerLeft)
    {
        InputManager.Instance.InitializeMobile(tilt);
        InputFeed.MoveStick(new Vector2(stick, 0));

        // Sixty reads give the ramp 6 s to settle, so only the final value counts. Tilt ends at a
        // partial 0.5, while the arrows end at 1 or, for a stick at -0.2, at 0.
        Assert.Equal(steerLeft, Enumerable.Range(0, 60).Select(_ => Read(SteerLeft)).ToList()[^1]);
        Assert.Equal(stick > 0, Read(SteerRight) > 0);
    }

    [Fact]
    public void AButtonHeldAcrossASceneChangeIsLetGo()
    {
        InputManager.Instance.InitializeMobile(enableAcceleration: false);
        // The press is never released, so only the scene change and the new initialisation can
        // bring the throttle back to 0.
        new SceneObject("Buttons").Add(new Touches()).OnUpPressed();
        Assert.True(Read(Throttle) > 0);

        mHost.LoadScene(() => { });
        InputManager.Instance.InitializeMobile(enableAcceleration: false);
        Assert.Equal(0, Read(Throttle));
    }

    [Fact]
    public void AValueReachesEachEnabledDisplayInItsOwnForm()
    {
        var shown = new List<object>();
        var hud = new SceneObject("Hud");
        hud.Add(new OutputNode { channel = EOutputChannel.SIX, prefix = " m", Text = shown.Add });
        hud.Add(new OutputNode { channel = EOutputChannel.SIX, Int = whole => shown.Add(whole) });
        hud.Add(new OutputNode { channel = EOutputChannel.SEVEN, Text = shown.Add });
        var lamp = hud.Add(new OutputNode { channel = EOutputChannel.SIX, Bool = on => shown.Add(on) });
        mHost.RunFrames(1);

        OutputManager.Instance.SetData(EOutputChannel.SIX, -2.906f);
        lamp.Enabled = false;
        OutputManager.Instance.SetData(EOutputChannel.SIX, 7);
        OutputManager.Instance.SetData(EOutputChannel.SIX, "far");

        // Text rounds -2.906 to two decimals and Int cuts it to -2. The lamp misses the later
        // values because it is disabled, and "far" reaches the text display alone.
        Assert.Equal(["-2.91 m", -2, false, "7 m", 7, "far m"], shown);
    }

    /// <summary>A frame later, with a ramp step of 0.1 s, to two decimals.</summary>
    private float Read(EInputChannel channel)
    {
        mHost.RunFrames(1);
        InputManager.Instance.UpdateExplicit(0.1f);
        return MathF.Round(InputManager.Instance.GetAnalogueValue(channel), 2);
    }
}
