using Korvane.Content.Tracks;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Effects;

/// <summary>What a tyre throws up from a surface, and what it leaves on it.</summary>
/// <param name="Cloud">Dust, smoke or spray. The alpha is the opacity of one puff.</param>
/// <param name="Trail">How much of the cloud a tyre raises just by rolling, 0 to 1.</param>
/// <param name="Debris">Stones, clods or clippings; null on a paved surface.</param>
/// <param name="Marks">The opacity of the darkest skid mark.</param>
internal sealed record SurfaceEffect(Colour Cloud, float Trail, Colour? Debris, float Marks)
{
    public static IReadOnlyDictionary<Surface, SurfaceEffect> Table { get; } = new Dictionary<Surface, SurfaceEffect>
    {
        [Surface.Tarmac] = new(Cloud: Tinted(0xECEEF2, 0.5f), Trail: 0, Debris: null, Marks: 0.7f),
        [Surface.WetTarmac] = new(Tinted(0xD5E2F0, 0.3f), 0.9f, null, 0.4f),
        [Surface.Concrete] = new(Tinted(0xF2F0EC, 0.5f), 0, null, 0.55f),
        [Surface.Gravel] = new(Tinted(0xEBD9B8, 0.62f), 0.8f, Colour.Hex(0x85796A), 0.34f),
        [Surface.Earth] = new(Tinted(0xD2B088, 0.58f), 0.6f, Colour.Hex(0x63482E), 0.36f),
        [Surface.Clay] = new(Tinted(0xE8A67A, 0.6f), 0.7f, Colour.Hex(0x86422A), 0.34f),
        [Surface.Sand] = new(Tinted(0xFAE8BE, 0.68f), 1, Colour.Hex(0xB8975C), 0.2f),
        [Surface.Mud] = new(Tinted(0x856A4C, 0.42f), 0.2f, Colour.Hex(0x3A2A1B), 0.48f),
        [Surface.Grass] = new(Tinted(0xB5B078, 0.32f), 0, Colour.Hex(0x4C7428), 0.24f),
    };

    public bool IsLoose => Debris is not null;

    private static Colour Tinted(uint rgb, float opacity) => Colour.Hex(rgb).WithAlpha(opacity);
}
