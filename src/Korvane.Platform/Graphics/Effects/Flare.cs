namespace Korvane.Platform.Graphics;

/// <summary>The glare round a lamp that shines along its object's forward axis.</summary>
public sealed class Flare : Drawn<Flare>
{
    public Colour Colour { get; init; } = Colour.White;

    /// <summary>Sets the glare's size on screen, whatever the lamp's distance. 0 shows none.</summary>
    public float Brightness { get; set; }
}
