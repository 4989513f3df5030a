using System.Globalization;
using Korvane.Platform.Graphics;
using Korvane.Platform.Services;
using Korvane.Platform.Storage;
using QELLibraries;
using static Korvane.Game.Profile.PlayerData;

namespace Korvane.Game.Services;

/// <summary>
/// The game's one entry to sign-in, leaderboards, achievements and saved games. Nothing here throws: a failure is a false
/// answer or a status. A cloud save is <see cref="ShowSaveGameUI"/>, then <see cref="SaveGame"/> or <see cref="LoadGameData"/>.
/// </summary>
public abstract class GameServiceInterface
{
    /// <summary>The leaderboard of online wins. Each of the others goes by its track's key.</summary>
    public const string MultiplayerLeaderboard = "Multiplayer";

    // How opening a slot ended.
    public const string Success = "success";
    public const string Closed = "closed";
    public const string Error = "error";

    protected const double Unlocked = 100;
    protected const string Unknown = "-";

    private static GameServiceInterface? sInstance;

    static GameServiceInterface() => ProcessState.OnReset(() => sInstance = null);

    /// <summary>True after signing in; false after signing out, or failing to sign in.</summary>
    public event Action<bool>? OnAuthenticatedEvent;

    public static GameServiceInterface Instance
    {
        get
        {
            if (sInstance is null)
            {
                sInstance = new GameServicesGooglePlay();
                sInstance.Initialize();
            }

            return sInstance;
        }
    }

    public virtual string PlayerName => Platform.Player?.Name ?? "";

    public virtual string PlayerID => Platform.Player?.Id ?? "";

    /// <summary>Empty when there is no picture.</summary>
    public virtual string PlayerAvatarURL => "";

    public Picture? PlayerAvatarTexture { get; protected set; }

    public Picture? GuestAvatarTexture { get; set; }

    protected static IGameServices Platform => ServiceHub.Current.Games;

    protected IReadOnlyDictionary<string, string> LeaderBoardIDs { get; set; } = new Dictionary<string, string>();

    protected Action<Picture?>? OnProfilePhotoReadyAction { get; set; }

    /// <summary>What the open slot holds.</summary>
    protected byte[]? LastOpenedSaveGameData { get; set; }

    public virtual void Initialize() => LeaderBoardIDs = Settings.Current.Services.Leaderboards;

    public abstract void SignIn(Action<bool>? connectionState, bool silent);

    public abstract void SignOut();

    public virtual bool IsAuthenticated() => Platform.Player is not null;

    public abstract bool IsSaveLoadAuthenticated();

    public void ShowLeaderboardUI() => Platform.ShowLeaderboards();

    public void ShowAchievementsUI() => Platform.ShowAchievements();

    public virtual void UnlockAchievement(string achievementID, Action<bool>? callback) =>
        Platform.ReportProgress(achievementID, Unlocked, callback);

    /// <param name="leaderboard">A track's key, or <see cref="MultiplayerLeaderboard"/>.</param>
    public void ReportScore(string leaderboard, long score)
    {
        const string Failure = "GAME SERVICES REPORTSCORE ERROR ";
        if (!LeaderBoardIDs.TryGetValue(leaderboard, out var id))
        {
            Log(Failure + leaderboard);
            return;
        }

        Platform.ReportScore(id, score, reported =>
        {
            if (!reported)
            {
                Log(Failure + id);
            }
        });
    }

    /// <summary>Answers at once, and again if the player's picture arrives later.</summary>
    public void GetAvatarTexture(Action<Picture?> onReady)
    {
        OnProfilePhotoReadyAction = onReady;
        onReady((IsAuthenticated() ? PlayerAvatarTexture : null) ?? GuestAvatarTexture);
    }

    /// <summary>
    /// Opens a slot. The answer is its summary (cash, number of cars, date) and a status; a new slot has no summary.
    /// </summary>
    public abstract void ShowSaveGameUI(Action<string[]?, string> OnSavedGameOpened);

    /// <param name="image">The slot's cover; null takes a picture of the screen.</param>
    public abstract void SaveGame(byte[] savedData, string description, Picture? image, Action<bool> OnComplete);

    /// <summary>Answers null when no slot with data is open.</summary>
    public void LoadGameData(Action<byte[]?> OnComplete) => OnComplete(LastOpenedSaveGameData);

    protected static void Log(string message) => QELUtils.Instance.Log(message);

    /// <param name="absent">Stands for a value that a readable record lacks.</param>
    protected static string[] Summarise(byte[]? record, string absent)
    {
        if (record is not { Length: > 0 } || !SerializableDictionary.Deserialize(record))
        {
            return [Unknown, Unknown, Unknown];
        }

        return
        [
            SerializableDictionary.GetValue(CASH) is int cash ? cash.ToString(CultureInfo.InvariantCulture) : absent,
            VehicleInfo.GetOwnedVehicleCount(fromSerializedData: true).ToString(CultureInfo.InvariantCulture),
            SerializableDictionary.GetValue(SAVED_TO_CLOUD_DATE) as string ?? absent,
        ];
    }

    protected void RaiseAuthenticated(bool signedIn) => OnAuthenticatedEvent?.Invoke(signedIn);

    /// <summary>Remembers what was saved, so that loading right after saving does not bring back the slot's older data.</summary>
    protected void FinishSave(byte[] savedData, bool saved, Action<bool> onComplete)
    {
        if (saved)
        {
            LastOpenedSaveGameData = savedData;
        }

        onComplete(saved);
    }
}
