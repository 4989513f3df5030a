using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

public enum Coat
{
    Base,
    Second,
    Third,
    Black,
}

/// <summary>The regions of the body's skin.</summary>
[Flags]
public enum Zone
{
    Flank = 1 << 0,
    Nose = 1 << 1,
    Tail = 1 << 2,
    Deck = 1 << 3,
    Arches = 1 << 4,
    Floor = 1 << 5,
    Screen = 1 << 6,
    CabinSide = 1 << 7,
    Backlight = 1 << 8,
    Pillars = 1 << 9,
    Roof = 1 << 10,
    Walls = Flank | Nose | Tail | Arches,
    Tub = Walls | Deck,
    Glasshouse = Screen | CabinSide | Backlight | Pillars,
    Cabin = Glasshouse | Roof,
    All = Tub | Cabin,
}

/// <summary>A convex shape of paint that goes right through the car. Without corners, it covers its zones whole.</summary>
/// <param name="Mirrored">Repeated with the opposite x.</param>
public sealed record Patch(
    Coat Coat, Zone On = Zone.All, Aspect From = Aspect.Side, Vector2[]? Corners = null, bool Mirrored = false);

/// <summary>Painted lettering. On the side, it is painted on both sides.</summary>
public sealed record Sign(string Text, Aspect From, Vector2 At, float Height, Coat Coat);

/// <param name="Patches">In the order of painting.</param>
public sealed record Livery(
    Colour Base, Colour Second, Colour Third, int Number, IReadOnlyList<Patch> Patches, IReadOnlyList<Sign> Signs)
{
    public Colour this[Coat coat] => coat switch
    {
        Coat.Base => Base,
        Coat.Second => Second,
        Coat.Third => Third,
        _ => CarPalette.Trim,
    };
}
