namespace Korvane.Game.Race;

/// <summary>The profile stores the number.</summary>
public enum ERaceMode
{
    Survival = 0,
    Career = 1,
    Multiplayer = 2,
}
