/*
 * Sets up the tree of joints that the suspension component drives, with meshes on the springs,
 * wishbones and rods. Build first makes the joints that both sides share, then the four corners
 * that hang from their subframes, and last hands them all to one QELSuspension. Corner makes what
 * the front and rear have in common; AddFront adds steering and AddRear a hub carrier. Places are
 * worked out in the car's space at rest, and a joint must have its pose before a link can point at
 * it.
 */
using Korvane.Platform.Graphics;
using QELRallyController;
using QELRallyController.KinematicSuspension;

namespace Korvane.Content.Cars;

/// <summary>
/// Builds the springs, wishbones and shafts under a car for <see cref="QELSuspension"/> to move. Only the parts that show
/// through an arch or under a jumping car have a mesh; the others are bare joints.
/// </summary>
internal sealed class LinkageBuilder(CarParts car)
{
    private const float SpringLength = 0.2f;
    private const float StrutTopAboveHub = 0.37f;
    private const float StrutFootAboveHub = 0.04f;
    private const float BallJointBelowHub = 0.08f;
    private const float PivotX = 0.3f;
    private const float SteeringArm = 0.12f;

    /// <summary>Metres from the camera; beyond it the parts are a pixel or two.</summary>
    private const float VisibleWithin = 14;

    // The joints travel along their parent's z, so those parents are tipped up: x stays right, y points back and z up.
    private static readonly Quaternion sUpright = Rotations.FromEuler(-90, 0, 0);
    private static readonly Mesh sCoil = Solids.Make(DrawCoil);
    private static readonly Mesh sRod = Solids.Make(mesh => mesh.Tube(0.018f, CarPalette.Steel, Vector3.Zero, Vector3.UnitZ));
    /// <summary>
    /// A V with its feet 0.34 apart and its tip at z = 1. Stretching it along z alone changes the
    /// reach and leaves the feet where they are.
    /// </summary>
    private static readonly Mesh sWishbone = Solids.Make(mesh =>
        mesh.Tube(0.018f, CarPalette.Alloy, new(-0.17f, 0, 0), Vector3.UnitZ, new(0.17f, 0, 0)));

    /// <summary>
    /// The root joins the body as soon as the builder is made, and Build adds to it without
    /// clearing it, so one builder serves for one Build.
    /// </summary>
    private readonly SceneObject mRoot = car.Body.AddChild("Linkage");

    private CarBody Shape => car.Shape;

    /// <summary>
    /// The hub joints lie 4 cm inside the tyre's inner wall: a track of 1.5 and a wheel 0.2 wide
    /// give 0.75 - 0.1 - 0.04 = 0.61.
    /// </summary>
    private float JointX => Shape.Track / 2 - Shape.WheelWidth / 2 - 0.04f;

    public SceneObject Build()
    {
        // The shared parts come first because every corner is hung from one of their subframes.
        var (parts, wheels) = (AddSharedParts(), car.Suspension);
        // Read from the front left wheel and used for both axles, so it holds for all four only
        // while their springs share one target position.
        var restTravel = wheels.DefaultSuspensionDistance * (1 - wheels.WheelColliderFL.suspensionSpring.TargetPosition);
        // What is left between strut top and foot after the spring's own length, less the travel:
        // 0.37 - 0.04 - 0.2 = 0.13, and with a rest travel of 0.1 it is 0.03.
        var leastStretch = StrutTopAboveHub - StrutFootAboveHub - SpringLength - restTravel;
        var suspension = new QELSuspension
        {
            WheelFL = AddFront(wheels.WheelColliderFL, parts.SubframeFLeft, parts.SteeringRackCenter),
            WheelFR = AddFront(wheels.WheelColliderFR, parts.SubframeFRight, parts.SteeringRackCenter),
            WheelRL = AddRear(wheels.WheelColliderRL, parts.SubframeRLeft),
            WheelRR = AddRear(wheels.WheelColliderRR, parts.SubframeRRight),
            otherElements = parts,
            FrontWheelRadius = Shape.WheelRadius,
            FrontWheelWitdh = Shape.WheelWidth,
            RearWheelRadius = Shape.WheelRadius,
            RearWheelWitdh = Shape.WheelWidth,
            MinSuspensionFront = leastStretch,
            MinSuspensionRear = leastStretch,
            mSubframeFL_xPos = 0,
            mSubframeFR_xPos = 0,
        };
        // The joints and sizes are all assigned by now; this comes before the component is added
        // to the scene and previewed.
        suspension.InitializeDefaultSizes();
        mRoot.Add(suspension).Preview();
        return mRoot;
    }

    // At a place in the car's space; the car is still at the origin.
    private static SceneObject Joint(SceneObject parent, string name, Vector3 at, Quaternion? rotation = null)
    {
        var joint = parent.AddChild(name);
        // The pose is set in the car's space although the joint has a parent, so callers need not
        // allow for tipped or turned parents. AddChild with an offset, by contrast, counts along
        // the parent's axes.
        joint.SetPose(at, rotation ?? Quaternion.Identity);
        return joint;
    }

