namespace QELLibraries;

/// <summary>A probe for the debugger: holds the game at half speed and sums up the different clocks.</summary>
public sealed class TestTime : Component
{
    private const float HeldScale = 0.5f;

    private double mStartedAt;

    /// <summary>Set it to start the sums again.</summary>
    public bool Reset { get; set; } = true;

    public float DeltaTimes { get; private set; }

    public float DeltaTimesFixed { get; private set; }

    public float DeltaTimesScaled { get; private set; }

    public float DeltaTimesFixedScaled { get; private set; }

    public float RealTime { get; private set; }

    public float RealTimeScaled => RealTime / HeldScale;

    protected override void OnStart() => (Reset, Clock.Scale) = (true, HeldScale);

    protected override void OnFrame()
    {
        if (Reset)
        {
            (Reset, mStartedAt) = (false, Clock.RealNow);
            DeltaTimes = DeltaTimesFixed = DeltaTimesScaled = DeltaTimesFixedScaled = 0;
        }

        Clock.Scale = HeldScale;
        DeltaTimes += Clock.Delta;
        DeltaTimesFixed += Clock.PhysicsStep;
        DeltaTimesScaled += Clock.Delta / Clock.Scale;
        DeltaTimesFixedScaled += Clock.PhysicsStep / Clock.Scale;
        RealTime = (float)(Clock.RealNow - mStartedAt);
    }
}
