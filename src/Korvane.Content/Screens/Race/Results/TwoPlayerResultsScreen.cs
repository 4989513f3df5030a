using Korvane.Content.Cars;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;
using static Korvane.Content.Screens.RaceScreens;
using static Korvane.Content.Screens.ResultPieces;

namespace Korvane.Content.Screens;

internal static class TwoPlayerResultsScreen
{
    private const float RowHeight = 46;
    private const float TotalHeight = 74;
    private const float BoardHeight = 212;
    private const float RowsDrop = 109;

    public static TwoPlayerResultWidgets Build(ResultsLayer layer, out Widget doubler)
    {
        var (winCash, drift) = (Row("trophy", "WIN CASH", height: RowHeight), Row("drift", "DRIFT", height: RowHeight));
        var total = Row("coin", "TOTAL CASH", height: TotalHeight);
        (total.Money.FontSize, total.Money.Width) = (44, 160);
        total.Line.With(BonusSlot(out var bonus).At(10, 16));
        doubler = Stamp("2x DOUBLE CASH", Theme.Accent).At(130, -BoardHeight);

        var table = Hanging("Table", TableWidth, BoardHeight, Headings);
        var (player, opponent) = (new Card("YOU"), new Card("OPPONENT"));
        var top = TopGroup(table, player.Root.At(-BoxPlace, 0), opponent.Root.At(BoxPlace, 0),
            Kit.Group("Rows", winCash.Line, drift.Line, total.Line).At(0, -RowsDrop), doubler);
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
        private const float TextWidth = BoxWidth - 32;
        private const float AvatarSize = 48;

        public Card(string caption)
        {
            var model = Kit.Caption("", 16).Sized(TextWidth - 36);
            Car = Kit.Make("Car", new CarSprite
            {
                Size = new Vector2(TextWidth, 28),
                Show = key => model.Text = CarCatalogue.Cars.Any(car => car.Key == key) ? CarBody.Load(key).Name.ToUpperInvariant() : "",
            }).Put(Kit.Icon("car", 28, Theme.Muted), Side.Left).Put(model, Side.Left, 36);
            var portrait = Kit.Disc(AvatarSize, Theme.Slate).With(Kit.Icon("user", 28, Theme.Muted), Avatar);
            Root = Hanging(caption, BoxWidth, BoardHeight, sheet => sheet
                .Put(Kit.Caption(caption, 14), Side.Top, 0, 12)
                .Put(Winner, Side.Top, 0, 40)
                .Put(portrait, Side.TopLeft, 16, 84)
                .Put(Name, Side.TopLeft, AvatarSize + 26, 100)
                .Put(Car, Side.Top, 0, 138)
                .Put(Kit.Divider(TextWidth), Side.Bottom, 0, 38)
                .Put(Status, Side.Bottom, 0, 14));
        }

        public Widget Root { get; }

        public CarSprite Car { get; }

        public Label Name { get; } = Kit.Heading("", 21).Sized(TextWidth - AvatarSize - 10).Literal();

        public Label Winner { get; } = Kit.Heading("", 42).Sized(TextWidth);

        public Label Status { get; } = Kit.Caption("", 16).Tinted(Theme.Accent);

        public TextureView Avatar { get; } = Kit.Picture(AvatarSize, AvatarSize, mask: Arc.Disc);
    }
}
