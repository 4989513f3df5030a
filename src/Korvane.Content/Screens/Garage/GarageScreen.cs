/*
 * Puts the garage's controls over the menu's workshop and connects them to the components that act
 * on them. Build makes the card, the mechanics' panel and the trial offer first, because UIGarage
 * is then given their widgets. Clicks go to UIGarage or the menu, and UIGarage answers through
 * Adjusted, which refreshes the card. The price is coloured by a PriceTag on the buy button, and
 * the pager is moved under the car by a component of its own.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>What lies over the workshop: the car's name, the pager under it, the mechanics' panel and the way out.</summary>
public static class GarageScreen
{
    private const float BarHeight = 72;

    public static void Build(MenuParts scene)
    {
        var (menu, card, mechanics) = (scene.Menu, new CarCard(), new MechanicsPanel());
        var trial = new TrialOffer();
        // The offer lies in the free lower half of the locked page, so it appears and vanishes
        // with that page.
        mechanics.LockedPage.Put(trial.Button, Side.Bottom, 0, 26);

        // Select and buy are equally large and pinned to the same corner, so one must be hidden
        // while the other is in use. UIGarage is given both.
        var select = Kit.Button("SELECT", look: Theme.Primary, width: MenuScreens.ForwardWidth, height: BarHeight, icon: "check");
        var buy = BuyButton(out var price);
        menu.GarageMenu.With(
            Kit.Shade(Side.Top, reach: 130, strength: 0.6f),
            card.Root.Pin(Side.TopLeft),
            mechanics.Root.Pin(Side.Right, Theme.Margin, 10),
            Pager(card.Place, out var previous, out var next),
            Kit.Button("BACK", menu.OnBackGarageButtonClicked, width: MenuScreens.BackWidth, height: BarHeight, icon: "back")
                .Pin(Side.BottomLeft),
            select.Pin(Side.BottomRight),
            buy.Pin(Side.BottomRight));

        // The panel made its manager without an object, so it has to be added to one here to run
        // as a component.
        scene.GarageObject.Add(mechanics.Manager);
        var screen = scene.GarageObject.Add(new UIGarage
        {
            VehiclePriceLabel = price,
            PurchaseButtonWidget = buy,
            SelectVehicleButtonWidget = select,
            EarnMoreWidget = card.EarnsMore,
            DriveTypeLabel = card.DriveType,
            HelpDialog = HelpDialog(scene.Ui),
            GarageTestVehicleButton = trial.Button,
            GarageTestVehicleExplanation = trial.Explanation,
            GarageTestVehicleAdCount = trial.VideosLeft,
            GarageTestVehicleAdReadyWidget = trial.Ready,
            GarageTestVehicleLoadingAdWidget = trial.Loading,
        });

        screen.Adjusted += card.Show;
        previous.Clicked += screen.OnPrevCarGarageButtonClicked;
        next.Clicked += screen.OnNextCarGarageButtonClicked;
        buy.Clicked += screen.OnPurchaseButtonClicked;
        // Handlers run in the order they are added: the garage deals with the selection before the
        // menu reacts to the same click.
        select.Clicked += screen.OnSelectVehicleButtonClicked;
        select.Clicked += menu.OnSelectVehicleButtonClicked;
        trial.Button.Clicked += screen.OnTestVehicleButtonClicked;
        mechanics.HelpButton.Clicked += screen.OnHelpGarageButtonClicked;
    }

    private static Button BuyButton(out Label price)
    {
        price = Kit.Heading("0", 32).Sized(112);
        var button = Kit.BlankButton("BUY", MenuScreens.ForwardWidth, BarHeight)
            .Inked(Kit.Heading("BUY", 32), Side.Left, 30)
            .Bearing(Kit.Icon("coin", 34), Side.Right, 18)
            .Inked(price, Side.Right, 60);
        // No look is passed to BlankButton, since the tag sets it: Affordable, or red ink when the
        // number in the price label is more than the player's cash. The label must therefore hold
        // a bare number; any other text counts as affordable.
        button.Owner.Add(new PriceTag { Button = button, Price = price, Affordable = Theme.Primary });
        return button;
    }

    private static Widget Pager(Label place, out Button previous, out Button next)
    {
        const float height = 48;
        var pager = Kit.Row(4,
            Kit.IconButton("back", size: height).Named("Previous car").As(out previous),
            Kit.Plate(84, height, Theme.Night).With(place),
            Kit.IconButton("next", size: height).Named("Next car").As(out next));
        // The bar's buttons are 72 high and the pager 48, so it is raised by (72 - 48) / 2 = 12 to
        // bring its middle level with theirs.
        var anchor = pager.Pin(Side.Bottom, 0, Theme.Margin + (BarHeight - height) / 2);
        pager.Owner.Add(new UnderTheCar());
        return anchor;
    }

    /// <summary>
    /// The tips fill the whole body, 796 by 464. Their text is empty here and reaches the screen
    /// through the dialog's Label.
    /// </summary>
    private static UIDialog HelpDialog(Widget ui)
    {
        var frame = new DialogFrame("GarageHelp", "SET-UP TIPS", width: 860, height: 600, icon: "wrench");
        var tips = Kit.Paragraph("", frame.Body.Width, frame.Body.Height, size: 20);
        frame.Body.Put(tips, Side.TopLeft);
        ui.With(frame.Root);
        return frame.Attach(new UIDialog { Label = tips });
    }

    /// <summary>Keeps a child of a centred anchor in line with the car, whatever the window's shape.</summary>
    private sealed class UnderTheCar : Component
    {
        /// <summary>
        /// The share runs from 0 at the left edge to 1 at the right, and 0.5 is the anchor's own
        /// place. A share of 0.4 in a window 1000 wide gives -100. Only X is replaced, so the pager
        /// keeps its height.
        /// </summary>
        protected override void OnLateFrame() =>
            Owner.LocalPosition = Owner.LocalPosition with { X = (KRVNGarage.CarScreenShare - 0.5f) * UiRoot.Size.X };
    }
}
