using Korvane.Game.Profile;
using QELLibraries;

namespace Korvane.Game.Race;

/// <summary>
/// What there is to race, and what the player has chosen to race next. Whatever the profile holds, the track and the
/// career level that come out of here are the catalogue's.
/// </summary>
public sealed partial class GameScenario : QELSingletone<GameScenario>
{
    private const int LargestVideoReward = 10000;

    private readonly IReadOnlyList<string> mVehicleList = [.. CarCatalogue.Cars.Select(car => car.Key)];
    private ChallengeData[] mCarriers = [];
    private string mVehicle = "";
    private bool mInitiated;

    public GameScenario() => Init();

    public IReadOnlyList<string> TrackList { get; } = [.. TrackCatalogue.Tracks.Select(track => track.Key)];

    public IReadOnlyList<ChallengeData> Carriers => mCarriers;

    public ERaceMode RaceMode
    {
        get => (ERaceMode)Player.SelectedRaceMode is var mode && Enum.IsDefined(mode) ? mode : ERaceMode.Survival;
        set => Player.SelectedRaceMode = (int)value;
    }

    /// <summary>Empty until the garage selects a car. A car on trial is not remembered for the next run.</summary>
    public string VehicleName
    {
        get => mVehicle;
        set
        {
            mVehicle = value;
            if (Player.OwnsVehicle(value))
            {
                Player.SelectedVehicleName = value;
            }
        }
    }

    public string OpponentVehicleName { get; set; } = "";

    /// <summary>"Random" or "Friend".</summary>
    public string MultiplayerRaceMode { get; set; } = "Random";

    /// <summary>The game was updated since the last run.</summary>
    public bool ShowWhatIsNew { get; set; }

    /// <summary>The last race passed the newest career level, so the menu opens on the career list.</summary>
    public bool ChallangePassedNew { get; set; }

    /// <summary>In an online race, the local player starts from the second slot.</summary>
    public bool PlayerIsSecond { get; set; }

    /// <summary>Online races remember a track of their own. A career level's track also becomes the survival choice.</summary>
    public string TrackName
    {
        get => RaceMode switch
        {
            ERaceMode.Career => Player.SelectedTrackName = CurrentChallangeData.Level,
            ERaceMode.Multiplayer => KnownTrackOr(Player.SelectedMultiplayerTrackName, PlayerData.DefaultMultiplayerTrack),
            _ => KnownTrackOr(Player.SelectedTrackName, PlayerData.DefaultTrack),
        };
        set
        {
            if (RaceMode == ERaceMode.Multiplayer)
            {
                Player.SelectedMultiplayerTrackName = value;
            }
            else
            {
                Player.SelectedTrackName = value;
            }
        }
    }

    public int TrackIndex => IndexOfTrack(TrackName);

    public string TrackDataName => TrackCatalogue.Tracks[TrackIndex].DataName;

    public TrackInfo CurrentTrackInfo =>
        RaceMode == ERaceMode.Career ? CurrentChallangeData.TrackInfo : TrackCatalogue.Tracks[TrackIndex];

    /// <summary>Only career levels are ever driven in reverse.</summary>
    public bool IsRacingForward => RaceMode != ERaceMode.Career || CurrentChallangeData.ForwardDirection;

    /// <summary>On rally cross the second online slot lies beside the first, yet half a lap round.</summary>
    public bool StartsHalfALapRound => Config.Game.Multiplayer.MultiplayerEnabled
        && RaceMode == ERaceMode.Multiplayer && PlayerIsSecond && TrackName == TrackCatalogue.RallyCrossKey;

    /// <summary>One past the last row for a player who has finished the career, until the row is first asked for.</summary>
    public int CurentCarrierIndex { get; private set; }

    public ChallengeData CurrentChallangeData
    {
        get => mCarriers[CurentCarrierIndex = Math.Clamp(CurentCarrierIndex, 0, mCarriers.Length - 1)];
        set => CurentCarrierIndex = value.Index;
    }

    /// <summary>The last career level passed; -1 for none.</summary>
    public int LastUnlockedCarrierIndex
    {
        get => Math.Clamp(Player.LastUnlockedCarrierIndex, -1, mCarriers.Length - 1);
        set => Player.LastUnlockedCarrierIndex = value;
    }

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>Runs once. The career's awards are fixed here, from the remote settings as they stand.</summary>
    public void Init()
    {
        if (mInitiated)
        {
            return;
        }

        RegisterCars();
        mCarriers = CareerCatalogue.Build(RemoteConfig.Instance.CarierModeBaseMoney, RemoteConfig.Instance.CarierModeIncrement);
        CurentCarrierIndex = LastUnlockedCarrierIndex + 1;
        NoteThisStart();
        mInitiated = true;
    }

    public IReadOnlyList<string> GetVehicleList() => mVehicleList;

    /// <summary>A video pays more to a player who has had more money.</summary>
    public int CalculateCashRewardForVideoAd()
    {
        var remote = RemoteConfig.Instance;
        var wealth = (long)Player.Cash + Player.GameStat.MoneySpend;
        var bonus = remote.RewardedCashDivident == 0 ? 0 : wealth / remote.RewardedCashDivident;
        var steps = MathF.Round((float)(remote.RewardedCashBase + bonus) / remote.RewardedCashRound);
        var reward = (int)(steps * remote.RewardedCashRound);
        return reward < remote.RewardedCashBase ? remote.RewardedCashBase : Math.Min(reward, LargestVideoReward);
    }

    /// <summary>The car that the lucky wheel offers: the cheapest that the player lacks and would still want.</summary>
    public string GetDesirableVehicle()
    {
        var prizes = CarCatalogue.PrizesFor(Player.GameStat.PlayerQualityLevel);
        return prizes.FirstOrDefault(car => !Player.OwnsVehicle(car.Key), CarCatalogue.Cars[^1]).Key;
    }

    private static void RegisterCars()
    {
        foreach (var car in CarCatalogue.Cars)
        {
            if (PlayerData.VehicleInfo.CreateVehicleInfoInstance(car.Key, car.StoredIndex) is { } info)
            {
                info.Price = car.Price;
                info.UpgradeCost = car.UpgradeCost;
                info.GarageHeightOffset = CarCatalogue.GarageHeightOffset;
                info.TestModeRequiredAd = car.TrialVideos;
            }
        }
    }

    private static int IndexOfTrack(string key) => TrackCatalogue.Find(key)?.Index ?? -1;

    private static string KnownTrackOr(string key, string fallback) => IndexOfTrack(key) >= 0 ? key : fallback;

    private void NoteThisStart()
    {
        if (Player.FirstPlayedVersion == PlayerData.FirstPlayedVersionNotSet)
        {
            Player.FirstPlayedVersion = Config.Game.SoftwareVersion;
        }

        if (Player.SoftwareVersion < Config.Game.SoftwareVersion)
        {
            Player.SoftwareVersion = Config.Game.SoftwareVersion;
            ShowWhatIsNew = Player.FirstPlayedVersion != Config.Game.SoftwareVersion;
        }

        if (Player.FirstPlayedDate2 == PlayerData.FirstPlayedDateNotSet)
        {
            Player.FirstPlayedDate2 = QELUtils.Instance.GetDate();
        }
    }
}
