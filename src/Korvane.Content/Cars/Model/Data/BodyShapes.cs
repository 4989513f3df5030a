namespace Korvane.Content.Cars;

/// <summary>The body below the windows.</summary>
/// <param name="Nose">Height of the shoulder line at the nose.</param>
/// <param name="Cowl">The same at the foot of the windscreen.</param>
/// <param name="Hip">The same over the rear axle.</param>
/// <param name="Tail">The same at the tail.</param>
/// <param name="NoseSweep">How far the front corners lie behind the middle of the nose.</param>
/// <param name="NoseRake">How far the face leans back between the bumper and the bonnet.</param>
public sealed record TubShape(
    float Nose, float Cowl, float Hip, float Tail, float NoseSweep, float NoseRake, float TailSweep, float TailRake);

/// <summary>The windows and the roof. The first four are z along the middle of the car.</summary>
/// <param name="RoofDrop">How much lower the roof ends than its highest point.</param>
/// <param name="Lean">How much each side leans in.</param>
/// <param name="RearPillar">Width of the panel behind the side windows.</param>
public sealed record CabinShape(
    float ScreenFoot, float RoofFront, float RoofRear, float BackFoot, float RoofDrop, float Lean, float RearPillar);

/// <param name="Flare">How far an arch stands out from the doors.</param>
/// <param name="Spread">Along the car, how far from its lip an arch meets the body.</param>
/// <param name="Squareness">2 is a half circle, 4 nearly a box.</param>
public sealed record ArchShape(float Flare, float Spread, float Squareness);

/// <param name="SpokeWidth">The share of the wheel's face that the spokes fill.</param>
public sealed record RimStyle(int Spokes, float SpokeWidth, Korvane.Platform.Graphics.Colour Colour);

/// <summary>A wing or a spoiler. One that is clear of the body gets posts.</summary>
/// <param name="At">The z and y of its leading edge.</param>
/// <param name="Rise">How much higher the trailing edge is.</param>
/// <param name="Plates">How far the end plates reach down; 0 for none.</param>
public sealed record Wing(Vector2 At, float Span, float Chord, float Rise, float Plates, Coat Coat);

public enum Extra
{
    LampPod,
    BumperLamps,
    RoofLamps,
    RoofScoop,
    BonnetScoop,
    Splitter,
    Canards,
    Diffuser,
    Skirts,
    Louvres,
    RoofRack,
    LoadBed,
    Fin,
}
