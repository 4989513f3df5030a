/*
 * Gives a car its mass, hull, engine, gearbox, wheels and springs from its tuning, chassis and
 * body shape. CarBuilder runs AddHull, AddDrivetrain and AddRunningGear in that order on one
 * CarParts, and they leave their components on its root or on objects below it. AddRunningGear
 * must come before anything that reads CarParts.Suspension, as the model's wheels do. AddEngine
 * also serves CarBuilder.AddEngineOnlyCar, so it must not count on a body or wheels.
 */
using Korvane.Content.Tracks;
using Korvane.Platform.Physics;
using QELRallyController;

namespace Korvane.Content.Cars;

/// <summary>The steps of <see cref="CarBuilder"/> that make a car drive.</summary>
internal static class CarMechanics
{
    private const float IdleRpm = 1000;

    /// <summary>Engine turns for each turn of the wheels. It holds a car to about 24 km/h: any faster, and it swaps ends.</summary>
    private const float ReverseRatio = 38;

    // The wheel's spin is stiffer than the rest of the car, and needs the shorter step.
    private const int WheelSubSteps = 3;

    public static void AddHull(CarParts car)
    {
        var (mass, chassis) = (car.Tuning.Mass, car.Chassis);
        // The inertia is worked out axis by axis: 1000 kg with a radius of 1.2 m gives 1440 kg m²
        // about that axis.
        car.Root.Add(new Body
        {
            Mass = mass,
            CentreOfMass = chassis.CentreOfMass,
            Inertia = mass * chassis.RadiusOfGyration * chassis.RadiusOfGyration,
            Drag = chassis.Drag,
            AngularDrag = chassis.AngularDrag,
        });
        car.Body.AddChild("Colliders").AddChild("MainCollider").Add(new ConvexCollider
        {
            Points = [.. HullPoints(car.Shape, chassis.CentreOfMass.Y)],
            Material = SurfaceMaterials.CarBody,
        });
    }

    public static void AddDrivetrain(CarParts car)
    {
        var (tuning, chassis) = (car.Tuning, car.Chassis);
        car.Root.Add(new RallyVehicleSetup());
        AddEngine(car.Root, tuning, chassis);
        car.Root.Add(new RallyWheelController
        {
            BrakeTorque = tuning.BrakeTorque,
            HandlingCoefficient = tuning.Handling,
            TorqueBias = tuning.TorqueBias,
            MassDistrubution = chassis.LoadSharing,
            AntiRollStiffness = chassis.AntiRollBar,
        });
        // This marker and the rigid body's CentreOfMass take the same chassis value. Change one
        // alone, and the controller and the physics work from different points.
        var centreOfMass = car.Body.AddChild("COM", chassis.CentreOfMass);
        car.Root.Add(new RallyVehicleController { COM = centreOfMass, DownForceCoeff = chassis.Downforce });
    }

    public static void AddEngine(SceneObject owner, CarTuning tuning, ChassisTuning chassis)
    {
        // The final drive is divided out because it multiplies the gear again later: with a final
        // drive of 4 the gear is -9.5, and -9.5 times 4 is the -38 wanted. Cars with different
        // final drives thus reverse alike.
        var reverse = -ReverseRatio / tuning.FinalDrive;
        // Reverse is at index 0, neutral at 1 and first gear at 2, so a forward gear sits two
        // places later here than in the tuning.
        owner.Add(new Gearbox { GearRatio = [reverse, 0, .. tuning.Gears], FinalGearRatio = tuning.FinalDrive });
        owner.Add(new EngineSimulator
        {
            EngineTorqueCurve = tuning.TorqueCurve,
            MinEngineRPM = IdleRpm,
            MaxEngineRPM = tuning.MaxRpm,
            TorqueCoefficient = chassis.TorqueCoefficient,
            EngineInertia = chassis.EngineInertia,
        });
    }

