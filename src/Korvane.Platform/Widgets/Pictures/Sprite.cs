using Korvane.Platform.Graphics;

namespace Korvane.Platform.Widgets;

/// <summary>A colour that a sprite's own runs into, towards one of its sides.</summary>
public readonly record struct Gradient(Colour To, Side Towards);

/// <summary>A tinted shape.</summary>
public class Sprite : Widget
{
    private float mFill = 1;

    public Shape Shape { get; set; } = Box.Plain;

    /// <summary>For boxes and icons.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>How much of the shape shows, 0 to 1.</summary>
    public float Fill
    {
        get => mFill;
        set => mFill = float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
    }

    /// <summary>Fills from the shape's other end.</summary>
    public bool FillsBackwards { get; set; }
}
