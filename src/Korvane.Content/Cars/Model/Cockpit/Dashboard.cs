/*
 * Builds a cockpit's instrument display and switch panel and connects the changing parts to the
 * gauge. The meshes are static: they are made once, when the class is initialised, and each
 * dashboard shares them. Add hangs a display under the cockpit, gives it the fixed housing, then
 * hands the gauge a rev bar renderer, two labels and three lamp objects. Negative z points towards
 * the driver, and small steps along it keep the lamps, segments and digits in front of the dark
 * face.
 */
using Korvane.Game.Presentation;
using Korvane.Platform.Graphics;
using QELRallyController;

namespace Korvane.Content.Cars;

/// <summary>The instruments: a display with a rev bar, the gear and the speed, shift lights above it, and a switch panel.</summary>
internal static class Dashboard
{
    private const int RevSegments = 20;
    private const float BarWidth = 0.19f;

    // Towards the driver, from the face of the display.
    private const float Proud = -0.002f;

    /// <summary>
    /// Unlit shading ignores the scene's lights, so the instruments look the same by day and by
    /// night.
    /// </summary>
    private static readonly Material sLit = new() { Name = "Instruments", Shading = Shading.Unlit };
    private static readonly Mesh sHousing = Solids.Make(DrawHousing);
    /// <summary>
    /// Indexed by the number of lit segments, 0 to 20, hence one mesh more than there are segments.
    /// </summary>
    private static readonly Mesh[] sRevStages = [.. Enumerable.Range(0, RevSegments + 1).Select(RevBar)];
    /// <summary>
    /// Labels have meshes for these characters only. A character listed twice would make
    /// ToDictionary throw and the class fail to initialise.
    /// </summary>
    private static readonly Dictionary<char, Mesh> sGlyphs = "0123456789RNSM".ToDictionary(glyph => glyph, Glyph);
    /// <summary>
    /// Select passes the index as the place, so this order puts green on the left and red on the
    /// right. Add relies on the same order for low, middle and high revs.
    /// </summary>
    private static readonly Mesh[] sShiftLights =
        [.. new[] { CarPalette.Green, CarPalette.Amber, CarPalette.Red }.Select(ShiftLight)];

    public static void Add(SceneObject cockpit, CockpitLayout layout)
    {
        var display = cockpit.AddChild("Dashboard", layout.Display);
        display.LocalEuler = new Vector3(CockpitLayout.ColumnTilt, 0, 0);
        display.Add(new MeshRenderer(sHousing, sLit));
        display.Add(new RallyVehicleGauge
        {
            DashboardEnabled = true,
            RpmSprite = new DashboardBar(Show(display, "Revs", sRevStages[0]), sRevStages),
            MidRpmFillValue = 0.62f,
            MaxRpmFillValue = 1,
            GearLabel = Label(display, "Gear", new Vector2(-0.042f, -0.008f), places: 2, height: 0.032f, CarPalette.Amber),
            SpeedLabel = Label(display, "Speed", new Vector2(0.078f, -0.008f), places: 3, height: 0.028f, CarPalette.White),
            LowRPMOn = Show(display, "LowRevs", sShiftLights[0]).Owner,
            MidRPMOn = Show(display, "MidRevs", sShiftLights[1]).Owner,
            HighRPMOn = Show(display, "HighRevs", sShiftLights[2]).Owner,
        });
    }

    private static MeshRenderer Show(SceneObject display, string name, Mesh mesh) =>
        display.AddChild(name).Add(new MeshRenderer(mesh, sLit));

