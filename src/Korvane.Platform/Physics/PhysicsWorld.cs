namespace Korvane.Platform.Physics;

/// <summary>Gravity, rays, and which layers collide.</summary>
public static class PhysicsWorld
{
    private static readonly Vector3 sEarthGravity = new(0, -9.81f, 0);
    private static readonly LayerMask[] sIgnoredLayers = new LayerMask[Layer.Capacity];
    private static Simulation? sSimulation;

    static PhysicsWorld() => ProcessState.OnReset(() =>
    {
        sSimulation?.Dispose();
        (sSimulation, Gravity) = (null, sEarthGravity);
        Array.Clear(sIgnoredLayers);
    });

    /// <summary>Metres a second, per second.</summary>
    public static Vector3 Gravity { get; set; } = sEarthGravity;

    /// <summary>Made on first use, so that a run without physics pays nothing for it.</summary>
    internal static Simulation Simulation => sSimulation ??= new Simulation();

    /// <summary>Holds for contacts, triggers and wheels. At first every layer collides with every other.</summary>
    public static void SetLayersCollide(Layer a, Layer b, bool collide)
    {
        sIgnoredLayers[a.Index] = collide ? sIgnoredLayers[a.Index].Without(b) : sIgnoredLayers[a.Index].With(b);
        sIgnoredLayers[b.Index] = collide ? sIgnoredLayers[b.Index].Without(a) : sIgnoredLayers[b.Index].With(a);
    }

    public static LayerMask LayersCollidingWith(Layer layer) => new(~sIgnoredLayers[layer.Index].Bits);

    /// <summary>The nearest collider on the given layers. Triggers, and shapes that the ray starts inside, are not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers, out RayHit hit) =>
        Simulation.Raycast(new Ray(origin, direction.Normalised(), maxDistance), layers, hitsBodies: true, out hit);

    /// <summary>
    /// Runs the steps that are due, each after the components' physics hooks, and leaves the poses ready for drawing.
    /// </summary>
    internal static void RunSteps()
    {
        while (Clock.IsPhysicsStepDue)
        {
            sSimulation?.BeginStep(Clock.PhysicsStep);
            HookRunner.Run(Hook.PhysicsStep);
            sSimulation?.FinishStep(Clock.PhysicsStep);
            Clock.EndPhysicsStep();
        }

        sSimulation?.ShowPoses(Clock.PhysicsBlend);
    }
}
