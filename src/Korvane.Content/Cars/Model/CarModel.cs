/*
 * Hangs a car's shared meshes on its own scene objects, and sets up the camera anchors, the
 * cockpit and the switch between inside and outside views. Add needs the running gear in place,
 * because AddWheels draws onto the suspension's mounts. The lamps must exist before
 * CarLamps.AddTo, the builder's next step. Colours are built into the meshes, so cars of different
 * liveries can share the static materials.
 */
using Korvane.Game.Presentation;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>The step of <see cref="CarBuilder"/> that makes a car visible. A new car is shown as from outside.</summary>
internal static class CarModel
{
    /// <summary>
    /// CockpitBuilder uses this one too, so a change to it shows on the trim, crew, wheels and
    /// controls of every car at once.
    /// </summary>
    public static readonly Material Matt = new() { Name = "CarTrim" };

    private const float DriverPitch = 11;
    private const float HoodPitch = 5;
    private const float BackCameraHeight = 1.1f;

    private static readonly Material sPaint = new() { Name = "CarPaint", Shading = Shading.Glossy };
    private static readonly Material sGlass = new() { Name = "CarGlass", Shading = Shading.Glossy, Blend = Blend.Alpha };

    public static void Add(CarParts car)
    {
        // The layout comes from the same body as the meshes, so the controls line up with the
        // dashboard already built into the trim.
        var (meshes, layout) = (CarMeshes.Of(car.Key), CockpitLayout.Of(car.Shape));
        AddAnchors(car, layout);
        AddWheels(car, meshes);
        AddLamps(car, meshes);

        // The shell stays in every view: from the seat it is the bonnet, the pillars and the shadow on the road.
        var paint = Show(car.Body.AddChild("Paint"), meshes.Paint, sPaint);
        (paint.CastsShadow, paint.ShadowMesh) = (true, meshes.PaintShadow);
        Show(car.Body.AddChild("Trim"), meshes.Trim, Matt);
        var glass = Show(car.Body.AddChild("Glass"), meshes.Glass, sGlass);
        var crew = Show(car.Body.AddChild("Crew"), meshes.Crew, Matt);
        var cockpit = new CockpitBuilder(car, layout, meshes.Cockpit).Build();
        var linkage = new LinkageBuilder(car).Build();
        // The trim is in neither list, so dashboard, cage and seats show in both views. The crew
        // would block the driver's eye, and so goes with the outside.
        car.Root.Add(new RallyVehiclePartEnabler { InterriorList = [cockpit], ExterriorList = [glass.Owner, crew.Owner, linkage] })
            .SetInterriorEnabled(false);
    }

    private static MeshRenderer Show(SceneObject owner, Mesh mesh, Material material) => owner.Add(new MeshRenderer(mesh, material));

    private static void AddAnchors(CarParts car, CockpitLayout layout)
    {
        var anchors = car.Body.AddChild("Positions");
        // The driver's eye is at most 0.3 above the cowl and at least 0.86 behind the screen's
        // foot, so this point is always higher and further forward.
        var overBonnet = new Vector3(0, car.Shape.Tub.Cowl + 0.4f, car.Shape.Cabin.ScreenFoot - 0.05f);
        anchors.AddChild("BackCameraPos", Vector3.UnitY * BackCameraHeight);
        anchors.AddChild("DriverPos", layout.Eye).LocalEuler = new Vector3(DriverPitch, 0, 0);
        anchors.AddChild("HoodPos", overBonnet).LocalEuler = new Vector3(HoodPitch, 0, 0);
    }

    private static void AddWheels(CarParts car, CarMeshes meshes)
    {
        foreach (var mount in car.Suspension.Mounts)
        {
            // The mesh is a right-hand wheel. Half a turn about the upright axis makes its outer
            // face point outwards on the left as well.
            mount.Mesh.LocalEuler = new Vector3(0, mount.Collider.Side < 0 ? 180 : 0, 0);
            var wheel = Show(mount.Mesh, meshes.Wheel, Matt);
            (wheel.CastsShadow, wheel.ShadowMesh) = (true, meshes.WheelShadow);
        }
    }

    // Each group of each car has a material of its own, which is how it lights up alone.
    private static void AddLamps(CarParts car, CarMeshes meshes)
    {
        var lights = car.Body.AddChild("Lights");
        // A group without bulbs gets no object, so a search under "Lights" can come back without
        // one.
        foreach (var (group, cluster) in meshes.Lamps.Where(lamps => lamps.Value.Bulbs.Count > 0))
        {
            Show(lights.AddChild($"{group}"), cluster.Lenses, new Material { Name = $"{group}", Shading = Shading.Glossy });
        }
    }
}
