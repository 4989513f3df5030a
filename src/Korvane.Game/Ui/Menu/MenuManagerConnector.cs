/*
 * Passes the menu's events on to the scene loader and the online manager, and the online manager's
 * events back to the menu. A search starts in Search; a lost opponent and a room that was left
 * both end in OnOpponentLeft, which reports the failure after a short wait. That wait is kept in
 * mFailureNotice, so that a new search can call it off. It also shows the news box when the
 * scenario asks for it.
 */
using Korvane.Game.Online;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Services;
using Korvane.Platform.Graphics;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>Joins the menu to what outlives its scene: the scene loader, the game services and the online races.</summary>
public sealed class MenuManagerConnector : Component
{
    private const float MenuTimeScale = 1.03f;
    private const float WhatIsNewDelay = 4;
    private const float FailureDelay = 0.3f;

    /// <summary>
    /// The latest failure notice, pending or already shown; null before the first one.
    /// </summary>
    private DelayedInvoke? mFailureNotice;

    public required MenuManager MenuManager { get; init; }

    /// <summary>Stands in for a player without a picture.</summary>
    public Picture? AvatarGuestTexture { get; init; }

    public GameServiceInterface GameServiceInterface => GameServiceInterface.Instance;

    /// <summary>
    /// Kept from the first use, so that OnDestroy unsubscribes from the same object that OnCreate
    /// subscribed to.
    /// </summary>
    private MultiplayerManager Online => field ??= MultiplayerManager.Instance;

    protected override void OnCreate()
    {
        Clock.Scale = MenuTimeScale;
        GameServiceInterface.SignIn(null, silent: true);
        MenuManager.OnLoadGameEvent += progress => GameLoader.Instance.LoadGame(progress);
        MenuManager.OnSearchMultiplayerGameEvent += Search;
        MenuManager.OnCancelMultiplayerSearchEvent += Online.LeaveRoom;
        Online.OnPeerDisconntectedEvent += OnOpponentLeft;
        Online.OnLeftRoomEvent += OnLeftRoom;
        // An online race starts by the same way as a local one: LoadGame ignores the call while a
        // scene is loading, and otherwise raises the menu event that is joined to the loader
        // above.
        Online.OnLoadGameEvent += MenuManager.LoadGame;
        Online.AvatarGuestTexture = AvatarGuestTexture;
    }

    protected override void OnDestroy()
    {
        // Each handler that OnCreate put on the online manager has to come off here, or the
        // manager would go on calling a menu that has gone.
        Online.OnPeerDisconntectedEvent -= OnOpponentLeft;
        Online.OnLeftRoomEvent -= OnLeftRoom;
        Online.OnLoadGameEvent -= MenuManager.LoadGame;
    }

    protected override void OnStart()
    {
        if (GameScenario.Instance.ShowWhatIsNew)
        {
            _ = new DelayedInvoke(this, WhatIsNewDelay, ShowWhatIsNew);
        }
    }

    /// <summary>If the message box is taken, the news waits for the next visit to the menu.</summary>
    private static void ShowWhatIsNew()
    {
        if (UIMessageBox.Instance.IsOpen)
        {
            return;
        }

        // Cleared only once the box is sure to be shown; clearing it before the check above would
        // lose the news.
        GameScenario.Instance.ShowWhatIsNew = false;
        var version = QELUtils.Instance.GetVersionString(Config.Game.SoftwareVersion);
        UIMessageBox.Instance.ShowWithOneButton(
            $"{Config.Menu.GreenColoredTextTag}WHAT IS NEW IN v{version} ?[-]", "-BUG FIX\n\nTHANK YOU FOR PLAYING KORVANE.", "DONE");
    }

    private void Search(string friendCode)
    {
        // The end of a search that was cancelled a moment ago must not be taken for this one's.
        mFailureNotice?.Cancel();
        var withFriend = GameScenario.Instance.MultiplayerRaceMode == MenuManager.FriendMatch;
        // Without a signed-in account this is null, and the room is created with neither a name
        // nor a picture.
        var account = GameServiceInterface.IsAuthenticated() ? GameServiceInterface : null;
        var type = withFriend ? MultiplayerManager.FriendRace : MultiplayerManager.QuickRace;
        // The code counts only for a friend's race; a quick race passes an empty one whatever the
        // menu sent.
        Online.CreateRoom(type, withFriend ? friendCode : "", account?.PlayerName, account?.PlayerAvatarURL);
        MenuManager.SetMultiplayerSearching(withFriend ? "WAITING OPPONENT\nTO RACE WITH" : "SEARCHING OPPONENTS\nTO RACE WITH", true);
    }

    /// <summary>
    /// Waits 0.3 seconds before it touches the label. A room left just before a new search would
    /// otherwise put its failure over the new search's text.
    /// </summary>
    private void OnOpponentLeft() => mFailureNotice = new DelayedInvoke(this, FailureDelay, () =>
    {
        MenuManager.SetMultiplayerSearching("FAILED\nTRY AGAIN", false);
        MenuManager.SetNextButtonState(true);
    });

    private void OnLeftRoom()
    {
        // A message box may still be open from the room that has ended, so it goes before the
        // failure is shown.
        UIMessageBox.Instance.Hide();
        OnOpponentLeft();
    }
}
