/*
 * Builds one small scene of plain shapes and shows it under each sky from the same camera, so that
 * differences between the pictures come from the atmosphere alone. Shots makes an entry per sky,
 * BuildScene lays out the ground, the water, a painted strip and a row of samples, and Show turns
 * a shape into a mesh in the scene.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Workbench.Shots;

/// <summary>Each kind of material under three skies, for judging the renderer itself.</summary>
internal sealed class RendererGallery : IGallery
{
    private static readonly (string Name, Atmosphere Atmosphere)[] sSkies =
    [
        ("day", new Atmosphere()),
        ("into-sun", new Atmosphere { SunAzimuth = 20, SunElevation = 20, Cloudiness = 0.8f }),
        ("sunset", new Atmosphere
        {
            SunAzimuth = -20,
            SunElevation = 9,
            SunLight = new Colour(0.95f, 0.55f, 0.25f),
            SkyLight = new Colour(0.5f, 0.47f, 0.62f),
            Zenith = Colour.Hex(0x3B4F94),
            Horizon = Colour.Hex(0xF2A877),
        }),
    ];

    /// <summary>
    /// Covers the default shading, glossy, glossy with transparency, and unlit, in that order from
    /// negative to positive X.
    /// </summary>
    private static readonly (Material Material, Colour Colour)[] sSamples =
    [
        (new Material(), Colour.Hex(0xE8E4DA)),
        (new Material { Shading = Shading.Glossy }, Colour.Hex(0xD9362B)),
        (new Material { Shading = Shading.Glossy, Blend = Blend.Alpha }, Colour.Hex(0x1D3550).WithAlpha(0.6f)),
        (new Material { Shading = Shading.Unlit }, Colour.Hex(0xFFB900)),
    ];

    public IEnumerable<Shot> Shots => sSkies.Select(sky => new Shot($"renderer-{sky.Name}", studio =>
    {
        studio.LoadScene(() => BuildScene(sky.Atmosphere));
        studio.Look(from: new Vector3(0, 2.6f, -8), at: new Vector3(0, 1.8f, 0), fieldOfView: 60);
    }));

    private static void BuildScene(Atmosphere atmosphere)
    {
        new SceneObject("Sky").Add(new Sky(atmosphere));
        // Centred half a unit down and one unit thick, so its top lies at height 0, where the
        // samples stand. The glossy slab below tops out at -0.5 and reaches far beyond this one.
        Show(new Material(), shape => shape.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Colour.Hex(0x7FA244)));
        Show(new Material { Shading = Shading.Glossy }, shape =>
            shape.Box(new Vector3(0, -1, 0), new Vector3(7000, 1, 7000), Colour.Hex(0x1F5F7A)));
        // The strip lies in the very plane of the ground's top, and so needs the decal material to
        // be drawn over it without flicker.
        Show(new Material { IsDecal = true }, shape =>
            shape.Quad(new(-1, 0, -20), new(-1, 0, 20), new(1, 0, 20), new(1, 0, -20), Colour.Hex(0xC4935F)));
        for (var i = 0; i < sSamples.Length; i++)
        {
            // The four feet stand at -4.5, -1.5, 1.5 and 4.5, which centres the row before the
            // camera; with a radius of 1, a gap of 1 is left between neighbours.
            var (foot, (material, colour)) = (new Vector3(3 * i - 4.5f, 0, 0), sSamples[i]);
            Show(material, shape =>
            {
                // Left open because the tapered part begins on the same rim at height 1. A cap
                // there would be hidden in the solid samples but would show through the
                // transparent one.
                shape.Cylinder(foot, foot + Vector3.UnitY, 1, 1, sides: 12, colour, capped: false);
                shape.Cylinder(foot + Vector3.UnitY, foot + Vector3.UnitY * 1.6f, 1, 0.5f, sides: 12, colour);
            }).CastsShadow = true;
        }
    }

    /// <summary>
    /// The shape action is run before Show returns, so the values it captures in the loop are used
    /// at once. The renderer is returned so that a caller can set more on it, as the samples do
    /// with CastsShadow.
    /// </summary>
    private static MeshRenderer Show(Material material, Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        return new SceneObject("Sample").Add(new MeshRenderer(builder.Build(), material));
    }
}
