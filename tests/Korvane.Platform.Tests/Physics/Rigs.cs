/*
 * Supplies the ground, walls, cars and loose props that the physics tests share, and two
 * components for watching and driving them. Each factory creates its objects in the current world
 * and returns the collider or body, through whose Owner a test reaches the object to add more. A
 * Witness keeps what the physics tells it for later assertions, and an EachStep runs a test's
 * action in every physics step.
 */
using Korvane.Platform.Physics;

namespace Korvane.Platform.Tests.Physics;

/// <summary>The few things that the physics tests are built from.</summary>
internal static class Rigs
{
    public const float CarMass = 1200;
    public const float WheelRadius = 0.3f;

    /// <summary>The car's origin is level with the top of its wheels' travel, which is half used at rest.</summary>
    public const float RideHeight = WheelRadius + 0.125f;

    public static readonly Vector3 CarSize = new(1.8f, 1, 4);

    /// <summary>Level ground of many small triangles, 400 m square.</summary>
    public static MeshCollider Ground()
    {
        const int cells = 100;
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var i = 0; i < (cells + 1) * (cells + 1); i++)
        {
            var (row, column) = Math.DivRem(i, cells + 1);
            positions.Add(new Vector3(column - cells / 2, 0, row - cells / 2) * 4);
            // The last row and column only close the grid: 101 by 101 points make 100 by 100
            // cells.
            if (row < cells && column < cells)
            {
                // Two triangles a cell, both wound so that the cross product of their edges points
                // up. Reversing the order would turn the surface to face down.
                indices.AddRange([i, i + cells + 1, i + 1, i + 1, i + cells + 1, i + cells + 2]);
            }
        }

        return new SceneObject("Ground").Add(new MeshCollider { Mesh = new CollisionMesh([.. positions], [.. indices]) });
    }

    /// <summary>
    /// Raises a rail 6 m high along the given points. It has no friction, so a car that scrapes
    /// along it keeps its speed.
    /// </summary>
    public static MeshCollider Wall(IEnumerable<Vector3> foot, bool closed = false) => new SceneObject("Wall").Add(new MeshCollider
    {
        Mesh = CollisionMesh.Wall([.. foot], height: 6, closed),
        Material = new PhysicsMaterial("Rail") { Friction = 0 },
    });

    /// <summary>A box on four wheels that have no grip.</summary>
    public static Body Car(Vector3 position = default, Vector3 velocity = default, float yaw = 0)
    {
        var car = new SceneObject("Car");
        car.SetPose(position + Vector3.UnitY * RideHeight, Rotations.FromEuler(0, yaw, 0));
        // The shell's underside is 0.35 - 0.5 = -0.15 from the car's origin, which leaves 0.275 m
        // of clearance at ride height.
        car.AddChild("Shell", new Vector3(0, 0.35f, 0)).Add(new BoxCollider { Size = CarSize });
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.8f, 1.25f), (0.8f, 1.25f), (-0.8f, -1.25f), (0.8f, -1.25f)])
        {
            car.AddChild("Wheel", new Vector3(x, 0, z)).Add(new WheelCollider { Radius = WheelRadius });
        }

        // The centre of mass is set to the origin, midway between the axles, so that the raised
        // shell does not shift it and each wheel carries a quarter, 300 kg.
        return car.Add(new Body { Mass = CarMass, CentreOfMass = Vector3.Zero, Velocity = velocity });
    }

    public static Body Prop(Vector3 position, ShapeCollider? shape = null)
    {
        var prop = new SceneObject("Prop") { Position = position };
        prop.Add(shape ?? new BoxCollider { Size = new Vector3(0.5f) });
        return prop.Add(new Body { Mass = 5 });
    }

    /// <summary>
    /// A pyramid whose base lies 0.25 below its origin, which is the height at which it rests
    /// upright.
    /// </summary>
    public static ConvexCollider Cone() => new()
    {
        Points = [new(0, 0.45f, 0), new(-0.2f, -0.25f, -0.2f), new(0.2f, -0.25f, -0.2f), new(0.2f, -0.25f, 0.2f), new(-0.2f, -0.25f, 0.2f)],
    };
}

internal sealed class Witness : Component, ICollisionListener, ITriggerListener
{
    public List<(Vector3 RelativeVelocity, Contact Contact)> Collisions { get; } = [];

    public List<Collider> Entries { get; } = [];

    /// <summary>
    /// Keeps the first contact only, and so expects a collision to bring at least one.
    /// </summary>
    public void OnCollisionEnter(Collision collision) => Collisions.Add((collision.RelativeVelocity, collision.Contacts[0]));

    public void OnTriggerEnter(Collider other) => Entries.Add(other);
}

internal sealed class EachStep(Action action) : Component
{
    protected override void OnPhysicsStep() => action();
}
