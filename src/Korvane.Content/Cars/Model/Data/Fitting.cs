namespace Korvane.Content.Cars;

/// <summary>
/// Where a flat shape is seen from, and so what its two numbers mean: x and y from the front and the back, z and y from the
/// side, x and z from the top.
/// </summary>
public enum Aspect
{
    Front,
    Back,
    Side,
    Top,
}

public enum FittingKind
{
    Panel,
    Grille,
    Headlamp,
    TailLamp,
    Indicator,
    ReversingLamp,

    /// <summary>Carries the car's name.</summary>
    Plate,
}

/// <summary>A flat part on the body. One that is off the middle is repeated on the other side.</summary>
/// <param name="Round">0 is a rectangle, 1 an ellipse; in between, the corners are cut.</param>
/// <param name="Tilt">How much the shape climbs per metre of its first axis.</param>
/// <param name="Taper">How much wider it is at the top than in the middle, as a share of its width.</param>
public sealed record Fitting(
    FittingKind Kind, Aspect From, Vector2 At, Vector2 Size, float Round = 0, float Tilt = 0, float Taper = 0);
