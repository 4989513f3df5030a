/*
 * Checks two scene helpers on a windowless host, without a car: a particle emitter that works from
 * elapsed time, and a combiner that merges meshes by material. The first test moves the clock
 * between calls and counts new particles; the second compares the awake renderers after merging
 * and after undoing it.
 */
using Korvane.Game.Presentation;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using QELRallyController;

namespace Korvane.Game.Tests.Presentation;

public sealed class SharedEmitterAndCombinerTests : IDisposable
{
    private readonly WindowlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void TheSharedEmitterCatchesUpOnAShortGapButNotOnALongOne()
    {
        var owner = new SceneObject("Dust");
        var system = owner.Add(new ParticleSystem(new ParticleStyle()));
        // The long life keeps particles from expiring mid-test, which would spoil the
        // before-and-after count.
        var emitter = owner.Add(new TireParticleEmitter2 { LifeTime = 100 });

        // At 15 m/s the rate is 25 a second, and a fresh wheel owes a tenth of a second.
        Assert.Equal(2, EmitAfter(seconds: 0));
        // 0.1 s × 25 = 2.5 gives 2, and 0.15 s × 25 = 3.75 gives 3, so the earlier half is not
        // carried over. A full second would owe 25 but counts as a fresh start, giving 2.
        Assert.Equal(3, EmitAfter(seconds: 0.15));
        Assert.Equal(2, EmitAfter(seconds: 1));

        int EmitAfter(double seconds)
        {
            mHost.RunSeconds(seconds);
            var before = system.Particles.Length;
            emitter.EmitParticle(Vector3.Zero, Vector3.UnitZ * 15, wheelSpinRatio: 0, totalSlipRatio: 0, pressureRatio: 1, wheelIndex: 2);
            return system.Particles.Length - before;
        }
    }

    [Fact]
    public void MeshesMergeByMaterialWhereTheyStoodAndComeApartAgain()
    {
        var box = new MeshBuilder();
        box.Box(Vector3.Zero, new Vector3(2), Colour.White);
        var (wood, stone, root) = (new Material(), new Material(), new SceneObject("Props"));
        var parts = new[] { wood, stone, wood }
            .Select((material, i) => root.AddChild("Part", Vector3.UnitX * 10 * i).Add(new MeshRenderer(box.Build(), material)))
            .ToList();
        SceneObject[] targets = [root.AddChild("Wood", Vector3.UnitY * 5), root.AddChild("Stone")];
        var combiner = root.Add(new MeshCombiner { MergedObjects = targets });

        combiner.Combine();
        var merged = targets[0].Require<MeshRenderer>();
        // The wooden boxes stand at x = 0 and 20 and reach 1 each way, hence -1 to 21. The target
        // sits at y = 5, so the bounds also prove that its own offset is cancelled out.
        Assert.Equal((wood, new Bounds(new Vector3(-1), new Vector3(21, 1, 1))), (merged.Material, merged.WorldBounds));
        // One merged renderer per material is awake, and the three parts sleep.
        Assert.Equal(2, MeshRenderer.Awake.Length);

        combiner.Explode();
        Assert.Equal(parts, MeshRenderer.Awake.ToArray());
    }
}
