/*
 * Makes the moving cockpit parts for one livery, each modelled about the point where
 * CockpitBuilder attaches or turns it. The initialisers build them all when the object is created,
 * and CarMeshes then keeps them for every car of that kind. The anchors and the arms in
 * CockpitBuilder rely on the same lengths, so change a size here only through the shared
 * constants.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>The controls and the driver's arms, each about its own pivot.</summary>
internal sealed class CockpitMeshes(Livery livery)
{
    /// <summary>
    /// Upper arm and forearm both run this far along Z from their own origin, and Arm is given the
    /// same length.
    /// </summary>
    public const float BoneLength = 0.29f;

    /// <summary>From the wrist to the middle of the fist.</summary>
    public const float Grip = 0.075f;

    public Mesh SteeringWheel { get; } = Solids.Make(mesh =>
    {
        const int sides = 20;
        const float rimRadius = 0.0145f;
        // Steps are twentieths of a turn from the top, and may be fractions: step 5 is a quarter
        // turn, and step 20 is the top again, which closes the rim.
        static Vector3 OnRim(float step) =>
            Rotations.FromEuler(0, 0, step * 360 / sides).Rotate(Vector3.UnitY * CockpitLayout.WheelRadius);

        for (var i = 0; i < sides; i++)
        {
            mesh.Tube(rimRadius, CarPalette.Rubber, OnRim(i), OnRim(i + 1));
        }

        // Marks the top of the wheel over about 3 degrees to each side. It is thicker than the
        // rim, or it would be buried inside it.
        mesh.Tube(rimRadius * 1.2f, CarPalette.Amber, OnRim(-0.16f), OnRim(0.16f));

        // The spokes droop, so that none crosses the display at full lock.
        foreach (var step in (float[])[6.5f, 10, 13.5f])
        {
            // Lies in the wheel's plane at right angles to the spoke, and gives it its width:
            // 0.052 at the hub, narrowing to 0.024 at the rim.
            var across = Vector3.Cross(OnRim(step), Vector3.UnitZ).Normalised();
            var (hub, rim) = (Vector3.UnitZ * 0.02f, OnRim(step));
            Vector3[] spoke = [hub + across * 0.026f, rim + across * 0.012f, rim - across * 0.012f, hub - across * 0.026f];
            mesh.Prism(spoke, Vector3.UnitZ * 0.005f, CarPalette.Steel);
        }

        mesh.Cylinder(Vector3.Zero, Vector3.UnitZ * 0.2f, 0.034f, 0.03f, 10, CarPalette.Trim);
        mesh.Cylinder(-Vector3.UnitZ * 0.003f, Vector3.Zero, 0.018f, 0.02f, 10, livery.Base);
    });

    public Mesh GearLever { get; } = Lever(CarPalette.White);

    public Mesh HandbrakeLever { get; } = Lever(CarPalette.Red);

    /// <summary>
    /// The extra 0.02 runs past the elbow into the forearm, so that no gap opens when the arm
    /// bends.
    /// </summary>
    public Mesh UpperArm { get; } = Solids.Make(mesh =>
        mesh.Cylinder(Vector3.Zero, Vector3.UnitZ * (BoneLength + 0.02f), 0.052f, 0.045f, 8, livery.Base));

    public Mesh Forearm { get; } = Solids.Make(mesh =>
    {
        // The sleeve ends at 0.2 and its band at 0.23, and the cuff carries on to 0.3, just past
        // the wrist at 0.29.
        var (band, cuff) = (Vector3.UnitZ * (BoneLength - 0.09f), Vector3.UnitZ * (BoneLength - 0.06f));
        mesh.Cylinder(Vector3.Zero, band, 0.046f, 0.036f, 8, livery.Base);
        mesh.Cylinder(band, cuff, 0.036f, 0.034f, 8, livery.Second);
        mesh.Cylinder(cuff, Vector3.UnitZ * (BoneLength + 0.01f), 0.039f, 0.027f, 8, CarPalette.Headlining);
    });

    /// <summary>A right fist round an upright bar, with the wrist at the origin.</summary>
    public Mesh Glove { get; } = Solids.Make(mesh =>
    {
        var knuckles = new Vector3(0.026f, 0, Grip);
        mesh.Pod(new Vector3(0, 0, -0.005f), new(0.046f, 0.054f), knuckles, new(0.03f, 0.084f), CarPalette.White);
        foreach (var y in (float[])[-0.031f, -0.0105f, 0.0105f, 0.031f])
        {
            // Each finger is a ring round the bar.
            var (middle, half) = (new Vector3(0.004f, y, Grip), Vector3.UnitY * 0.0102f);
            // Each finger is thickest in the middle and thinner at its edges. At 0.0204 wide and
            // about 0.0207 apart, the fingers almost touch, and the taper leaves a groove between
            // them.
            mesh.Cylinder(middle - half, middle, 0.027f, 0.032f, 8, CarPalette.White);
            mesh.Cylinder(middle, middle + half, 0.032f, 0.027f, 8, CarPalette.White);
        }

        var thumbTip = new Vector3(-0.022f, 0.044f, Grip - 0.006f);
        mesh.Tube(0.012f, CarPalette.White, new(-0.004f, 0.012f, 0.012f), new(-0.018f, 0.036f, 0.044f), thumbTip);
        mesh.Cylinder(thumbTip, thumbTip + Vector3.UnitZ * 0.014f, 0.012f, 0.005f, 6, CarPalette.White);
        // The pad lies on the back of the hand, raised 0.007 above the knuckles so that the
        // livery's colour shows over the white.
        var pad = knuckles + new Vector3(0.007f, 0, -0.008f);
        mesh.Pod(new Vector3(0.021f, 0, 0.025f), new(0.024f, 0.04f), pad, new(0.024f, 0.07f), livery.Third);
    });

    private static Mesh Lever(Colour handle) => Solids.Make(mesh =>
    {
        var grip = Vector3.UnitY * CockpitLayout.LeverLength;
        mesh.Cylinder(Vector3.Zero, grip, 0.011f, 0.008f, 6, CarPalette.Alloy);
        // The handle runs from 0.06 below LeverLength to 0.05 above it, because the hand's anchor
        // is at LeverLength itself. Both levers share this shape and differ only in colour.
        mesh.Cylinder(grip - Vector3.UnitY * 0.06f, grip + Vector3.UnitY * 0.05f, 0.014f, 0.018f, 8, handle);
        mesh.Cylinder(grip + Vector3.UnitY * 0.05f, grip + Vector3.UnitY * 0.062f, 0.018f, 0.01f, 8, handle);
    });
}
