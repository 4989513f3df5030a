namespace Korvane.Game.Race;

/// <summary>The race clock of a mode.</summary>
public interface IGameTimeInterface
{
    /// <summary>The time is running low.</summary>
    event Action? OnGameTimeRemainLessEvent;

    /// <summary>The clock as the HUD shows it.</summary>
    string GetGameTime();

    /// <summary>Seconds.</summary>
    float GetGameTimeF();
}
