namespace Korvane.Game.Profile;

public sealed partial class PlayerData
{
    public const int FirstPlayedVersionNotSet = 99999;
    public const int FirstPlayedDateNotSet = 2015010100;

    private const string FirstCar = "LanciaIntegrale";

    /// <summary>The newest version that was ever started.</summary>
    public int SoftwareVersion { get => Get(SW_VERSION, 100); set => Set(SW_VERSION, value); }

    public int FirstPlayedVersion { get => Get(FIRST_VS, FirstPlayedVersionNotSet); set => Set(FIRST_VS, value); }

    /// <summary>The local date and hour of the first start, as the number yyyyMMddHH.</summary>
    public int FirstPlayedDate2 { get => Get(FIRST_DATE_2, FirstPlayedDateNotSet); set => Set(FIRST_DATE_2, value); }

    public string SelectedVehicleName
    {
        get => Get(SELECTED_VEHICLE_NAME, FirstCar);
        set => SetUnlessEmpty(SELECTED_VEHICLE_NAME, value);
    }

    public string VehicleOnPlatformName
    {
        get => Get(VEHICLE_ON_PLATFORM_NAME, "ford_focus_rs_rx");
        set => SetUnlessEmpty(VEHICLE_ON_PLATFORM_NAME, value);
    }

    /// <summary>Car keys joined by commas.</summary>
    public string OwnedVehicles { get => Get(OWNED_VEHICLES, FirstCar); set => SetUnlessEmpty(OWNED_VEHICLES, value); }

    /// <summary>The balance. Every change also counts towards the lifetime money earned or spent.</summary>
    public int Cash
    {
        get => Get(CASH, 5000);
        set
        {
            var change = (long)value - Cash;
            if (change > 0)
            {
                GameStat.MoneyEarned = Money.Add(GameStat.MoneyEarned, change);
            }
            else
            {
                GameStat.MoneySpend = Money.Add(GameStat.MoneySpend, -change);
            }

            Set(CASH, value);
        }
    }

    /// <summary>Pays into the balance, or out of it when negative. The balance stops at either end of a whole number.</summary>
    public void AddCash(long amount) => Cash = Money.Add(Cash, amount);

    /// <summary>The last career level passed; -1 for none.</summary>
    public int LastUnlockedCarrierIndex { get => Get(LAST_UNLOCKED_CARRIER, -1); set => Set(LAST_UNLOCKED_CARRIER, value); }

    public bool LastCarrierCompleted { get => Get(LAST_CARRIER_COMPLETED, false); set => Set(LAST_CARRIER_COMPLETED, value); }

    /// <summary>Survival races finished.</summary>
    public int SurvivalRaceCount { get => Get(SURVIVAL_RACE_COUNT, 0); set => Set(SURVIVAL_RACE_COUNT, value); }

    /// <summary>Races started, in any mode.</summary>
    public int TotalRaceInstance { get => Get(TOTAL_RACE_INSTANCE, 0); set => Set(TOTAL_RACE_INSTANCE, value); }

    /// <summary>Every online win, those against friends included.</summary>
    public int MultiplayerRaceWins { get => Get(MULTIPLAYER_RACE_WINS, 0); set => Set(MULTIPLAYER_RACE_WINS, value); }

    public int FriendMultiplayerRaceWins
    {
        get => Get(FRIEND_MULTIPLAYER_RACE_WINS, 0);
        set => Set(FRIEND_MULTIPLAYER_RACE_WINS, value);
    }

    // Every track is open from the start; these flags only travel with the cloud save.
    public bool HydroPowerEnabled { get => Get(HYDRO_POWER_ENABLED, false); set => Set(HYDRO_POWER_ENABLED, value); }

    public bool LACollesiumEnabled { get => Get(LA_COLLESIUM_ENABLED, true); set => Set(LA_COLLESIUM_ENABLED, value); }

    public bool ForestEnabled { get => Get(FOREST_ENABLED, false); set => Set(FOREST_ENABLED, value); }

    public bool ConstructionEnabled { get => Get(CONSTUCTION_ENABLED, false); set => Set(CONSTUCTION_ENABLED, value); }

    public bool HarbournEnabled { get => Get(HARBOUR_ENABLED, false); set => Set(HARBOUR_ENABLED, value); }

    public bool RallyCrossEnabled { get => Get(RALLY_CROSS_ENABLED, false); set => Set(RALLY_CROSS_ENABLED, value); }

    public bool OwnsVehicle(string vehicleName) => OwnedVehicles.Split(',').Contains(vehicleName);

    public float GetAchievementPercentage(string achievementID) => Get(achievementID, 0f);

    public void SetAchievementPercentage(string achievementID, float percentage) => Set(achievementID, percentage);
}
