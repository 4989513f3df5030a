namespace Korvane.Game.Profile;

/// <summary>What the achievements need to know of the race's drift scoring.</summary>
public interface IDriftStates
{
    /// <summary>The points of the running drift.</summary>
    int GetInstantDrift();

    bool GetIsDrifting();
}
