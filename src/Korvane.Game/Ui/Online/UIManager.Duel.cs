/*
 * Carries an online race's two players from the start menu's widgets to the result cards, then
 * writes their status and verdict there. The menu's labels, sprites and textures are the only
 * source for the copy, so they must be filled before it runs.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

// The two players of an online race: in the start menu, and on their cards beside the results.
public sealed partial class UIManager
{
    public required UIMultiplayerStartMenu MultiplayerStartMenu { get; init; }

    /// <summary>
    /// Takes what the widgets show at this moment; a later change in the menu needs another call.
    /// Names arrive in capitals, because the menu upper-cases them.
    /// </summary>
    public void CopyPlayersToResults()
    {
        var (menu, results) = (MultiplayerStartMenu, TwoPlayerResults);
        results.GameOverMultiplayerPlayerName.Text = menu.PlayerLabel.Text;
        results.GameOverMultiplayerPlayerVehicle.SpriteName = menu.PlayerVehicleSprite.SpriteName;
        results.GameOverMultiplayerPlayerAvatar.Texture = menu.PlayerAvatar.Texture;
        results.GameOverMultiplayerOpponentName.Text = menu.OpponentLabel.Text;
        results.GameOverMultiplayerOpponentVehicle.SpriteName = menu.OpponentVehicleSprite.SpriteName;
        results.GameOverMultiplayerOpponentAvatar.Texture = menu.OpponentAvatar.Texture;
    }

    public void ShowMultiplayerStatus(string player, string opponent)
    {
        TwoPlayerResults.GameOverMultiplayerPlayerStatus.Text = player;
        TwoPlayerResults.GameOverMultiplayerOpponentStatus.Text = opponent;
    }

    /// <summary>
    /// A cancelled race outranks the result and marks both cards alike. Otherwise a playerWon of
    /// false gives the player the red text and the opponent the green.
    /// </summary>
    public void ShowMultiplayerVerdict(bool playerWon, bool cancelled)
    {
        Write(TwoPlayerResults.GameOverMultiplayerPlayerWinner, playerWon);
        Write(TwoPlayerResults.GameOverMultiplayerOpponentWinner, !playerWon);

        void Write(Label label, bool won) =>
            (label.Text, label.Colour) = cancelled ? ("CANCELLED", Colour.White) : won ? ("WINNER", sGreenColor) : ("LOOSER", sRedColor);
    }

    public void FadeOutGameOverMultiplayerUI(float time) =>
        Fade(MultiplayerModeComletedMenuPanel, 1, 0, time, onComplete: HideGameOverMultiplayerUI);
}
