/*
 * Holds the fixed colours that the mesh builders mix with each car's livery. They are baked into
 * meshes that CarMeshes makes once for each kind of car and keeps, so a colour counts only at the
 * moment of building.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>The colours that all cars share.</summary>
internal static class CarPalette
{
    public static readonly Colour Void = Colour.Hex(0x0E0F12);
    public static readonly Colour Trim = Colour.Hex(0x212329);
    public static readonly Colour Rubber = Colour.Hex(0x2B2B2E);
    public static readonly Colour Dashboard = Colour.Hex(0x383C45);
    public static readonly Colour Lining = Colour.Hex(0x4F5561);
    public static readonly Colour Headlining = Colour.Hex(0x8A909C);
    public static readonly Colour Mirror = Colour.Hex(0xA9C8E6);
    public static readonly Colour Steel = Colour.Hex(0x70757E);
    public static readonly Colour Alloy = Colour.Hex(0xC5CAD2);
    public static readonly Colour White = Colour.Hex(0xF5F4EF);
    /// <summary>
    /// The alpha lets about a third of what lies behind show through, and works only with a
    /// blending material such as CarModel's glass.
    /// </summary>
    public static readonly Colour Glass = Colour.Hex(0x1C3044).WithAlpha(0.66f);
    public static readonly Colour Red = Colour.Hex(0xE5432E);
    public static readonly Colour Amber = Colour.Hex(0xFFB900);
    public static readonly Colour Green = Colour.Hex(0x46E070);
    public static readonly Colour HeadlampLens = Colour.Hex(0xC9D8E6);
    public static readonly Colour HeadlampCore = Colour.Hex(0xFFFDF0);
    public static readonly Colour SpotlampCore = Colour.Hex(0xFFEFA8);
    public static readonly Colour TailLens = Colour.Hex(0xD8121A);
    public static readonly Colour TailCore = Colour.Hex(0xFF4A3A);
}