    private static SceneObject Show(SceneObject part, Mesh mesh)
    {
        part.Add(new MeshRenderer(mesh, CarModel.Matt) { VisibleRange = (0, VisibleWithin) });
        return part;
    }

    // A joint that points at another, carrying a mesh of unit length stretched to reach it.
    private static SceneObject Link(SceneObject parent, string name, Vector3 from, SceneObject to, Mesh mesh)
    {
        // The target must already be in place and must not coincide with the start, which would
        // leave no direction to look in.
        var link = Joint(parent, name, from, Rotations.Look(to.Position - from));
        // Only the child with the mesh is stretched, so anything else hung on the link keeps its
        // size. The length is measured once, here.
        Show(link.AddChild("Mesh"), mesh).LocalScale = new Vector3(1, 1, Vector3.Distance(from, to.Position));
        return link;
    }

    private static void DrawCoil(MeshBuilder mesh)
    {
        const int turns = 5;
        const int steps = turns * 6;
        const float radius = 0.05f;
        // Each step turns 60 degrees and climbs a thirtieth of the spring, so the five turns are
        // drawn as hexagons with 30 short pieces.
        static Vector3 OnCoil(int step) =>
            Rotations.FromEuler(0, 0, step * 360f * turns / steps).Rotate(new Vector3(radius, 0, step * SpringLength / steps));

        mesh.Cylinder(Vector3.Zero, Vector3.UnitZ * SpringLength, 0.024f, 0.024f, 6, CarPalette.Alloy, capped: false);
        for (var step = 0; step < steps; step++)
        {
            mesh.Cylinder(OnCoil(step), OnCoil(step + 1), 0.008f, 0.008f, 3, CarPalette.Amber, capped: false);
        }
    }

    private OtherElements AddSharedParts()
    {
        var frontAxle = new Vector3(0, Shape.WheelRadius, Shape.Wheelbase / 2);
        var rearAxle = frontAxle with { Z = -frontAxle.Z };
        var (front, rear) = (Joint(mRoot, "Front", frontAxle, sUpright), Joint(mRoot, "Rear", rearAxle, sUpright));
        // The end of the sway bar is given in the tipped axes of the front joint: 0.25 ahead of
        // the axle and 0.05 below it. The other rotation tips the opposite way and makes y point
        // ahead.
        var (swayBarEnd, alongCar) = (new Vector3(PivotX, -0.25f, -0.05f), Rotations.FromEuler(90, 0, 0));
        // The head of the column and the shaft share this place; the coupling takes only its x and
        // sits at the front axle.
        var column = CockpitLayout.Of(Shape).SteeringWheel;
        // Halving the front axle's position halves its height as well as its z. With a radius of
        // 0.32 and a wheelbase of 2.5 the gearbox flange is at height 0.16 and z 0.625, and the
        // middle of the cardan shaft at 0.24 and -0.3125.
        return new OtherElements
        {
            Front = front,
            Rear = rear,
            SubframeFLeft = front.AddChild("SubframeLeft"),
            SubframeFRight = front.AddChild("SubframeRight"),
            SubframeFBridge = front.AddChild("SubframeBridge"),
            SubframeRLeft = rear.AddChild("SubframeLeft"),
            SubframeRRight = rear.AddChild("SubframeRight"),
            SubframeRBridgeL = rear.AddChild("SubframeBridgeLeft"),
            SubframeRBridgeR = rear.AddChild("SubframeBridgeRight"),
            SwayBarLeftPart = front.AddChild("SwayBarLeft", swayBarEnd with { X = -PivotX }),
            SwayBarRightPart = front.AddChild("SwayBarRight", swayBarEnd),
            SwayBarBridge = front.AddChild("SwayBarBridge", swayBarEnd with { X = 0 }),
            SteeringRackCenter = front.AddChild("SteeringRack", Vector3.UnitY * SteeringArm),
            SteeringWheel = Joint(mRoot, "ColumnHead", column),
            SteeringShaft = Joint(mRoot, "SteeringShaft", column),
            SteeringCoupling = Joint(mRoot, "SteeringCoupling", frontAxle with { X = column.X }),
            DriveshaftRear1 = Joint(mRoot, "GearboxFlange", frontAxle / 2, alongCar),
            DriveshaftRear2 = Joint(mRoot, "AxleFlange", rearAxle, alongCar),
            CardanStart = Joint(mRoot, "CardanStart", frontAxle / 2),
            CardanBridge = Joint(mRoot, "CardanBridge", Vector3.Lerp(frontAxle / 2, rearAxle, 0.5f)),
            CardanEnd = Joint(mRoot, "CardanEnd", rearAxle),
        };
    }