    /// <summary>
    /// The last place stays put and the others are laid out to its left, so three places get the
    /// offsets -2, -1 and 0 times the advance.
    /// </summary>
    private static DashboardLabel Label(SceneObject display, string name, Vector2 lastPlace, int places, float height, Colour colour)
    {
        var ink = new Material { Name = name, Shading = Shading.Unlit, Tint = colour, DoubleSided = true };
        // The query adds child objects as it runs, so it must be enumerated only once, as the
        // spread below does.
        var renderers = Enumerable.Range(1 - places, places).Select(place =>
        {
            var holder = display.AddChild(name, new Vector3(lastPlace.X + place * StrokeFont.Advance * height, lastPlace.Y, Proud));
            holder.LocalScale = new Vector3(height);
            return holder.Add(new MeshRenderer(sGlyphs['0'], ink));
        });
        return new DashboardLabel([.. renderers], sGlyphs) { Text = "" };
    }

    /// <summary>
    /// Drawn white and one unit high, so that one set serves both labels: the material's tint gives
    /// the colour and the holder's scale the height.
    /// </summary>
    private static Mesh Glyph(char glyph) => Solids.Make(mesh =>
    {
        foreach (var piece in StrokeFont.Pieces($"{glyph}", Vector2.Zero, 1))
        {
            mesh.Polygon([.. piece.Select(point => new Vector3(point, 0))], Colour.White);
        }
    });

    /// <summary>
    /// With 18 lit, segments 0 to 15 are amber, 16 and 17 red, and the last two keep the dark
    /// lining colour.
    /// </summary>
    private static Mesh RevBar(int lit) => Solids.Make(mesh =>
    {
        const float pitch = BarWidth / RevSegments;
        for (var i = 0; i < RevSegments; i++)
        {
            var colour = i >= lit ? CarPalette.Lining : i >= RevSegments * 0.8f ? CarPalette.Red : CarPalette.Amber;
            mesh.Box(new Vector3((i + 0.5f) * pitch - BarWidth / 2, 0.03f, Proud), new Vector3(pitch * 0.7f, 0.016f, 0.001f), colour);
        }
    });

    /// <summary>
    /// Twice as far out as the dark lamp that the housing has in the same place, so a lit lamp
    /// covers it.
    /// </summary>
    private static Mesh ShiftLight(Colour colour, int place) => Solids.Make(mesh => DrawLamp(mesh, place, Proud * 2, colour));

    private static void DrawLamp(MeshBuilder mesh, int place, float z, Colour colour) =>
        mesh.Box(new Vector3((place - 1) * 0.045f, 0.052f, z), new Vector3(0.036f, 0.01f, 0.001f), colour);

    private static void DrawHousing(MeshBuilder mesh)
    {
        var middle = new Vector3(0, 0.012f, 0);
        var back = middle + new Vector3(0, -0.02f, 0.14f);
        mesh.Pod(middle + Vector3.UnitZ * 0.002f, new(0.25f, 0.115f), back, new(0.22f, 0.07f), CarPalette.Trim);
        // The dark face is 18 mm narrower than the trim behind it and 2 mm nearer the driver,
        // which leaves a 9 mm rim at each side.
        mesh.Pod(middle, new(0.232f, 0.099f), middle + Vector3.UnitZ * 0.01f, new(0.232f, 0.099f), CarPalette.Void);
        for (var place = 0; place < 3; place++)
        {
            DrawLamp(mesh, place, Proud, CarPalette.Trim);
        }

        var panel = new Vector3(0.33f, -0.045f, 0.015f);
        mesh.Pod(panel, new(0.24f, 0.085f), panel + Vector3.UnitZ * 0.06f, new(0.26f, 0.1f), CarPalette.Void);
        Colour[] buttons = [CarPalette.Red, CarPalette.Steel, CarPalette.Amber, CarPalette.Steel, CarPalette.Green];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = panel + new Vector3((i - 2) * 0.042f, 0.016f, 0);
            mesh.Cylinder(button - Vector3.UnitZ * 0.006f, button, 0.009f, 0.01f, 8, buttons[i].Shaded(0.75f));
            mesh.Box(button - Vector3.UnitY * 0.032f, new Vector3(0.024f, 0.012f, 0.004f), CarPalette.Lining);
        }
    }
}
