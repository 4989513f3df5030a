using Korvane.Platform.Storage;

namespace Korvane.Platform.Widgets;

/// <summary>What a <see cref="Sprite"/> draws inside its rectangle. Lengths are widget units.</summary>
public abstract record Shape;

/// <summary>A rectangle or a slanted plate. It fills from the left.</summary>
/// <param name="Slant">How far the sides lean to the right for each unit of height; the middle row keeps its place.</param>
/// <param name="Outline">Draws only an edge this thick; 0 is solid.</param>
/// <param name="Blur">The width of a soft edge, for shadows and glows.</param>
/// <param name="Segments">Cuts the box into this many cells, <paramref name="Gap"/> apart.</param>
public sealed record Box(
    float Slant = 0, float CornerRadius = 0, float Outline = 0, float Blur = 0, int Segments = 1, float Gap = 0) : Shape
{
    public static Box Plain { get; } = new();
}

/// <summary>A disc, a ring or a part of one. It fills along its sweep.</summary>
/// <param name="Thickness">From the rim inwards; 0 reaches the centre.</param>
/// <param name="Start">Degrees clockwise from the top.</param>
/// <param name="Sweep">Degrees; negative runs anticlockwise.</param>
/// <param name="Blur">The width of a soft edge, for shadows and glows.</param>
/// <param name="Segments">Cuts the arc into this many ticks, <paramref name="Gap"/> degrees apart.</param>
public sealed record Arc(
    float Thickness = 0, float Start = 0, float Sweep = 360, float Blur = 0, int Segments = 1, float Gap = 0) : Shape
{
    public static Arc Disc { get; } = new();
}

/// <summary>The drawing content/art/NAME.svg, stretched over the rectangle. It fills from the left.</summary>
public sealed record Icon(string Name) : Shape
{
    public static string Folder => JsonFile.ContentPath("art");

    public string FilePath => Path.Combine(Folder, $"{Name}.svg");
}
