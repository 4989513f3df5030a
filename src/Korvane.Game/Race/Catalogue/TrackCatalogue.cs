/*
 * Holds the fixed table of tracks, each with its key, menu texts, mini map figures and start
 * poses. Other code names a track by key: GameScenario passes it to Find, takes the Index of the
 * entry it gets back and reads Tracks at that position. Solo poses are stored by direction of
 * travel, online poses as a pair, one for each grid slot. The table is built once and nothing here
 * changes it afterwards.
 */
using static Korvane.Game.Race.GameScenario;

namespace Korvane.Game.Race;

/// <summary>
/// The tracks. Stored bests and the online game variant depend on their order, so a new one goes last. A key is written
/// here alone: everything else that names a track uses these constants or walks <see cref="Tracks"/>.
/// docs/architecture.md lists what else a new track needs.
/// </summary>
public static class TrackCatalogue
{
    /// <summary>
    /// The profile holds the chosen track as this text, so a changed key no longer matches an
    /// earlier choice, and GameScenario then falls back to a default track.
    /// </summary>
    public const string HydroPowerStationKey = "_HydroPowerStation";
    /// <summary>
    /// The last value of this track's MiniMapInfo is "Construction2", while the other five tracks
    /// repeat their key there, so that name cannot be derived from the key.
    /// </summary>
    public const string ConstructionKey = "_Construction";
    public const string HarbourTerrainKey = "_HarbourTerrain";
    /// <summary>
    /// GameScenario compares the current track with this key to decide whether the second online
    /// car starts half a lap round.
    /// </summary>
    public const string RallyCrossKey = "_RallyCross";
    public const string LAColiseumKey = "_LAColiseum";
    public const string ForestKey = "_Forest";

    public static IReadOnlyList<TrackInfo> Tracks { get; } =
    [
        new()
        {
            // Index must equal the entry's position in the list, because GameScenario reads it
            // from here and then subscripts Tracks with it: "_RallyCross" gives 3, so Tracks[3]
            // must be that same entry.
            Index = 0,
            Key = HydroPowerStationKey,
            MenuSpriteName = "TrackHydroPower",
            MenuName = "HYDROPOWER\nSTATION",
            MiniMapInfo = new(797.9f, 785.6f, 400, 390, 199, 190, "_HydroPowerStation"),
            VehiclePosition = ByDirection(new(-360, 61.3f, -216), new(-366.3f, 61.05f, -190)),
            VehicleRotation = ByDirection(new(0, 345, 0), new(0, 167, 0)),
            MultiVehiclePosition = [new(-357.5f, 61, -216), new(-362.5f, 61, -217)],
            MultiVehicleRotation = [new(0, 347, 0), new(0, 347, 0)],
        },
        new()
        {
            Index = 1,
            Key = ConstructionKey,
            MenuSpriteName = "TrackConstruction",
            MenuName = "CONSTRUCTION\nTRACK",
            MiniMapInfo = new(390.8f, 387.4f, 200, 198, 101, 100, "Construction2"),
            VehiclePosition = ByDirection(new(148.88f, 11.23f, -126.74f), new(154.424f, 10.81f, -92.45f)),
            VehicleRotation = ByDirection(new(0, 12, 0), new(0, 190, 0)),
            MultiVehiclePosition = [new(153, 10.76f, -124.63f), new(148.8f, 10.83f, -124.62f)],
            MultiVehicleRotation = [new(0, 2, 359), new(0, 2, 1)],
        },
        new()
        {
            Index = 2,
            Key = HarbourTerrainKey,
            MenuSpriteName = "TrackHarbour",
            MenuName = "HARBOUR",
            MiniMapInfo = new(896.4f, 622.4f, 450, 316, 228, 170, "_HarbourTerrain"),
            VehiclePosition = ByDirection(new(-111.27f, 5.58f, -114.41f), new(-86.56f, 5.88f, -113.15f)),
            VehicleRotation = ByDirection(new(0, 91.4f, 0), new(0, 270, 0)),
            MultiVehiclePosition = [new(-111.31f, 5.58f, -115.94f), new(-111.2f, 5.58f, -111.51f)],
            MultiVehicleRotation = [new(0, 91.4f, 0), new(0, 91.4f, 0)],
        },
        new()
        {
            Index = 3,
            Key = RallyCrossKey,
            MenuSpriteName = "TrackRallyCross",
            MenuName = "RALLY CROSS",
            MiniMapInfo = new(488, 454.7f, 250, 232, 165, 111, "_RallyCross"),
            VehiclePosition = ByDirection(new(57.46f, 7.07f, 16.34f), new(30.3f, 1.65f, 16.58f)),
            VehicleRotation = ByDirection(new(8.67f, 270, -0.43f), new(343.83f, 90, 0)),
            MultiVehiclePosition = [new(57.46f, 7.07f, 16.34f), new(56.88f, 7.4f, 3.3f)],
            MultiVehicleRotation = [new(8.67f, 270, -0.43f), new(8.67f, 270, -0.43f)],
        },
        new()
        {
            Index = 4,
            Key = LAColiseumKey,
            MenuSpriteName = "TrackLAColliseum",
            MenuName = "STADIUM",
            MiniMapInfo = new(1116.2f, 784.1f, 512, 359, 293, 253, "_LAColiseum"),
            VehiclePosition = ByDirection(new(101.74f, 6.46f, 10), new(33.55f, -4.31f, 11.6f)),
            VehicleRotation = ByDirection(new(3.22f, 272, 0.24f), new(-4.1f, 90.73f, -0.56f)),
            MultiVehiclePosition = [new(101.89f, 6.48f, 14.08f), new(101.89f, 6.48f, 6.62f)],
            MultiVehicleRotation = [new(3.22f, 272, 0.24f), new(3.22f, 272, 0.24f)],
        },
        new()
        {
            Index = 5,
            Key = ForestKey,
            MenuSpriteName = "TrackForest",
            MenuName = "FOREST",
            MiniMapInfo = new(560.92f, 656.4f, 438, 512, 225, 244, "_Forest"),
            VehiclePosition = ByDirection(new(52, 0.95f, 144), new(12.37f, 0.97f, 143.9f)),
            VehicleRotation = ByDirection(new(-0.57f, 270.87f, 0.36f), new(359.7f, 90.35f, -0.47f)),
            MultiVehiclePosition = [new(52, 0.97f, 147.36f), new(52, 0.97f, 141.4f)],
            MultiVehicleRotation = [new(-0.577f, 270.88f, 0.36f), new(-0.577f, 270.88f, 0.36f)],
        },
    ];

    /// <summary>
    /// Compares the whole key, case included. "_Forest" finds the entry with Index 5, while
    /// "Forest" gives null, which GameScenario turns into -1 and treats as unknown.
    /// </summary>
    public static TrackInfo? Find(string key) => Tracks.FirstOrDefault(track => track.Key == key);

    /// <summary>
    /// True means forward, as in GameScenario.IsRacingForward. Both arguments have the same type,
    /// so the compiler does not notice if they are swapped.
    /// </summary>
    private static Dictionary<bool, Vector3> ByDirection(Vector3 forward, Vector3 reverse) =>
        new() { [true] = forward, [false] = reverse };
}