    private FrontWheel AddFront(RallyWheelCollider collider, SceneObject subframe, SceneObject rack)
    {
        var corner = new Corner(this, collider, subframe);
        // This joint stands on the ball joint with its z upwards and carries the camber plate and
        // the wheel, so turning it about z steers them.
        var strut = Joint(corner.BallJoint, "Strut", corner.BallJoint.Position, Rotations.Look(Vector3.UnitY, Vector3.UnitX));
        var camberPlate = Joint(strut, "CamberPlate", corner.Hub);
        // It lies as far behind the hub as the rack lies behind the axle, both by SteeringArm. The
        // rod starts at the same height and z, so it runs straight across the car at rest.
        var tieRodEnd = Joint(corner.BallJoint, "TieRodEnd", corner.Hub - Vector3.UnitZ * SteeringArm);
        return new FrontWheel
        {
            wheelCollider = collider,
            WishboneTarget = corner.BallJoint,
            Wishbone = corner.Wishbone,
            Driveshaft = corner.Driveshaft,
            DriveshaftTarget = corner.Stub,
            Spring = corner.Spring,
            AbsorberCap = corner.StrutTop.AddChild("AbsorberCap"),
            AbsorberDuster = corner.StrutTop.AddChild("AbsorberDuster"),
            KnuckleTarget = Joint(subframe, "StrutMount", corner.StrutTop.Position, sUpright).AddChild("KnuckleTarget"),
            SteeringDummy = strut,
            CamberPlate = camberPlate,
            Wheel = camberPlate.AddChild("Wheel"),
            DriveshaftDuster = Joint(subframe, "DriveshaftDuster", corner.Driveshaft.Position),
            TieRodEnd = tieRodEnd,
            TieRod = Link(rack, "TieRod", tieRodEnd.Position with { X = collider.Side * PivotX }, tieRodEnd, sRod),
            SteeringRackDuster = rack.AddChild("RackDuster"),
        };
    }

    private RearWheel AddRear(RallyWheelCollider collider, SceneObject subframe)
    {
        var corner = new Corner(this, collider, subframe);
        // The carrier and the camber axle are added without an offset and so stay at the ball
        // joint; only the camber plate is moved up to the hub. The wheel, the disc and the outer
        // joint follow the plate.
        var carrier = corner.BallJoint.AddChild("HubCarrier");
        var camberAxle = carrier.AddChild("CamberAxle");
        var camberPlate = Joint(camberAxle, "CamberPlate", corner.Hub);
        return new RearWheel
        {
            wheelCollider = collider,
            WishboneTarget = corner.BallJoint,
            Wishbone = corner.Wishbone,
            Driveshaft = corner.Driveshaft,
            DriveshaftTarget = corner.Stub,
            Spring = corner.Spring,
            Absorber = corner.StrutTop,
            AbsorberTarget = corner.BallJoint,
            AbsorberCap = corner.StrutTop.AddChild("AbsorberCap"),
            CamberAxleDummy = carrier,
            CamberAxle = camberAxle,
            CamberPlate = camberPlate,
            BrakeDisk = camberPlate.AddChild("BrakeDisk"),
            Wheel = camberPlate.AddChild("Wheel"),
            CVJointInner = Joint(subframe, "InnerJoint", corner.Driveshaft.Position),
            CVJointOuter = camberPlate.AddChild("OuterJoint"),
        };
    }

    /// <summary>The parts that are the same at the front and at the rear.</summary>
    private sealed class Corner
    {
        public Corner(LinkageBuilder builder, RallyWheelCollider collider, SceneObject subframe)
        {
            // Side is negative on the left, and multiplying by it mirrors each x. JointX has to be
            // larger than PivotX, or the shaft and the wishbone would have no length or point
            // inwards.
            Hub = builder.Shape.Hub(collider.IsFront, collider.Side < 0) with { X = collider.Side * builder.JointX };
            var (pivot, drop) = (Hub with { X = collider.Side * PivotX }, Vector3.UnitY * BallJointBelowHub);
            // The top leans 5 cm towards the middle of the car.
            var top = Hub + new Vector3(-collider.Side * 0.05f, StrutTopAboveHub, 0);
            // Made before the rest because the stub hangs from it, and the wishbone and the strut
            // are aimed at it.
            BallJoint = Joint(subframe, "BallJoint", Hub - drop, sUpright);
            Stub = Joint(BallJoint, "Stub", Hub);
            // The pivot is lowered by the same drop as the ball joint, so the wishbone lies level
            // at rest.
            Wishbone = Link(subframe, "Wishbone", pivot - drop, BallJoint, sWishbone);
            Driveshaft = Joint(subframe, "Driveshaft", pivot, Rotations.Look(Hub - pivot));
            Link(Driveshaft, "Shaft", pivot, Stub, sRod);
            // The strut looks almost straight down, where the vertical would be no use as an up
            // direction, so the car's z takes that part.
            StrutTop = Joint(subframe, "StrutTop", top, Rotations.Look(BallJoint.Position - top, Vector3.UnitZ));
            Spring = Show(StrutTop.AddChild("Spring"), sCoil);
        }

        /// <summary>On the wheel's axis, just inside the tyre.</summary>
        public Vector3 Hub { get; }

        public SceneObject BallJoint { get; }

        public SceneObject Stub { get; }

        public SceneObject Wishbone { get; }

        public SceneObject Driveshaft { get; }

        public SceneObject StrutTop { get; }

        public SceneObject Spring { get; }
    }
}