    public static void AddRunningGear(CarParts car)
    {
        var (shape, wheels) = (car.Shape, car.Root.AddChild("Wheels"));
        // The mounts follow the numeric order of WheelOrder, so that enum fixes each wheel's place
        // in the list.
        var suspension = car.Root.Add(new QELSimpleSuspension
        {
            Mounts = [.. Enum.GetValues<WheelOrder>().Select(corner => AddMount(car, wheels, corner))],
            ParentWheelTransforms = wheels,
            FrontAxisWidthAdjust = shape.Track,
            RearAxisWidthAdjust = shape.Track,
            FrontWheelRadius = shape.WheelRadius,
            RearWheelRadius = shape.WheelRadius,
            FrontWheelWitdh = shape.WheelWidth,
            RearWheelWitdh = shape.WheelWidth,
            DefaultSuspensionDistance = car.Chassis.SuspensionTravel,
            SpringRate = car.Chassis.SpringRate,
            Damper = car.Chassis.Damper,
        });
        suspension.ApplySuspensionSetup();
        suspension.WheelPositions();
        suspension.WheelSize();
    }

    private static WheelMount AddMount(CarParts car, SceneObject wheels, WheelOrder corner)
    {
        // RL, for example, gives front false and left true, and so the rear axle's tyres at the
        // left rear hub.
        var (front, left) = (corner is WheelOrder.FL or WheelOrder.FR, corner is WheelOrder.FL or WheelOrder.RL);
        var axle = front ? car.Chassis.Front : car.Chassis.Rear;
        var camber = wheels.AddChild($"Camber{corner}", car.Shape.Hub(front, left));

        var wheel = camber.AddChild($"Collider{corner}");
        wheel.Layer = GameLayers.VehicleWheel;
        wheel.Add(new WheelCollider());
        var tyre = wheel.Add(new RallyWheelCollider(front, left)
        {
            SubTickCount = WheelSubSteps,
            mass = car.Chassis.WheelMass,
            forwardFriction = axle.Forward,
            sidewaysFriction = axle.Sideways,
            AntiRoll = axle.ForceHeight,
            OverSteer = axle.OverSteer,
        });

        // The drawn wheel hangs from a carrier beside the collider, not under it, so both share
        // the camber object's pose and yet can move apart.
        var carrier = camber.AddChild($"Axle{corner}");
        return new WheelMount(camber, tyre, carrier, carrier.AddChild($"Wheel{corner}"));
    }

    /// <summary>
    /// Widest at the height of the centre of mass, so that a wall does not trip the car over; with cut corners, so that it glances
    /// off; and with a short, raised floor, so that the nose does not dig into a ramp.
    /// </summary>
    private static IEnumerable<Vector3> HullPoints(CarBody shape, float waist)
    {
        const float floorHeight = 0.3f;
        const float cornerCut = 0.35f;
        var (side, axle) = (shape.Width / 2, shape.Wheelbase / 2);
        // With a width of 1.8, the floor reaches 0.8 to the side, and the waist goes from 0.55 at
        // the very nose to the full 0.9 a further 0.35 back.
        Vector3[] rightHalf =
        [
            new(side - 0.1f, floorHeight, axle), new(side - 0.1f, floorHeight, -axle),
            new(side - cornerCut, waist, shape.NoseZ), new(side, waist, shape.NoseZ - cornerCut),
            new(side - cornerCut, waist, shape.TailZ), new(side, waist, shape.TailZ + cornerCut),
            new(side - 0.15f, shape.Height * 0.6f, axle + 0.3f), new(side - 0.15f, shape.Height * 0.7f, shape.TailZ + 0.2f),
            new(side - 0.35f, shape.Height, 0.2f), new(side - 0.35f, shape.Height, -axle + 0.2f),
        ];
        // The collider is the convex shape round all the points, so the mirrored half needs no
        // matching order and no points on the centre line.
        return rightHalf.Concat(rightHalf.Select(point => point with { X = -point.X }));
    }
}
