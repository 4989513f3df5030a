/*
 * Builds the lucky wheel dialog and joins it to the controller that runs it. Build makes the
 * wheel, the desk and the dial first, then the controller that receives their widgets, and
 * subscribes the events last. The desk's notices, prizes and buttons overlap on one card, and
 * nothing here hides them; they are handed to the controller instead. Throttle input goes through
 * SetThrottle, which looks the controller up in the menu at each call.
 */
using Korvane.Content.Cars;
using Korvane.Content.Scenes;
using Korvane.Game.Ui;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The wheel on the left; on the right the rev counter, and under it whatever the player can do next.</summary>
public static class LuckyWheelScreen
{
    private const string EngineOf = "Impreza";
    private const float WheelPlace = -166;
    private const float DeskWidth = 284;
    private const float DeskHeight = 244;
    private const float ButtonWidth = DeskWidth - 44;
    /// <summary>
    /// Measured from the desk's centre. The claim and watch buttons share it, so the button keeps
    /// its place when the desk changes.
    /// </summary>
    private const float ButtonPlace = -72;

    /// <summary>Other dialogs open over this one by themselves, and its needle and confetti must not show through them.</summary>
    private const int Depth = Depths.Dialog - Depths.OpenList;

    public static void Build(MenuParts scene)
    {
        var frame = new DialogFrame("LuckyWheel", "LUCKY WHEEL", width: 900, height: 636, Depth, icon: "lucky-wheel");
        var wheel = new PrizeWheel();
        // SetThrottle is passed on before the controller exists, so it cannot use the local
        // dialog: C# rejects a delegate that captures a local not yet assigned.
        var throttle = DrivingControls.Tile("throttle-pedal", Key.Up, width: 170, height: 116, Theme.Primary, SetThrottle).Named("throttle");
        var watch = Kit.Button("WATCH VIDEO", look: Theme.Primary, width: ButtonWidth, icon: "video");
        var car = MenuPictures.NamedCar(ButtonWidth, 136);
        // Offsets count from the card's centre, so a win reads downwards: the picture at 62, the
        // sum at -10 and the claim button at -72.
        var desk = Festive.Card(DeskWidth, DeskHeight, Theme.Steel).With(
            Notice("REV TO SPIN", "Hold the throttle, then let go.").As(out var tutorial),
            throttle.At(0, -42),
            GoodLuck().As(out var goodLuck),
            WatchOffer(watch).As(out var watchOffer),
            Prize(Festive.Coins(6, coinSize: 42)).As(out var cash),
            Prize(Kit.Icon("medal", 84, Festive.Gold)).As(out var gold),
            Amount().As(out var cashAmount),
            Amount().As(out var goldAmount),
            car.At(0, 38),
            Kit.Button("CLAIM", look: Theme.Primary, width: ButtonWidth, icon: "check").At(0, ButtonPlace).As(out var claim),
            NoSpinsLeft(out var wait).As(out var noSpinsLeft));
        var controls = Kit.Column(Theme.Gap, Dial(), desk, Kit.StatPlate("SPINS", out var spins, DeskWidth - 10, 40).Tinted(Theme.Slate));
        frame.Body.With(wheel.Root.At(WheelPlace, -4)).Put(controls, Side.Right);
        scene.Ui.With(frame.Root);

        // Each video delegate sets the button's state and its caption together, so that the two
        // cannot disagree. The one car picture serves as both the car and its sprite.
        var dialog = scene.Menu.UILuckyWheel = frame.AttachOutside(new UILuckyWheel
        {
            MainWidget = frame.Root,
            VideoAdAvailable = () => (watch.Interactable, watch.Caption.Text) = (true, "WATCH VIDEO"),
            VideoAdNotAvailable = () => (watch.Interactable, watch.Caption.Text) = (false, "LOADING"),
            VechicleForEngineSound = CarBuilder.AddEngineOnlyCar(new SceneObject("LuckyWheelEngine"), EngineOf),
            LuckyWheel = wheel.Face,
            RewarLabels = wheel.SlotLabels,
            ThrottleTutorial = tutorial,
            ThrottleButton = throttle,
            SpinningNotice = goodLuck,
            WatchAdButtonLabel = watchOffer,
            ClaimButton = claim,
            EarningsCash = cash,
            EarningsGold = gold,
            EarningsCar = car,
            EarningsCashLabel = cashAmount,
            EarningsGoldLabel = goldAmount,
            EarningsCarSprite = car,
            NALabel = noSpinsLeft,
            NATimeLabel = wait,
            SpinCountLabel = spins,
        });
        throttle.Pressed += () => SetThrottle(true);
        throttle.Released += () => SetThrottle(false);
        watch.Clicked += dialog.OnWatchVideoButtonClicked;
        claim.Clicked += dialog.OnClaimButtonClicked;
        // Root and not Face: the burst is attached to its origin, and on Face it would turn with
        // the wheel.
        dialog.PrizeWon += () => ConfettiBurst.ThrowFrom(wheel.Root);

        // Does nothing while the menu has no controller, so an early press or release is harmless.
        void SetThrottle(bool held)
        {
            if (held)
            {
                scene.Menu.UILuckyWheel?.OnThrottleButtonPressed();
            }
            else
            {
                scene.Menu.UILuckyWheel?.OnThrottleButtonReleased();
            }
        }
    }

    private static Widget Dial() =>
        new RevCounter(Readouts.RevGame, size: 192, topRpm: 8000).Face.With(
            Kit.Icon("turbo", 46, Theme.Steel),
            Kit.Caption("RPM x 1000", 12).At(0, -66));

    private static Widget GoodLuck() => Kit.Group("GoodLuck",
        Festive.Sunburst(DeskHeight - 8, Festive.Gold.WithAlpha(0.6f)),
        Kit.Heading("GOOD\nLUCK!", 52).Shadowed());

    /// <summary>
    /// Takes the caller's button into the group, so the offer shows or hides as one, while Build
    /// still holds the button to set its state and hear its clicks.
    /// </summary>
    private static Widget WatchOffer(Button watch) => Kit.Group("WatchOffer",
        Notice("SPIN AGAIN", "Each video earns another spin."),
        Kit.Row(Theme.Gap, Kit.Icon("video", 44), Kit.Icon("next", 22, Theme.Muted), Kit.Icon("lucky-wheel", 44, Theme.Accent)),
        watch.At(0, ButtonPlace));

    /// <summary>
    /// The label starts empty and goes out to Build, which gives it to the controller as the place
    /// for the waiting time.
    /// </summary>
    private static Widget NoSpinsLeft(out Label wait) => Kit.Group("NoSpinsLeft",
        Notice("NO SPINS LEFT", "The wheel opens again in"),
        wait = Kit.Heading("", 52).At(0, -30));

    private static Widget Notice(string heading, string sentence) => Kit.Column(
        Theme.Gap,
        Kit.Heading(heading, 32),
        Kit.Paragraph(sentence, DeskWidth - 16, size: 18).Tinted(Theme.Muted)).At(0, 70);

    private static Widget Prize(Widget picture) => Kit.Group("Prize", Festive.Sunburst(136, Festive.Gold), picture).At(0, 62);

    private static Label Amount() => Kit.Heading("", 52).Tinted(Festive.Gold).Shadowed().At(0, -10);
}
