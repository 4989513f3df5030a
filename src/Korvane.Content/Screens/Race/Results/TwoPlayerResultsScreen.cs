/*
 * Builds the results of a race between two players: a table with a card on either side. All of the
 * board hangs from one top group, so table, cards, rows and stamp move as one, where the other
 * result screens keep their boxes apart. The rows are higher than usual and therefore stand in a
 * group made here and not in the one that ResultPieces.Table makes. Card builds one player's side,
 * and Build reads the parts of both back into the result.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;
using static Korvane.Content.Screens.RaceScreens;
using static Korvane.Content.Screens.ResultPieces;

namespace Korvane.Content.Screens;

internal static class TwoPlayerResultsScreen
{
    private const float RowHeight = 46;
    private const float TotalHeight = 74;
    /// <summary>
    /// The three rows take 46 + 46 + 74 = 166 of this, which leaves 46 for the headings and the
    /// margins. The cards use the same height, so they end level with the table.
    /// </summary>
    private const float BoardHeight = 212;
    private const float RowsDrop = 109;

    public static TwoPlayerResultWidgets Build(ResultsLayer layer, out Widget doubler)
    {
        var (winCash, drift) = (Row("trophy", "WIN CASH", height: RowHeight), Row("drift", "DRIFT", height: RowHeight));
        // The total is an ordinary row whose money label is then enlarged from size 23 and width
        // 100. Its point label stays empty and is not handed out, which leaves room on the line
        // for the bonus.
        var total = Row("plus", "TOTAL CASH", height: TotalHeight);
        (total.Money.FontSize, total.Money.Width) = (44, 160);
        total.Line.With(BonusSlot(out var bonus).At(10, 16));
        // Counted from the group's origin at the table's top edge, this puts the middle of the
        // stamp on the table's lower edge, so that half of it hangs below.
        doubler = Stamp(Doubled, Theme.Accent).At(130, -BoardHeight);

        var table = Hanging("Table", TableWidth, BoardHeight, Headings);
        var (player, opponent) = (new Card("YOU", facesLeft: false), new Card("OPPONENT", facesLeft: true));
        // BoxPlace is (470 + 220) / 2 + 5 = 350, so a card begins at 350 - 110 = 240, which is 5
        // beyond the table's edge at 235. The rows are a sibling of the table and not its child,
        // and so come after it.
        var top = TopGroup(table, player.Root.At(-BoxPlace, 0), opponent.Root.At(BoxPlace, 0),
            Kit.Group("Rows", winCash.Line, drift.Line, total.Line).At(0, -RowsDrop), doubler);
        // Kept in a variable because the result hands it out by itself as well as within its
        // button group.
        var again = Kit.Button(
            "RACE AGAIN", () => Manager.OnMultiplayerRaceAgainButtonClicked(), Theme.Primary, width: 290, icon: "restart");
        var buttons = Buttons(Home(), again);

        return new TwoPlayerResultWidgets
        {
            MultiplayerModeComletedMenuPanel = layer.AddScreen("TwoPlayerResults", "RESULTS", [top], buttons),
            GameOverMultiplayerButtonGroups = buttons,
            GameOverMultiplayerInfoAndScoreGroups = top,
            GameOverMultiplayerStageCash = winCash.Line,
            GameOverMultiplayerDrift = drift.Line,
            GameOverMultiplayerTotalMoney = total.Line,
            GameOverMultiplayerStageCashPoint = winCash.Point,
            GameOverMultiplayerDriftPoint = drift.Point,
            GameOverMultiplayerTotalAdditionalMoneyMoneyLabel = bonus,
            GameOverMultiplayerStageCashMoney = winCash.Money,
            GameOverMultiplayerDriftMoney = drift.Money,
            GameOverMultiplayerTotalMoneyMoney = total.Money,
            RaceAgainButton = again,
            GameOverMultiplayerPlayerName = player.Name,
            GameOverMultiplayerPlayerWinner = player.Winner,
            GameOverMultiplayerPlayerStatus = player.Status,
            GameOverMultiplayerPlayerAvatar = player.Avatar,
            GameOverMultiplayerPlayerVehicle = player.Car,
            GameOverMultiplayerOpponentName = opponent.Name,
            GameOverMultiplayerOpponentWinner = opponent.Winner,
            GameOverMultiplayerOpponentStatus = opponent.Status,
            GameOverMultiplayerOpponentAvatar = opponent.Avatar,
            GameOverMultiplayerOpponentVehicle = opponent.Car,
        };
    }

    /// <summary>One of the two players.</summary>
    private sealed class Card
    {
        /// <summary>
        /// Leaves a margin of 16 on either side of the card.
        /// </summary>
        private const float TextWidth = BoxWidth - 32;
        private const float AvatarSize = 30;

        public Card(string caption, bool facesLeft)
        {
            // The car depends on the constructor's argument and so cannot have an initialiser like
            // the other parts, which exist before this body runs. It must be set before Hanging is
            // called, because that runs the lambda below at once.
            Car = MenuPictures.Car(width: 160, facesLeft);
            var portrait = Kit.Disc(AvatarSize, Theme.Slate).With(Kit.Icon("user", 18, Theme.Muted), Avatar);
            Root = Hanging(caption, BoxWidth, BoardHeight, sheet => sheet
                .Put(Kit.Caption(caption, 14), Side.Top, 0, 12)
                .Put(Car, Side.Top, 0, 56)
                .Put(Winner, Side.Top, 0, 34)
                .Put(portrait, Side.Left, 16, -52)
                .Put(Name, Side.Left, AvatarSize + 26, -52)
                .Put(Kit.Divider(TextWidth), Side.Bottom, 0, 32)
                .Put(Status, Side.Bottom, 0, 11));
        }

        public Widget Root { get; }

        public CarSprite Car { get; }

        /// <summary>
        /// The name begins at 30 + 26 = 56 and is 188 - 30 - 10 = 148 wide, so it ends at 204,
        /// which is 16 short of the card's edge.
        /// </summary>
        public Label Name { get; } = Kit.Heading("", 21).Sized(TextWidth - AvatarSize - 10).Literal();

        public Label Winner { get; } = Kit.Heading("", 36).Sized(TextWidth);

        public Label Status { get; } = Kit.Caption("", 16).Tinted(Theme.Accent);

        public TextureView Avatar { get; } = Kit.Picture(AvatarSize, AvatarSize, mask: Arc.Disc);
    }
}
