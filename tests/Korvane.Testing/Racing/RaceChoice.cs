using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Testing.Driving;

namespace Korvane.Testing.Racing;

/// <summary>What a player would choose in the menus before a race.</summary>
public sealed record RaceChoice
{
    private RaceChoice(string trackKey, int? level) => (TrackKey, Level) = (trackKey, level);

    /// <summary>The row of the career, from 0; null for survival.</summary>
    public int? Level { get; }

    public string CarKey { get; init; } = CarCatalogue.Cars[0].Key;

    /// <summary>Of all four upgrades.</summary>
    public int UpgradeLevel { get; init; } = Upgrades.Stock;

    private string TrackKey { get; }

    public static RaceChoice Survival(string trackKey) => new(trackKey, null);

    public static RaceChoice Career(int level) => new("", level);

    /// <summary>Makes this the selection that <see cref="GameLoader.LoadGame"/> loads.</summary>
    public void Select()
    {
        var scenario = GameScenario.Instance;
        if (Level is { } level)
        {
            (scenario.RaceMode, scenario.CurrentChallangeData) = (ERaceMode.Career, scenario.Carriers[level]);
        }
        else
        {
            (scenario.RaceMode, scenario.TrackName) = (ERaceMode.Survival, TrackKey);
        }

        scenario.VehicleName = CarKey;
        // The lessons of a first race would hold up every test and measurement.
        PlayerData.Instance.ShowTutorial = false;
        PlayerData.VehicleInfo.GetVehicleInfoByName(CarKey)?.UpgradeTo(UpgradeLevel);
    }
}
