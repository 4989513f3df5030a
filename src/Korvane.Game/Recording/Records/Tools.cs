using Korvane.Game.Race;

namespace QELRallyController.Recording;

public static class Tools
{
    /// <summary>Samples are more than this many seconds apart.</summary>
    public const float RECORD_INTERVAL = 0.06f;

    public static string GetObjectName() => GameScenario.Instance.VehicleName;

    /// <summary>The name of the current race's record file: there is one for each track, car and mode.</summary>
    public static string GetFileName()
    {
        var race = GameScenario.Instance;
        return $"{race.TrackName}_{race.VehicleName}_{(race.RaceMode == ERaceMode.Career ? "chge" : "srvl")}n";
    }
}
