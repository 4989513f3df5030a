/*
 * Builds small scenes out of Rigs on a windowless host, runs them for a set simulated time, and
 * checks what the physics reports and where the bodies end up. The host is a field, so it exists
 * before the constructor lays the ground, and each test starts on level ground at height zero with
 * a world of its own. Events reach the assertions through a Witness on the object concerned, while
 * steady pushes come from an EachStep. The ray tests run no frames at all and query the world
 * directly after building or changing it.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Physics;

namespace Korvane.Platform.Tests.Physics;

public sealed class CollisionTests : IDisposable
{
    /// <summary>
    /// Fast enough to step over thin things: a ball of radius 0.1 overlaps a gate 0.05 thick for
    /// only 0.25 m of its path, which takes about 3.6 ms at this speed.
    /// </summary>
    private const float TopSpeed = 70;

    private readonly WindowlessHost mHost = new();

    public CollisionTests() => Rigs.Ground();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void AThinTriggerCrossedAtTopSpeedFiresOnceEachTime()
    {
        var gate = new SceneObject("Gate");
        gate.Add(new BoxCollider { Size = new Vector3(20, 10, 0.05f), IsTrigger = true });
        var witness = gate.Add(new Witness());
        var ball = Rigs.Prop(default, new SphereCollider { Radius = 0.1f });
        // A second sphere on the same body, 1 m to the side, also passes through the gate. The
        // count must still rise by one a run, so entries go by body and not by collider.
        ball.Owner.Add(new SphereCollider { Radius = 0.1f, Centre = Vector3.UnitX });

        for (var run = 1; run <= 5; run++)
        {
            // Going back for the next run is a teleport, which crosses nothing.
            ball.Owner.Position = new Vector3(0, 2, -10 - 0.21f * run);
            // Setting the whole vector also clears the fall speed left from the run before. In 0.3
            // s the ball covers 21 m, from about -10 to beyond the gate, and the 0.21 m shift per
            // run moves the crossing to another point within the step.
            ball.Velocity = Vector3.UnitZ * TopSpeed;
            mHost.RunSeconds(0.3);
            Assert.Equal(run, witness.Entries.Count);
            Assert.Equal(TopSpeed, ball.Velocity.Z);
        }
    }

    [Fact]
    public void ABarrierHoldsAtTopSpeedFromEveryAngle()
    {
        const float radius = 30;
        // Ninety posts stand 4 degrees apart, which gives straight panels of about 2.1 m. The last
        // post does not repeat the first, so the ring has to be closed here.
        Rigs.Wall(Ring(radius, 90), closed: true);
        for (var run = 0; run < 40; run++)
        {
            // Start, heading and yaw each change by their own amount, so the car meets the rail at
            // many angles and with different corners. The furthest start is 39 * 0.65 = 25.35 m
            // out, which keeps the whole car inside the ring.
            var heading = Rotations.FromEuler(0, run * 37, 0).Rotate(Vector3.UnitZ);
            var car = Rigs.Car(Vector3.UnitX * (run * 0.65f), heading * TopSpeed, yaw: run * 53);
            // Checked during the run, since a car that slipped out and came back would pass a
            // check at the end. Each run replaces the hook before the first frame of its own car,
            // so the hook never looks at a destroyed one.
            mHost.BeforeFrame = () => Assert.True(
                car.Position.Flat().Length() < radius && car.Position.Y is > 0 and < 4, $"Run {run} ends at {car.Position}.");
            mHost.RunSeconds(1.5);
            car.Owner.DestroyNow();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeadOnCrashIsReportedOnceToBothSidesWithTheSpeedOfImpact(bool intoMesh)
    {
        // Both walls show their face at z = 20 and stand 6 m high: the board's centre is at 20.05
        // and half its thickness is 0.05. The same expectations therefore serve for mesh and box.
        Collider wall = intoMesh
            ? Rigs.Wall([new(-10, 0, 20), new(10, 0, 20)])
            : new SceneObject("Board").Add(new BoxCollider { Size = new Vector3(20, 6, 0.1f), Centre = new Vector3(0, 3, 20.05f) });
        var car = Rigs.Car(velocity: Vector3.UnitZ * TopSpeed);
        var (inCar, atWall) = (car.Owner.Add(new Witness()), wall.Owner.Add(new Witness()));
        // The push holds the car against the wall for the rest of the second, so a contact that
        // lasts must not be reported again. It also adds about 1 m/s before the impact, which the
        // tolerance of 2 on the speed allows for.
        car.Owner.Add(new EachStep(() => car.AddForce(Vector3.UnitZ * 5000)));
        mHost.RunSeconds(1);

        var (velocity, contact) = Assert.Single(inCar.Collisions, collision => collision.Contact.Other == wall);
        // The relative velocity is the other side's minus one's own, 0 - 70, and the normal points
        // from the wall back towards the car, so both are negative along Z.
        Assert.Equal(-TopSpeed, velocity.Z, 2f);
        Assert.Equal(-1, contact.Normal.Z, 0.01f);
        Assert.Same(car, contact.Own.Body);
        Assert.Same(contact.Own, Assert.Single(atWall.Collisions).Contact.Other);
        Assert.Equal(20 - Rigs.CarSize.Z / 2, car.Position.Z, 0.1f);
    }

    [Fact]
    public void ABounceDoesNotDependOnWhereInTheStepTheImpactFalls()
    {
        Rigs.Wall([new(-10, 0, 20), new(10, 0, 20)]);
        for (var run = 0; run < 5; run++)
        {
            var rubber = new PhysicsMaterial("Rubber") { Bounce = 1 };
            // Each ball starts 0.1 m nearer the wall than the last, which moves the impact by
            // about 3 ms. They are 2 m apart in X, so they never touch each other, and 0.3 s is
            // too short for a fall from 4 m to reach the ground.
            var ball = Rigs.Prop(new Vector3(2 * run - 4, 4, 15 + 0.1f * run), new SphereCollider { Material = rubber });
            ball.Velocity = Vector3.UnitZ * 30;
            mHost.RunSeconds(0.3);
            // Only the ball is given a Bounce, and it returns with half of the 30 it came in with.
            Assert.Equal(-15, ball.Velocity.Z, 0.1f);
        }
    }

    [Fact]
    public void ScrapingAlongABarrierCatchesOnNoSeam()
    {
        Rigs.Wall(Enumerable.Range(-200, 400).Select(z => new Vector3(1, 0, z)));
        var car = Rigs.Car(Vector3.UnitZ * -150, velocity: new Vector3(2, 0, 40));
        var witness = car.Owner.Add(new Witness());
        // The sideways push keeps the car on the rail over some 240 m, which is a seam every
        // metre. Neither rail nor wheels have grip, so any loss of forward speed comes from a
        // seam, and a second collision would mean that contact broke at one.
        car.Owner.Add(new EachStep(() => car.AddForce(Vector3.UnitX * 8000)));
        mHost.RunSeconds(6);

        Assert.Equal(40, car.Velocity.Z, 0.2f);
        Assert.Equal(1 - Rigs.CarSize.X / 2, car.Position.X, 0.03f);
        Assert.Single(witness.Collisions);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(TopSpeed)]
    public void AKinematicBodyReportsItsSpeedFiresTriggersAndPushesASleepingProp(float speed)
    {
        var cone = Rigs.Prop(new Vector3(0, 0.3f, 6), Rigs.Cone());
        var gate = new SceneObject("Gate") { Position = Vector3.UnitZ * 4 };
        gate.Add(new BoxCollider { IsTrigger = true });
        var witness = gate.Add(new Witness());
        var car = Rigs.Car();
        // Made kinematic before the wait, so the car neither drops nor settles and its height can
        // be compared exactly afterwards. The wait itself lets the cone fall asleep.
        car.IsKinematic = true;
        mHost.RunSeconds(3);
        Assert.Equal(Vector3.Zero, cone.Velocity);

        // No velocity is ever set: the speed asserted below has to follow from moving speed *
        // PhysicsStep in each step.
        car.Owner.Add(new EachStep(() => car.MoveTo(car.Position + Vector3.UnitZ * speed * Clock.PhysicsStep, car.Rotation)));
        mHost.RunUntil(() => car.Position.Z > 8);

        Assert.Equal(speed, car.Velocity.Z, 0.01f);
        Assert.Equal(Rigs.RideHeight, car.Position.Y);
        Assert.Single(witness.Entries);
        Assert.True(cone.Position.Z > car.Position.Z + 1 && cone.Position.Y > 0, $"The cone is at {cone.Position}.");
    }

    [Fact]
    public void EveryShapeComesToRestOnTheGroundAndFallsWhenItsLayerOrTheGroundChanges()
    {
        (Body Body, float Height)[] props =
        [
            (Rigs.Prop(new Vector3(0, 2, 0)), 0.25f),
            (Rigs.Prop(new Vector3(3, 2, 0), new SphereCollider()), 0.5f),
            (Rigs.Prop(new Vector3(9, 2, 0), Rigs.Cone()), 0.25f),
        ];
        mHost.RunSeconds(5);
        Assert.All(props, prop => Assert.Equal(prop.Height, prop.Body.Position.Y, 0.015f));
        // Exactly zero, without a tolerance: the props must have gone to sleep and not merely have
        // slowed down.
        Assert.All(props, prop => Assert.Equal(Vector3.Zero, prop.Body.Velocity));

        PhysicsWorld.SetLayersCollide(Layer.Named("Cone"), Layer.Default, collide: false);
        // Only the box changes layer. The cone-shaped prop stays on its old one and must stay up.
        // All three are asleep, so the change has to wake the box, as disabling the ground must
        // later wake the other two.
        props[0].Body.Owner.Layer = Layer.Named("Cone");
        mHost.RunSeconds(3);
        Assert.Equal([true, false, false], props.Select(prop => prop.Body.Position.Y < 0));

        World.Find<MeshCollider>()!.Enabled = false;
        mHost.RunSeconds(1);
        Assert.All(props, prop => Assert.True(prop.Body.Position.Y < 0));
    }

    [Fact]
    public void ARayFindsTheNearestSolidColliderOnItsLayers()
    {
        var roof = new SceneObject("Roof") { Position = Vector3.UnitY * 3, LocalScale = new Vector3(2), Layer = Layer.Named("Cone") };
        var ball = roof.Add(new SphereCollider());
        new SceneObject("Gate") { Position = Vector3.UnitY * 6 }.Add(new BoxCollider { IsTrigger = true });
        var origin = Vector3.UnitY * 10;

        // The doubled scale gives the sphere a radius of 1 and its top a height of 4, hence 6 from
        // the origin at 10. The gate at height 6 is nearer but is a trigger, which the ray passes.
        Assert.True(PhysicsWorld.Raycast(origin, -Vector3.UnitY, 20, LayerMask.All, out var hit));
        Assert.Same(ball, hit.Collider);
        Assert.Equal(6, hit.Distance, 0.01f);
        Assert.True(PhysicsWorld.Raycast(origin, -Vector3.UnitY, 20, Layer.Default, out hit));
        Assert.Equal((Vector3.Zero, Vector3.UnitY), (hit.Point, hit.Normal));
        Assert.False(PhysicsWorld.Raycast(origin, -Vector3.UnitY, 5.9f, LayerMask.All, out _));
    }

    [Fact]
    public void ARaySeesAMoveOrAChangeOfAColliderMadeInTheSameFrame()
    {
        var roof = new SceneObject("Roof") { Position = Vector3.UnitY * 3, Layer = Layer.Named("Cone") };
        roof.Add(new SphereCollider());
        var gate = new SceneObject("Gate") { Position = Vector3.UnitY * 6 }.Add(new BoxCollider { IsTrigger = true });
        var origin = Vector3.UnitY * 10;
        // This first cast comes before any change, and no frame runs between the later ones, so
        // each change has to show in the very next query. The sphere's top is at 3.5, hence 6.5.
        Assert.Equal(6.5f, Distance(LayerMask.All), 0.01f);

        roof.Position = Vector3.UnitY * 2;
        Assert.Equal(7.5f, Distance(LayerMask.All), 0.01f);

        roof.Layer = Layer.Default;
        Assert.Equal(7.5f, Distance(Layer.Default), 0.01f);

        gate.IsTrigger = false;
        // Once solid, the gate is the nearest: its top is at 6.5, so the ray stops after 3.5.
        Assert.Equal(3.5f, Distance(LayerMask.All), 0.01f);

        float Distance(LayerMask layers) =>
            PhysicsWorld.Raycast(origin, -Vector3.UnitY, 20, layers, out var hit) ? hit.Distance : float.PositiveInfinity;
    }

    private static IEnumerable<Vector3> Ring(float radius, int posts) =>
        Enumerable.Range(0, posts).Select(i => Rotations.FromEuler(0, 360f * i / posts, 0).Rotate(Vector3.UnitZ * radius));
}
