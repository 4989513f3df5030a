namespace Korvane.Game.Race;

/// <param name="Key">Also the address of the car's asset.</param>
/// <param name="StoredIndex">Ties the car to its values in the profile, so it never changes.</param>
/// <param name="TrialVideos">Videos to watch for a free trial drive.</param>
/// <param name="RearWheelDrive">
/// Such a car is harder to drive, so its races pay a bonus, and the garage says so beside "RWD". Its tuning in content/cars
/// must drive the rear wheels alone; every other car drives all four.
/// </param>
public sealed record CarListing(
    string Key, int StoredIndex, int Price, int UpgradeCost, int TrialVideos, bool RearWheelDrive = false);

/// <summary>The cars, in the order in which the garage shows them.</summary>
public static class CarCatalogue
{
    /// <summary>Metres.</summary>
    public const float GarageHeightOffset = 0.13f;

    public static IReadOnlyList<CarListing> Cars { get; } =
    [
        new("LanciaIntegrale", StoredIndex: 0, Price: 0, UpgradeCost: 100, TrialVideos: 0),
        new("ToyotaCelica", StoredIndex: 10, Price: 17500, UpgradeCost: 150, TrialVideos: 1),
        new("LanciaStratos", StoredIndex: 11, Price: 24000, UpgradeCost: 200, TrialVideos: 1, RearWheelDrive: true),
        new("Fiat131", StoredIndex: 15, Price: 27000, UpgradeCost: 220, TrialVideos: 1, RearWheelDrive: true),
        new("206WRC", StoredIndex: 1, Price: 30000, UpgradeCost: 250, TrialVideos: 1),
        new("xsarawrc", StoredIndex: 2, Price: 60000, UpgradeCost: 500, TrialVideos: 1),
        new("FocusWRC", StoredIndex: 5, Price: 70000, UpgradeCost: 500, TrialVideos: 1),
        new("Impreza", StoredIndex: 3, Price: 70000, UpgradeCost: 500, TrialVideos: 1),
        new("LancerWRC", StoredIndex: 6, Price: 75000, UpgradeCost: 650, TrialVideos: 1),
        new("I20WRC", StoredIndex: 9, Price: 120000, UpgradeCost: 1000, TrialVideos: 1),
        new("CitroenDS3", StoredIndex: 8, Price: 130000, UpgradeCost: 1000, TrialVideos: 1),
        new("PoloWRC", StoredIndex: 7, Price: 140000, UpgradeCost: 1000, TrialVideos: 2),
        new("Renault5", StoredIndex: 12, Price: 150000, UpgradeCost: 1000, TrialVideos: 2, RearWheelDrive: true),
        new("205WRC", StoredIndex: 13, Price: 150000, UpgradeCost: 1000, TrialVideos: 2, RearWheelDrive: true),
        new("FiestaWRC", StoredIndex: 4, Price: 300000, UpgradeCost: 1500, TrialVideos: 2),
        new("ford_focus_rs_rx", StoredIndex: 14, Price: 600000, UpgradeCost: 300, TrialVideos: 2),
    ];

    /// <summary>Null for a key that is no car.</summary>
    public static CarListing? Find(string key) => Cars.FirstOrDefault(car => car.Key == key);

    /// <summary>The cars that the lucky wheel may offer a player of that quality level, cheapest first.</summary>
    public static IEnumerable<CarListing> PrizesFor(int qualityLevel)
    {
        var cheapest = qualityLevel switch
        {
            < 12 => "206WRC",
            < 20 => "LancerWRC",
            < 30 => "PoloWRC",
            _ => "FiestaWRC",
        };
        return Cars.SkipWhile(car => car.Key != cheapest);
    }
}
