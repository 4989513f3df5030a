/*
 * Signs in on request, downloads the player's picture, and saves to a slot the player picks.
 * ShowSaveGameUI forgets the previous slot, captures the screen and opens the chooser; a selection
 * goes through OpenSlot and, if the slot has been written before, ReadSlot. Only a successful end
 * of that path sets mLastOpenedSaveGameMetaData, which SaveGame requires. The slot stays open
 * after a save, so further saves go to the same one.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Services;
using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>The game services in use: the game signs in itself, and the player chooses among saved-game slots.</summary>
public sealed class GameServicesGooglePlay : GameServiceInterface
{
    private const int CoverWidth = 500;
    private const int CoverHeight = 300;

    private static readonly SlotChooserOptions sChooser = new("Select saved game", MostSlots: 10, CanCreate: true, CanDelete: true);

    // Set only once the slot is known to be empty or has been read, so that a save never replaces data that nobody saw.
    private SavedGameSlot? mLastOpenedSaveGameMetaData;
    private Picture? mPictureOfTheScreen;

    public override string PlayerAvatarURL => Platform.Player?.PictureAddress ?? "";

    /// <summary>Signing in never prompts, so <paramref name="silent"/> changes nothing.</summary>
    public override void SignIn(Action<bool>? connectionState, bool silent) => Platform.SignIn(signedIn =>
    {
        connectionState?.Invoke(signedIn);
        RaiseAuthenticated(signedIn);
        // The guest's picture replaces any earlier player's until the download arrives, and
        // remains if it fails.
        PlayerAvatarTexture = GuestAvatarTexture;
        // The address is also empty when nobody is signed in, so a failed sign-in downloads
        // nothing.
        if (PlayerAvatarURL.Length > 0)
        {
            URLLoader.Instance.LoadTexture(PlayerAvatarURL, OnAvatarDownloaded);
        }
    });

    public override void SignOut()
    {
        Platform.SignOut();
        RaiseAuthenticated(false);
    }

    public override bool IsSaveLoadAuthenticated() => IsAuthenticated();

    public override void ShowSaveGameUI(Action<string[]?, string> OnSavedGameOpened)
    {
        (mLastOpenedSaveGameMetaData, LastOpenedSaveGameData) = (null, null);
        if (Platform.SavedGames is not { } savedGames)
        {
            OnSavedGameOpened(null, Error);
            return;
        }

        // Taken now, or every cover would show the chooser.
        mPictureOfTheScreen = Screen.Capture?.Invoke() is { } frame ? PictureCodec.Scale(frame, CoverWidth, CoverHeight) : null;
        savedGames.Choose(sChooser, (choice, slot) =>
        {
            if (choice == SlotChoice.Selected)
            {
                // A selection without a slot means that the player asked for a new one, which then
                // needs a name.
                OpenSlot(savedGames, slot?.FileName ?? NewSlotName(), OnSavedGameOpened);
            }
            else
            {
                // Closing the chooser is told apart from failure; any other choice counts as an
                // error.
                OnSavedGameOpened(null, choice == SlotChoice.Closed ? Closed : Error);
            }
        });
    }

    public override void SaveGame(byte[] savedData, string description, Picture? image, Action<bool> OnComplete)
    {
        // Without a slot opened successfully, the save is refused before anything is encoded or
        // sent.
        if (mLastOpenedSaveGameMetaData is not { } slot || Platform.SavedGames is not { } savedGames)
        {
            OnComplete(false);
            return;
        }

        // The caller's image comes first, then the screen captured before the chooser, then a
        // blank 500 by 300 picture.
        var cover = PictureCodec.EncodePng(image ?? mPictureOfTheScreen ?? new Picture(CoverWidth, CoverHeight));
        savedGames.Commit(slot.FileName, savedData, description, cover, saved => FinishSave(savedData, saved, OnComplete));
    }

    // Not the game's seeded numbers: two runs from one seed would pick the same slot.
    private static string NewSlotName() => $"Save{Random.Shared.Next(1_000_000, 9_999_999)}";

    private void OnAvatarDownloaded(Picture? picture)
    {
        if (picture is not null)
        {
            PlayerAvatarTexture = picture;
            // The action is kept, so a picture downloaded after another sign-in reaches it too.
            OnProfilePhotoReadyAction?.Invoke(picture);
        }
    }

    private void OpenSlot(ISavedGames savedGames, string fileName, Action<string[]?, string> opened) =>
        savedGames.Open(fileName, slot =>
        {
            if (slot is null)
            {
                opened(null, Error);
            }
            else if (slot.Description == SavedGameSlot.NeverWritten)
            {
                // Nothing can be lost in a slot never written, so it is accepted unread.
                // LastOpenedSaveGameData stays null, and LoadGameData answers null.
                mLastOpenedSaveGameMetaData = slot;
                opened(null, Success);
            }
            else
            {
                ReadSlot(savedGames, slot, opened);
            }
        });

    private void ReadSlot(ISavedGames savedGames, SavedGameSlot slot, Action<string[]?, string> opened) =>
        savedGames.Read(slot.FileName, data =>
        {
            if (data is null)
            {
                // The slot is not remembered, so a later SaveGame cannot overwrite data that could
                // not be read.
                opened(null, Error);
                return;
            }

            (mLastOpenedSaveGameMetaData, LastOpenedSaveGameData) = (slot, data);
            // Called after both fields are set, so the callback may load or save at once. Data
            // that cannot be deserialized still counts as success, with dashes for a summary.
            opened(Summarise(data, absent: Unknown), Success);
        });
}
