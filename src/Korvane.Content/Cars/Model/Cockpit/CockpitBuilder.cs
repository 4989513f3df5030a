/*
 * Assembles the cockpit as a tree of objects under the body, from meshes shared by all cars of a
 * kind. Build places the controls first, because AddDriver hangs the hand anchors on them, and a
 * hand's target then moves with its wheel or lever. Call it once for each builder: the root object
 * is made with the builder, and a second call would add every part again.
 */
using Korvane.Game.Presentation;
using Korvane.Platform.Graphics;
using QELRallyController;

namespace Korvane.Content.Cars;

/// <summary>Puts together the parts that only the driver sees: wheel, levers, instruments and arms.</summary>
internal sealed class CockpitBuilder(CarParts car, CockpitLayout layout, CockpitMeshes meshes)
{
    // Any more lock, or a grip higher up the rim, and the upper forearm would hide the instruments.
    private const float FullLockDegrees = 45;
    /// <summary>
    /// At -12 degrees and a radius of 0.15, the right grip is 0.147 out from the wheel's middle and
    /// 0.031 below it.
    /// </summary>
    private const float GripDegreesUpTheRim = -12;

    private readonly SceneObject mCockpit = car.Body.AddChild("Cockpit");

    public SceneObject Build()
    {
        var column = mCockpit.AddChild("Column", layout.SteeringWheel);
        // The tilt belongs to the column, so the wheel below it can turn about its own axis
        // without losing the slope.
        column.LocalEuler = new Vector3(CockpitLayout.ColumnTilt, 0, 0);
        var wheel = Part(column, "SteeringWheel", meshes.SteeringWheel);
        var gearLever = Part(mCockpit, "GearLever", meshes.GearLever, layout.GearLeverPivot);
        var handbrake = Part(mCockpit, "HandbrakeLever", meshes.HandbrakeLever, layout.HandbrakePivot);
        car.Root.Add(new VehicleInterriorSteerHandbrakeGear
        {
            SteeringWheel = wheel,
            GearLever = gearLever,
            HandBrakeLever = handbrake,
            SteeringWheelAngle = FullLockDegrees,
            InverseSteer = true,
        });

        Dashboard.Add(mCockpit, layout);
        AddDriver(wheel, gearLever, handbrake);
        return mCockpit;
    }

    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 at = default)
    {
        var part = parent.AddChild(name, at);
        part.Add(new MeshRenderer(mesh, CarModel.Matt));
        return part;
    }

    // An anchor is where the wrist goes.
    private static SceneObject Anchor(SceneObject control, string name, Vector3 grip, float roll = 0)
    {
        // The wrist is set back by the distance from wrist to fist, so that the fist, and not the
        // wrist, closes on the grip. The offset is in the control's own space.
        var anchor = control.AddChild(name, grip - Vector3.UnitZ * CockpitMeshes.Grip);
        anchor.LocalEuler = new Vector3(0, 0, roll);
        return anchor;
    }

    private void AddDriver(SceneObject wheel, SceneObject gearLever, SceneObject handbrake)
    {
        var onRim = Rotations.FromEuler(0, 0, GripDegreesUpTheRim).Rotate(Vector3.UnitX * CockpitLayout.WheelRadius);
        var onLever = Vector3.UnitY * CockpitLayout.LeverLength;
        // The right hand has an anchor on each of the three controls. This one also carries the
        // goal object, which therefore starts out on the rim.
        var rightOnWheel = Anchor(wheel, "RightHand", onRim, GripDegreesUpTheRim);

        var driver = mCockpit.AddChild("Driver");
        driver.Add(new DriverArms { Left = AddArm(driver, -1), Right = AddArm(driver, 1) });
        // The left hand only steers. Its grip and roll are the right hand's mirrored, so both
        // change with the one constant.
        driver.Add(new HandsAnimator
        {
            leftHandSteer = Anchor(wheel, "LeftHand", onRim with { X = -onRim.X }, -GripDegreesUpTheRim),
            rightHandSteer = rightOnWheel,
            rightHandGear = Anchor(gearLever, "RightHand", onLever),
            rightHandHandbrake = Anchor(handbrake, "RightHand", onLever),
            rightHandFollow = rightOnWheel.AddChild("RightHandGoal"),
        });
    }

    private Arm AddArm(SceneObject driver, float side)
    {
        var shoulder = layout.Shoulder(side);
        var hand = Part(driver, "Hand", meshes.Glove, shoulder);
        // The glove is a right hand, and a scale of -1 in X turns it into a left one. The arm's
        // round pieces look the same on both sides.
        hand.LocalScale = new Vector3(side, 1, 1);
        // Both bones have the same length, and the hint points the elbow down and outwards.
        return new Arm(
            Part(driver, "UpperArm", meshes.UpperArm, shoulder),
            Part(driver, "Forearm", meshes.Forearm, shoulder),
            hand,
            CockpitMeshes.BoneLength,
            ElbowHint: new Vector3(side * 0.6f, -1, 0));
    }
}
