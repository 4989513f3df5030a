using Korvane.Platform.Graphics;

namespace Korvane.Game.Online;

/// <summary>One player in the room.</summary>
public sealed class RtmParticipant(string id)
{
    public const float NOT_FINISHED = 99999;
    public const string GuestName = "GUEST";

    public bool InRoom { get; set; } = true;

    /// <summary>The player's number in the room, in decimal.</summary>
    public string Id { get; } = id;

    /// <summary>An opponent's is whatever that player chose: show it literally, never as markup.</summary>
    public string Name { get; init; } = GuestName;

    public bool IsLocal { get; init; }

    public bool IsReady { get; set; }

    public bool RaceAgain { get; set; }

    public string VehicleName { get; set; } = "";

    public Colour BodyColor { get; set; } = Colour.White;

    public Colour RimColor { get; set; } = Colour.White;

    /// <summary>Empty for a player without a picture.</summary>
    public string AvatarURL { get; init; } = "";

    public Texture? Image { get; set; }

    public bool StartedToRace { get; set; }

    /// <summary>Seconds on the player's own race clock.</summary>
    public float FinishTime { get; set; } = NOT_FINISHED;

    public int GameVersion { get; set; }

    public int MultiplayerRaceWins { get; set; }

    public int VehiclePerformanceIndex { get; set; }

    public int DriverScore { get; set; }

    /// <summary>Forgets the last race, and keeps who the player is.</summary>
    public void Reset()
    {
        IsReady = RaceAgain = StartedToRace = false;
        BodyColor = RimColor = Colour.White;
        MultiplayerRaceWins = VehiclePerformanceIndex = DriverScore = 0;
        FinishTime = NOT_FINISHED;
        VehicleName = "";
    }
}
