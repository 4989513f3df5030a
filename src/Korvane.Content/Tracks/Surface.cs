namespace Korvane.Content.Tracks;

/// <summary>What a wheel can stand on.</summary>
public enum Surface
{
    Tarmac,
    WetTarmac,
    Concrete,
    Gravel,
    Earth,
    Clay,
    Sand,
    Mud,
    Grass,
}
