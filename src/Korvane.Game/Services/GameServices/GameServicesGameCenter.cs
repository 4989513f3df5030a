/*
 * Signs in once from Initialize and reports the result through OnAuthenticatedEvent, then fetches
 * the player's photo. Saved games need no choice by the player: ShowSaveGameUI reads the first
 * slot listed into LastOpenedSaveGameData, and SaveGame commits to one fixed file name. Both
 * answer with a failure when the platform has no saved games.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Storage;

namespace Korvane.Game.Services;

/// <summary>
/// Game services for a platform that signs the player in and out by itself, and keeps one saved game with no chooser.
/// </summary>
public sealed class GameServicesGameCenter : GameServiceInterface
{
    private const string FileName = "myCloudFile00";

    /// <summary>
    /// The base method is not called, because the leaderboard identifiers come from IosLeaderboards
    /// here.
    /// </summary>
    public override void Initialize()
    {
        Platform.SignIn(OnAuthenticated);
        LeaderBoardIDs = Settings.Current.Services.IosLeaderboards;
    }

    /// <summary>
    /// The callback is not called, so a caller must listen to OnAuthenticatedEvent instead.
    /// </summary>
    public override void SignIn(Action<bool>? connectionState, bool silent) { }

    public override void SignOut() { }

    public override bool IsSaveLoadAuthenticated() => true;

    /// <summary>The outcome only goes to the log.</summary>
    public override void UnlockAchievement(string achievementID, Action<bool>? callback) =>
        Platform.ReportProgress(achievementID, Unlocked, reported => Log($"Achievement {achievementID} reported: {reported}"));

    public override void ShowSaveGameUI(Action<string[]?, string> OnSavedGameOpened)
    {
        // Cleared first, so that a failed read cannot leave older data for LoadGameData.
        LastOpenedSaveGameData = null;
        if (Platform.SavedGames is not { } savedGames)
        {
            Answer(succeeded: false);
            return;
        }

        savedGames.List(slots =>
        {
            // A null list is an error. An empty one is a success whose summary is three dashes,
            // since there is no record to summarise.
            if (slots is [var first, ..])
            {
                savedGames.Read(first.FileName, data => Answer(succeeded: (LastOpenedSaveGameData = data) is not null));
            }
            else
            {
                Answer(succeeded: slots is not null);
            }
        });

        void Answer(bool succeeded) =>
            OnSavedGameOpened(succeeded ? Summarise(LastOpenedSaveGameData, absent: "") : null, succeeded ? Success : Error);
    }

    public override void SaveGame(byte[] savedData, string description, Picture? image, Action<bool> OnComplete)
    {
        if (Platform.SavedGames is { } savedGames)
        {
            // The description and the cover given by the caller are not stored.
            savedGames.Commit(FileName, savedData, description: "", cover: [], saved => FinishSave(savedData, saved, OnComplete));
        }
        else
        {
            OnComplete(false);
        }
    }

    private void OnAuthenticated(bool signedIn)
    {
        RaiseAuthenticated(signedIn);
        if (!signedIn)
        {
            Log("Authentication failed");
            return;
        }

        Platform.LoadPhoto(OnPhotoLoaded);
        Platform.FetchIdentityProof(proof => Log(proof is null ? "No identity proof" : $"Identity proof of length {proof.Length}"));
    }

    private void OnPhotoLoaded(Picture? photo)
    {
        // Without a photo the guest's picture stands in, and the waiting action is kept for a
        // later photo; with one it is called and forgotten.
        PlayerAvatarTexture = photo ?? GuestAvatarTexture;
        if (photo is not null)
        {
            OnProfilePhotoReadyAction?.Invoke(photo);
            OnProfilePhotoReadyAction = null;
        }
    }
}
