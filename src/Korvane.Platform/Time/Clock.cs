namespace Korvane.Platform.Time;

/// <summary>
/// Game time, in seconds. A logic frame always lasts 1/60 real second, however fast pictures are drawn, because drift
/// scoring, input ramps and filters count frames.
/// </summary>
public static class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>The real length of a frame.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    private const float DefaultPhysicsStep = 0.015f;

    static Clock() => ProcessState.OnReset(() =>
    {
        (Scale, PhysicsStep, Wall) = (1, DefaultPhysicsStep, TimeProvider.System);
        (FrameCount, Now, PhysicsNow) = (0, 0, 0);
    });

    /// <summary>Scaled seconds per real second.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The scaled length of a frame. It follows a change of <see cref="Scale"/> at once.</summary>
    public static float Delta => RealDelta * Scale;

    /// <summary>The scaled length of a physics step.</summary>
    public static float PhysicsStep { get; set; } = DefaultPhysicsStep;

    public static long FrameCount { get; private set; }

    /// <summary>Scaled time since the start of the run.</summary>
    public static double Now { get; private set; }

    /// <summary>The scaled time at which the bodies have their true poses. It trails <see cref="Now"/>, and moves when a step ends.</summary>
    public static double PhysicsNow { get; private set; }

    /// <summary>Real time since the start of the run, counted in frames.</summary>
    public static double RealNow => (double)FrameCount / FramesPerSecond;

    /// <summary>The calendar and the time of day.</summary>
    public static TimeProvider Wall { get; set; } = TimeProvider.System;

    /// <summary>How far the frame is past the last physics step, 0 to 1.</summary>
    public static float PhysicsBlend => Scalar.Clamp01((float)((Now - PhysicsNow) / PhysicsStep));

    internal static bool IsPhysicsStepDue => Now - PhysicsNow >= PhysicsStep;

    internal static void BeginFrame()
    {
        FrameCount++;
        Now += (double)Scale / FramesPerSecond;
    }

    internal static void EndPhysicsStep() => PhysicsNow += PhysicsStep;

    /// <summary>
    /// Lets exactly one whole step fall due, whatever part of a step the frames before had run up, so that a new scene's physics
    /// goes alike whatever came before it.
    /// </summary>
    internal static void StartPhysicsAfresh()
    {
        PhysicsNow = Now - PhysicsStep;

        // The subtraction may round the other way.
        while (!IsPhysicsStepDue)
        {
            PhysicsNow = Math.BitDecrement(PhysicsNow);
        }
    }
}
