/*
 * Keeps fixed colours in static fields, set once when the class is first used, so that props drawn
 * by separate methods match. Bright is a read-only view of one shared array, from which the
 * crowd's coats are picked.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>The colours that many props share.</summary>
internal static class Palette
{
    public static readonly Colour White = Colour.Hex(0xF1EEE6);
    public static readonly Colour Black = Colour.Hex(0x25272D);
    public static readonly Colour Red = Colour.Hex(0xD8392B);
    public static readonly Colour Amber = Colour.Hex(0xFFB900);
    public static readonly Colour Orange = Colour.Hex(0xF2701D);
    public static readonly Colour Blue = Colour.Hex(0x2468B4);
    public static readonly Colour Teal = Colour.Hex(0x1F9C94);
    public static readonly Colour Navy = Colour.Hex(0x1E2A44);
    public static readonly Colour Steel = Colour.Hex(0xB4BAC2);
    public static readonly Colour Iron = Colour.Hex(0x5A606B);
    public static readonly Colour Rust = Colour.Hex(0x96492E);
    public static readonly Colour Concrete = Colour.Hex(0xC6C2B8);
    public static readonly Colour Glass = Colour.Hex(0x35516E);
    public static readonly Colour Bark = Colour.Hex(0x62442F);
    public static readonly Colour Timber = Colour.Hex(0x9A6B42);
    public static readonly Colour CutWood = Colour.Hex(0xE3C088);
    public static readonly Colour Lamplight = Colour.Hex(0xFFE3A3);

    /// <summary>For banners, tents and coats.</summary>
    public static ReadOnlySpan<Colour> Bright => sBright;

    /// <summary>
    /// Static fields are set in the order they are written, so this array must stay below the
    /// colours it lists; above them it would copy values not yet set.
    /// </summary>
    private static readonly Colour[] sBright = [Red, Amber, Blue, White, Teal, Orange, Navy];
}
