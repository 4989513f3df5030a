using Korvane.Platform.Graphics;
using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>The objects of one corner of a car.</summary>
/// <param name="Camber">Tilted by the camber; the physics wheel and the axle hang under it.</param>
/// <param name="Axle">Carries the visible wheel, and is posed in every physics step.</param>
public sealed record WheelMount(SceneObject Camber, RallyWheelCollider Collider, SceneObject Axle, SceneObject Mesh);

/// <summary>
/// Applies ride height, stiffness and camber to the four wheels, and moves the visible wheels with the physical ones.
/// </summary>
public sealed class QELSimpleSuspension : Component, ISuspensionInterface
{
    private const float SpringPerStep = 10000;
    private const float DamperPerStep = 1000;

    private readonly float[] mRotationDegrees = new float[4];
    private (float Radius, float Width) mFrontMeshSize;
    private (float Radius, float Width) mRearMeshSize;

    /// <summary>By <see cref="WheelOrder"/>.</summary>
    public required WheelMount[] Mounts { get; init; }

    /// <summary>The parent of all four mounts, which the ride height lowers.</summary>
    public required SceneObject ParentWheelTransforms { get; init; }

    /// <summary>The wheel meshes are wide along z instead of x.</summary>
    public bool WidhOnZAxis { get; init; }

    /// <summary>The front track, in metres.</summary>
    public float FrontAxisWidthAdjust { get; init; }

    public float RearAxisWidthAdjust { get; init; }

    public float FrontWheelRadius { get; init; }

    public float FrontWheelWitdh { get; init; }

    public float RearWheelRadius { get; init; }

    public float RearWheelWitdh { get; init; }

    /// <summary>Metres of travel at the middle ride height.</summary>
    public float DefaultSuspensionDistance { get; init; } = 0.25f;

    /// <summary>N/m at the middle stiffness.</summary>
    public float SpringRate { get; init; } = 35000;

    /// <summary>N·s/m at the middle stiffness.</summary>
    public float Damper { get; init; } = 3500;

    public RallyWheelCollider WheelColliderFL => this[WheelOrder.FL].Collider;

    public RallyWheelCollider WheelColliderFR => this[WheelOrder.FR].Collider;

    public RallyWheelCollider WheelColliderRL => this[WheelOrder.RL].Collider;

    public RallyWheelCollider WheelColliderRR => this[WheelOrder.RR].Collider;

    public SceneObject WheelAxleFL => this[WheelOrder.FL].Axle;

    public SceneObject WheelAxleFR => this[WheelOrder.FR].Axle;

    public SceneObject WheelAxleRL => this[WheelOrder.RL].Axle;

    public SceneObject WheelAxleRR => this[WheelOrder.RR].Axle;

    public SceneObject WheelCamberFL => this[WheelOrder.FL].Camber;

    public SceneObject WheelCamberFR => this[WheelOrder.FR].Camber;

    public SceneObject WheelCamberRL => this[WheelOrder.RL].Camber;

    public SceneObject WheelCamberRR => this[WheelOrder.RR].Camber;

    public SceneObject WheelMeshFL => this[WheelOrder.FL].Mesh;

    public SceneObject WheelMeshFR => this[WheelOrder.FR].Mesh;

    public SceneObject WheelMeshRL => this[WheelOrder.RL].Mesh;

    public SceneObject WheelMeshRR => this[WheelOrder.RR].Mesh;

    public float FrontCamber
    {
        set
        {
            field = value;
            ApplyWheelGeometrySetup();
        }

        get;
    }

    public float RearCamber
    {
        set
        {
            field = value;
            ApplyWheelGeometrySetup();
        }

        get;
    }

    public float RideHeight
    {
        set
        {
            field = value;
            ApplySuspensionSetup();
        }

        get;
    }

    public float Stiffnes
    {
        set
        {
            field = value;
            ApplySuspensionSetup();
        }

        get;
    }

    private Body RigidBody => field ??= Owner.Root.Require<Body>();

