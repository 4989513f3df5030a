namespace QELRallyController.KinematicSuspension;

/// <summary>The parts and the state that the running gear has at every wheel.</summary>
public abstract class SuspensionCorner
{
    public required RallyWheelCollider wheelCollider { get; init; }

    public required SceneObject Wheel { get; init; }

    public required SceneObject CamberPlate { get; init; }

    public required SceneObject Driveshaft { get; init; }

    public required SceneObject DriveshaftTarget { get; init; }

    /// <summary>Stretched along its z.</summary>
    public required SceneObject Spring { get; init; }

    public required SceneObject AbsorberCap { get; init; }

    public required SceneObject Wishbone { get; init; }

    /// <summary>The outer ball joint. Its parent's z axis points up.</summary>
    public required SceneObject WishboneTarget { get; init; }

    public float SpringDefHeight { get; internal set; }

    /// <summary>The physical wheel's pose in the world.</summary>
    public Vector3 WCPosition { get; internal set; }

    public Quaternion WCRotation { get; internal set; }

    /// <summary>Metres that the hub hangs below the top of its travel.</summary>
    public float Travel { get; internal set; }

    /// <summary>Degrees.</summary>
    public float SteerAngle { get; internal set; }

    /// <summary>Degrees per physics step.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>When the wheel was last in the air.</summary>
    public double StartTime { get; internal set; }

    public bool Grounded { get; internal set; }

    /// <summary>The wheel has been on the ground for a while, so the parts follow it smoothly.</summary>
    public bool SlowMoving { get; internal set; }

    /// <summary>-1 on the left of the car, 1 on the right.</summary>
    internal float Side => wheelCollider.Side;
}

public sealed class FrontWheel : SuspensionCorner
{
    /// <summary>The top of the strut.</summary>
    public required SceneObject KnuckleTarget { get; init; }

    public required SceneObject SteeringDummy { get; init; }

    public required SceneObject DriveshaftDuster { get; init; }

    public required SceneObject TieRod { get; init; }

    public required SceneObject TieRodEnd { get; init; }

    public required SceneObject SteeringRackDuster { get; init; }

    public required SceneObject AbsorberDuster { get; init; }

    /// <summary>In the car's space.</summary>
    public Vector3 TieRodDefPos { get; internal set; }

    public float TieRodOffset { get; internal set; }

    public float SteeringDusterDefWidth { get; internal set; }

    public float AbsorberDusterDefHeight { get; internal set; }
}

public sealed class RearWheel : SuspensionCorner
{
    public required SceneObject BrakeDisk { get; init; }

    public required SceneObject CVJointInner { get; init; }

    public required SceneObject CVJointOuter { get; init; }

    public required SceneObject Absorber { get; init; }

    public required SceneObject AbsorberTarget { get; init; }

    public required SceneObject CamberAxle { get; init; }

    public required SceneObject CamberAxleDummy { get; init; }

    public SceneObject? WheelCamberTarget { get; init; }

    /// <summary>The wheel's height above its wishbone at rest.</summary>
    public float Delta { get; internal set; }
}
