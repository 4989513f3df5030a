/*
 * Builds the menu shown before an online race: two player cards with a versus plate between them,
 * and the ready and quit buttons below. Build lays out the widgets first, then hands the ones that
 * change to a UIMultiplayerStartMenu component, and last connects the two buttons to its handlers.
 * Each Card composes its own panel and exposes the labels, avatar and car that the component
 * needs.
 */
using Korvane.Game.Profile;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The two players of an online race face each other over the grid.</summary>
internal static class StartMenuScreen
{
    private const float CardWidth = 340;
    private const float CardHeight = 300;
    /// <summary>
    /// The cards' middles stand 392 apart and each is 340 wide, which leaves 52 between them. The
    /// versus plate is 88 wide, so it overlaps each card by 18.
    /// </summary>
    private const float CardPlace = 196;
    private const float CardRise = 70;
    private const float ReadyDrop = 146;
    private const float QuitDrop = 236;

    public static UIMultiplayerStartMenu Build(Widget ui, int depth)
    {
        var (player, opponent) = (new Card("YOU", Theme.Accent, facesLeft: false), new Card("OPPONENT", Theme.Warning, facesLeft: true));
        var ready = Kit.BlankButton("READY", 300, 80, look: Theme.Primary)
            .Bearing(TimeOutRing(56, "check", Theme.Text, out var readyRing), Side.Left, 28)
            .Inked(Kit.Heading("READY", 44), Side.Centre, 32);
        // The penalty and the word FREE both sit at the right end of the quit button and would
        // overlap if shown together. The menu component receives them as two separate widgets for
        // that reason. The amount is read once, when the menu is built.
        var penalty = Kit.Row(6, Kit.Icon("coin", 24), Kit.Heading($"{Config.Game.MultiplayerQuitPenalty}", 24).Tinted(Theme.Warning));
        var free = Kit.Heading("FREE", 24).Tinted(Theme.Good);
        var quit = Kit.BlankButton("QUIT", 270, 54)
            .Bearing(TimeOutRing(38, "close", Theme.Warning, out var quitRing), Side.Left, 22)
            .Inked(Kit.Heading("QUIT", 26), Side.Left, 72)
            .Bearing(penalty, Side.Right, 22)
            .Bearing(free, Side.Right, 26);
        // Starts empty and takes the same place as the ready button. Its plate is a child one step
        // behind, so it belongs to the label and needs no handling of its own.
        var countdown = Kit.Heading("", 96).Tinted(Theme.Accent).With(Kit.Plate(180, 96, Theme.Night).AtDepth(-1));

        // Lets the pointer through, so that the pedals can be held during the countdown.
        var dimmer = Kit.Rectangle(0, 0, Theme.Scrim.WithAlpha(0.6f)).FillingScreen();
        var sheet = Kit.Group("Sheet",
            player.Root.At(-CardPlace, CardRise),
            opponent.Root.At(CardPlace, CardRise),
            Versus().At(0, CardRise),
            ready.At(0, -ReadyDrop),
            countdown.At(0, -ReadyDrop),
            quit.At(0, -QuitDrop));
        // Added to the sheet and not to the root, which keeps the full-screen dimmer out of it.
        sheet.Owner.Add(new RiseIn());
        ui.With(Kit.Group("StartMenu", dimmer, sheet).AtDepth(depth).As(out var root));

        var menu = ui.Owner.Add(new UIMultiplayerStartMenu
        {
            MainWidget = root,
            ReadyTimeOutSprite = readyRing,
            QuitTimeOutSprite = quitRing,
            FreeToQuitWidget = free,
            PenaltyQuitWidget = penalty,
            ReadyButton = ready,
            PlayerReadyLabel = player.Readiness,
            OpponentReadyLabel = opponent.Readiness,
            PlayerLabel = player.Name,
            OpponentLabel = opponent.Name,
            PlayerAvatar = player.Avatar,
            OpponentAvatar = opponent.Avatar,
            PlayerVehicleSprite = player.Car,
            OpponentVehicleSprite = opponent.Car,
            StartingLabel = countdown,
            ReadyColour = Theme.Good,
            WaitingColour = Theme.Muted,
        });
        // The handlers are methods of the component, so they can be attached only once it exists.
        ready.Clicked += menu.OnReadyButtonClicked;
        quit.Clicked += menu.OnQuitButtonClicked;
        return menu;
    }

    /// <summary>
    /// The parts scale with the diameter: 56 gives a ring of 50, about 5 thick, and an icon of
    /// about 25. The ring is also handed out, because the menu component takes it as its time-out
    /// sprite.
    /// </summary>
    private static Sprite TimeOutRing(float diameter, string icon, Colour colour, out Sprite ring) =>
        Kit.Disc(diameter, Theme.Night).With(ring = Kit.Ring(diameter - 6, diameter / 11, colour), Kit.Icon(icon, diameter * 0.45f));

    private static Widget Versus() => Kit.Plate(88, 68, Theme.Text).With(Kit.Heading("VS", 48).Tinted(Theme.Night));

    private sealed class Card
    {
        private const float Padding = 20;
        private const float AvatarSize = 56;
        /// <summary>
        /// Comes to 92, which leaves the name 340 - 92 - 20 = 228 of width.
        /// </summary>
        private const float TextIndent = Padding + AvatarSize + 16;

        /// <summary>
        /// Name, Readiness and Avatar have initialisers, which run before this body, so they are
        /// ready to be placed. Car has none and must be assigned before Root, which contains it.
        /// </summary>
        public Card(string caption, Colour colour, bool facesLeft)
        {
            Car = MenuPictures.Car(width: CardWidth - Padding, facesLeft);
            // The coloured disc is 6 wider than the avatar and starts 3 further left. That leaves
            // a rim of 3 around the picture, whose left edge then falls on the padding.
            Root = Kit.Panel(CardWidth, CardHeight).Named(caption)
                .With(Kit.Glow(250, colour.WithAlpha(0.22f)).At(0, -14), Car.At(0, -10))
                .Put(Kit.Rectangle(CardWidth, 4, colour), Side.Top)
                .Put(Kit.Disc(AvatarSize + 6, colour).With(Avatar), Side.TopLeft, Padding - 3, Padding)
                .Put(Kit.Caption(caption, 15).Tinted(colour), Side.TopLeft, TextIndent, Padding + 8)
                .Put(Name, Side.TopLeft, TextIndent, Padding + 30)
                .Put(Kit.Rectangle(CardWidth - 2, 48, Theme.Slate).With(Readiness), Side.Bottom, 0, 1);
        }

        public Widget Root { get; }

        public CarSprite Car { get; }

        public Label Name { get; } = Kit.Heading("", 30).Sized(CardWidth - TextIndent - Padding).Literal();

        public Label Readiness { get; } = Kit.Heading("", 28);

        public TextureView Avatar { get; } = Kit.Picture(AvatarSize, AvatarSize, mask: Arc.Disc);
    }
}