    public WheelMount this[WheelOrder wheel] => Mounts[(int)wheel];

    public static float RpmToDegSec(float rpm) => rpm * Constants.RPM2DEGSEC;

    public void ApplySuspensionSetup()
    {
        ParentWheelTransforms.LocalPosition = new Vector3(0, -RideHeight, 0);
        var spring = new SuspensionSpring(
            SpringRate + SpringPerStep * Stiffnes, Damper + DamperPerStep * Stiffnes, WheelColliderFL.suspensionSpring.TargetPosition);
        foreach (var mount in Mounts)
        {
            mount.Collider.suspensionDistance = DefaultSuspensionDistance + 2 * RideHeight;
            mount.Collider.suspensionSpring = spring;
        }
    }

    public void ApplyWheelGeometrySetup()
    {
        foreach (var (camber, wheel, _, _) in Mounts)
        {
            camber.LocalEuler = new Vector3(0, 0, wheel.Side * (wheel.IsFront ? FrontCamber : RearCamber));
        }
    }

    /// <summary>For building a car: spreads the mounts to the track and hangs each wheel so that it rests at its mount.</summary>
    public void WheelPositions()
    {
        ApplyWheelGeometrySetup();
        foreach (var (camber, wheel, _, _) in Mounts)
        {
            var track = wheel.IsFront ? FrontAxisWidthAdjust : RearAxisWidthAdjust;
            camber.LocalPosition = camber.LocalPosition with { X = wheel.Side * track / 2 };
            wheel.Owner.Position =
                camber.Position + Vector3.UnitY * wheel.suspensionDistance * (1 - wheel.suspensionSpring.TargetPosition);
        }
    }

    /// <summary>
    /// For building a car: gives the physical wheels their radius, and scales the meshes that have been measured to match.
    /// </summary>
    public void WheelSize()
    {
        foreach (var (_, wheel, _, mesh) in Mounts)
        {
            var (radius, width) = wheel.IsFront ? (FrontWheelRadius, FrontWheelWitdh) : (RearWheelRadius, RearWheelWitdh);
            var measured = wheel.IsFront ? mFrontMeshSize : mRearMeshSize;
            wheel.radius = radius;
            if (measured is { Radius: > 0, Width: > 0 })
            {
                var (across, around) = (width / measured.Width, radius / measured.Radius);
                mesh.LocalScale = WidhOnZAxis ? new Vector3(around, around, across) : new Vector3(across, around, around);
            }
        }
    }

    /// <summary>For building a car: measures the left wheels' meshes for <see cref="WheelSize"/>.</summary>
    public void InitializeDefaultSizes()
    {
        mFrontMeshSize = Measure(WheelMeshFL) ?? mFrontMeshSize;
        mRearMeshSize = Measure(WheelMeshRL) ?? mRearMeshSize;
    }

    protected override void OnPhysicsStep()
    {
        for (var i = 0; i < Mounts.Length; i++)
        {
            var (_, wheel, axle, _) = Mounts[i];
            if (RigidBody.IsKinematic)
            {
                axle.Position = wheel.Owner.ToWorldPoint(wheel.center) - wheel.Owner.Up * wheel.suspensionDistance / 2;
                axle.LocalRotation = Quaternion.Identity;
                continue;
            }

            wheel.GetWorldPose(out var hub, out _);
            mRotationDegrees[i] = (mRotationDegrees[i] + RpmToDegSec(wheel.rpm) * Clock.PhysicsStep) % 360;
            axle.Position = hub;
            axle.LocalEuler = new Vector3(mRotationDegrees[i], wheel.steerAngle, 0);
        }
    }

    private (float Radius, float Width)? Measure(SceneObject mesh) =>
        mesh.IsActiveInScene && mesh.Get<MeshRenderer>()?.Mesh.Bounds.Size is { } size
            ? (size.Y / 2, WidhOnZAxis ? size.Z : size.X)
            : null;
}
