namespace Korvane.Game.Profile;

/// <summary>What the speedometers count in.</summary>
public sealed record SpeedUnit(string Name, float PerKilometreAnHour)
{
    /// <summary>By <see cref="PlayerData.Units"/>.</summary>
    public static IReadOnlyList<SpeedUnit> All { get; } = [new("KM/H", 1), new("MPH", 0.621371f)];

    public static SpeedUnit Chosen => All.ElementAtOrDefault(PlayerData.Instance.Units) ?? All[0];
}
