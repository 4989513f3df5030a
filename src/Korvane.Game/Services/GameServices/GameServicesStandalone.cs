/*
 * Keeps a single saved game as Base64 text under one preference key. SaveGame encodes and stores
 * the bytes, and ShowSaveGameUI decodes them into LastOpenedSaveGameData and calls back before it
 * returns, without opening a screen.
 */
using System.Buffers.Text;
using Korvane.Platform.Graphics;
using Korvane.Platform.Storage;

namespace Korvane.Game.Services;

/// <summary>Game services without an account: everyone is a guest, and the one saved game lies among the preferences.</summary>
public sealed class GameServicesStandalone : GameServiceInterface
{
    private const string CloudKey = "123SaveGameData";

    public override string PlayerName => "GUEST";

    public override string PlayerID => "123";

    public override void SignIn(Action<bool>? connectionState, bool silent) { }

    public override void SignOut() => RaiseAuthenticated(false);

    public override bool IsAuthenticated() => true;

    public override bool IsSaveLoadAuthenticated() => true;

    public override void ShowSaveGameUI(Action<string[]?, string> OnSavedGameOpened)
    {
        // Cleared first, so that a missing or malformed entry cannot leave the bytes of an earlier
        // load in place.
        LastOpenedSaveGameData = null;
        if (Preferences.HasKey(CloudKey))
        {
            var text = Preferences.GetString(CloudKey);
            // Convert.FromBase64String throws on malformed text; checking first turns that case
            // into an Error callback with no summaries.
            if (!Base64.IsValid(text))
            {
                OnSavedGameOpened(null, Error);
                return;
            }

            LastOpenedSaveGameData = Convert.FromBase64String(text);
        }

        OnSavedGameOpened(Summarise(LastOpenedSaveGameData, absent: ""), Success);
    }

    public override void SaveGame(byte[] savedData, string description, Picture? image, Action<bool> OnComplete)
    {
        Preferences.SetString(CloudKey, Convert.ToBase64String(savedData));
        // Success is whatever Flush returns, not merely that the string was set.
        FinishSave(savedData, saved: Preferences.Flush(), OnComplete);
    }
}
