/*
 * Checks the motion of rigid bodies on a windowless host, whose frames and physics steps are timed
 * separately. Single bodies show how forces, poses seen from frames and teleports behave. A
 * pile-up of a car and cones serves two further tests, one for exact repeatability and one for
 * memory use.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Physics;

namespace Korvane.Platform.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly WindowlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void AForceActsInItsOwnStepAboutTheCentreOfMass()
    {
        var body = new SceneObject("Bar").Add(new Body
        {
            Mass = 10,
            Inertia = new Vector3(1, 4, 1),
            CentreOfMass = Vector3.UnitZ,
            UsesGravity = false,
            AngularDrag = 0,
        });
        // The force acts 2 m from the centre of mass, a torque of 200 about Y. An inertia of 4
        // makes that 50 rad/s², and a mass of 10 makes the push 10 m/s².
        body.AddForceAt(Vector3.UnitX * 100, Vector3.UnitZ * 3);
        mHost.RunFrames(1);

        Assert.Equal(10 * Clock.PhysicsStep, body.Velocity.X, 1e-5f);
        Assert.Equal(50 * Clock.PhysicsStep, body.AngularVelocity.Y, 1e-5f);

        mHost.RunSeconds(1);
        // The force lasted one step, so the bar now turns steadily about its centre of mass, which
        // stays at Z = 1 while the owner's position swings round it.
        Assert.Equal(1, body.WorldCentreOfMass.Z, 1e-3f);
        Assert.InRange(body.Owner.Euler.Y, 40, 45);
    }

    [Fact]
    public void FramesSeeEvenMotionWhileStepsSeeTheTruePoseAndATeleportIsImmediate()
    {
        var body = new SceneObject("Dart").Add(new Body { UsesGravity = false, Velocity = Vector3.UnitZ * 60 });
        // Within a step the object stands at the body's true position; frames may see it
        // elsewhere, on the way between steps.
        body.Owner.Add(new EachStep(() => Assert.Equal(body.Position, body.Owner.Position)));
        mHost.RunFrames(2);
        for (var frame = 0; frame < 30; frame++)
        {
            var before = body.Owner.Position.Z;
            mHost.RunFrames(1);
            // 60 m/s at 60 frames a second is 1 m a frame, however many steps fall into it.
            Assert.Equal(1, body.Owner.Position.Z - before, 0.001f);
        }

        body.Owner.Position = Vector3.UnitX * 500;
        body.Velocity = Vector3.Zero;
        Assert.Equal(Vector3.UnitX * 500, body.Position);
        mHost.RunFrames(1);
        // A frame must not blend from the old place to the new one.
        Assert.Equal(Vector3.UnitX * 500, body.Owner.Position);
    }

    [Fact]
    public void TwoIdenticalRunsEndIdentically()
    {
        var first = RunPileUp();
        mHost.Restart();
        // Compared without a tolerance: the least difference in order or rounding would grow with
        // each collision.
        Assert.Equal(first, RunPileUp());

        (Vector3, Quaternion)[] RunPileUp()
        {
            var bodies = BuildPileUp();
            mHost.RunSeconds(6);
            return [.. bodies.Select(body => (body.Position, body.Rotation))];
        }
    }

    [Fact]
    public void StepsAllocateNothingOnceWarm()
    {
        BuildPileUp();
        mHost.RunSeconds(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        mHost.RunSeconds(10);

        // A list may still grow once or twice; a single object in each frame would come to 14 kB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8000);
    }

    /// <summary>A car that is pushed round and round a pen full of cones.</summary>
    private static Body[] BuildPileUp()
    {
        Rigs.Ground();
        Rigs.Wall([new(-12, 0, -12), new(-12, 0, 12), new(12, 0, 12), new(12, 0, -12)], closed: true);
        var car = Rigs.Car(Vector3.UnitZ * -8, velocity: new Vector3(3, 0, 25));
        // The push turns by 90 degrees a second, a full round in 4 s. It depends on Clock.Now, so
        // runs are alike only if the clock starts alike.
        car.Owner.Add(new EachStep(() => car.AddForce(Rotations.FromEuler(0, (float)Clock.Now * 90, 0).Rotate(Vector3.UnitZ * 9000))));
        // Five rows of five cones, 1 m apart: number 7 stands at X = 7 % 5 - 2 = 0 and Z = 7 / 5 =
        // 1.
        return [car, .. Enumerable.Range(0, 25).Select(i => Rigs.Prop(new Vector3(i % 5 - 2, 0.3f, i / 5), Rigs.Cone()))];
    }
}
