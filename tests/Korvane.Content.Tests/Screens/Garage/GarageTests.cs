/*
 * Plays through the garage: buying, upgrading, setting up, trying and selecting cars, and what
 * survives a restart or a failed load. Tests mostly press the buttons through Click, but some call
 * the garage or its update screen directly to get past what the buttons allow. Results are read
 * from the stored records, from the car on the platform or, through Race, from the car that turns
 * up at the start of a race.
 */
using Korvane.Content.Cars;
using Korvane.Content.Scenes;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Physics;
using Korvane.Platform.Widgets;
using Korvane.Testing.Racing;
using QELRallyController;

namespace Korvane.Content.Tests.Screens;

public sealed class GarageTests : GarageTest
{
    /// <summary>
    /// Fails when the platform is empty, so a test that expects no car has to ask the garage
    /// itself.
    /// </summary>
    private static SceneObject Car => Assert.IsType<SceneObject>(Garage.GetVehicleOnPlatform());

    [Fact]
    public void ACarIsBoughtUpgradedAndSelectedAndRacesThatWayAfterARestart()
    {
        // Two turbo levels cost one and two times the upgrade cost, three in all, and the set-up
        // changes are free, so the cash must end at exactly 0.
        Player.Cash = Cheapest.Price + 3 * Cheapest.UpgradeCost;
        var menu = Game.OpenMenu();
        // A new player starts at the last car in the catalogue: the first click wraps round to the
        // starter, the second reaches the cheapest.
        Click("GARAGE", "Next car", "Next car");
        Assert.True(Game.Shows(CarBody.Load(Cheapest.Key).Name.ToUpperInvariant()));
        Assert.False(Game.CanClick("SELECT"));

        Click("BUY");
        // Buying alone does not select the car; that takes the SELECT at the end of the next row
        // of clicks.
        Assert.Equal(Starter.Key, Player.SelectedVehicleName);
        Click("Upgrade TURBO", "Upgrade TURBO", "SET-UP", "GEARBOX SHORT", "RIDE HEIGHT HIGH", "SELECT");
        Assert.Equal(("0", MenuManager.EMenuState.MainMenu), (menu.CashLabel.Text, menu.MenuState));

        Game.Restart();
        menu = Game.OpenMenu();
        Assert.Equal(Cheapest.Key, Car.Name);
        var raced = Race(menu);
        var setup = raced.Require<IVehicleSetupInterface>();
        Assert.Equal(Cheapest.Key, raced.Name);
        // Two turbo clicks, no brakes, and one click each on the gearbox and the ride height, read
        // from the raced car and not from the stored record.
        Assert.Equal((2, 0, 1, 3), (setup.TurboUpgrade, setup.BrakeUpgrade, setup.FinalDriveAdjustment, setup.RideHeightAdjusment));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ACarCostsExactlyItsPrice(int missing, bool isBought)
    {
        // One unit short must leave the cash, the ownership and the upgrade buttons as they were.
        Player.Cash = Cheapest.Price - missing;
        OpenGarageAt(Cheapest);

        Click("BUY");

        Assert.Equal(isBought ? 0 : Cheapest.Price - missing, Player.Cash);
        Assert.Equal((isBought, isBought), (Player.OwnsVehicle(Cheapest.Key), Game.CanClick("Upgrade TURBO")));
    }

    [Fact]
    public void UpgradesGetDearerAndEndAtTheTenthLevel()
    {
        // Level n costs n times the upgrade cost, and 1 + 2 + ... + 10 = 55. What remains is one
        // unit less than a first turbo level, so the turbo click at the end must buy nothing.
        Player.Cash = 55 * Starter.UpgradeCost + Starter.UpgradeCost - 1;
        OpenGarageAt(Starter);
        var screen = UIVehicleUpdateManager.Instance;
        // Both are read before any upgrade, as the later checks compare against the starting
        // position.
        var (before, mark) = (screen.BrakeSlider.Value, screen.BrakeSliderMax.Position.X);

        Click([.. Enumerable.Repeat("Upgrade BRAKES", 10), "Upgrade TURBO"]);

        Assert.Equal((10, 0, Starter.UpgradeCost - 1), (RecordOf(Starter).BrakeUpgrade, RecordOf(Starter).TurboUpgrade, Player.Cash));
        Assert.False(Game.CanClick("Upgrade BRAKES"));
        Assert.True(screen.BrakeSlider.Value > before);
        // At the tenth level the slider's value lies one mark's width before the place where the
        // mark stood at first.
        Assert.Equal(mark - screen.BrakeSliderMax.Width, screen.BrakeSlider.PlaceOf(screen.BrakeSlider.Value), 0.01f);
    }

    [Fact]
    public void TheTyresStayOnTheTurntableAtEveryRideHeightAndAfterAChangeOfCar()
    {
        OpenGarageAt(Starter);
        var floor = Assert.IsType<SceneObject>(World.FindByName("Turntable"));

        foreach (var button in (string[])["SET-UP", "RIDE HEIGHT HIGH", "RIDE HEIGHT HIGH", "Next car", "Previous car"])
        {
            Click(button);
            // In the turntable's own space the floor is at height 0, so a tyre that just touches
            // it has its hub one wheel radius up. The last two clicks leave the raised car and
            // come back to it, which also checks that its height is applied on arrival.
            var hub = floor.ToLocalPoint(Car.Require<QELSimpleSuspension>().WheelAxleFL.Position);
            Assert.Equal(CarBody.Load(Car.Name).WheelRadius, hub.Y, 0.015f);
        }

        // Two clicks have already brought the height to 4, its highest value, so a further direct
        // call must not change it.
        UIVehicleUpdateManager.Instance.IncreaseHeight();
        Assert.Equal(4, RecordOf(Starter).HeightSetup);
    }

    [Fact]
    public void ACarOnShowCannotBeWorkedOnEvenPastTheCovers()
    {
        OpenGarageAt(Cheapest);
        Assert.False(Game.CanClick("Upgrade TURBO") || Game.CanClick("SET-UP"));

        // These calls skip the buttons, which cannot be clicked for a car not owned, so the
        // methods themselves have to refuse the change.
        UIVehicleUpdateManager.Instance.UpgradeTurbo();
        UIVehicleUpdateManager.Instance.IncreaseGearbox();

        Assert.True(RecordOf(Cheapest).IsStock);
        Assert.False(Garage.IsVehicleOwned(Cheapest.Key));
    }

    [Fact]
    public void ACarThatHasBeenWorkedOnCountsAsOwned()
    {
        // A set-up value in the record is enough: opening the garage adds the car to the owned
        // list, which joins the keys with commas.
        RecordOf(Cheapest).GearboxSetup = 3;

        OpenGarageAt(Cheapest);

        Assert.Equal($"{Starter.Key},{Cheapest.Key}", Player.OwnedVehicles);
        Assert.True(Game.CanClick("SELECT"));
    }

    [Fact]
    public void VideosEarnATrialDriveThatIsNotRemembered()
    {
        var menu = Game.OpenMenu();
        Click("GARAGE");
        var cash = Player.Cash;
        Assert.False(Game.CanClick("TRIAL DRIVE"));

        // The label counts the videos still to watch, so it is checked before each one; the last
        // round shows 1. The button works only once a video has been loaded.
        for (var left = Dearest.TrialVideos; left > 0; left--)
        {
            Game.LoadVideo();
            Assert.True(Game.Shows($"{left} AD FOR A FREE TRIAL"));
            Click("TRIAL DRIVE");
            Game.WatchVideo();
        }

        Click("SELECT");
        Assert.Equal(Dearest.Key, Race(menu).Name);

        Game.Restart();
        Game.OpenMenu();
        Click("GARAGE");
        // After the restart the trial is gone: the scenario is back at the starter, no cash has
        // been spent, and the car is for sale again.
        Assert.Equal((Starter.Key, cash), (GameScenario.Instance.VehicleName, Player.Cash));
        Assert.True(Game.CanClick("BUY") && Game.Shows("x2"));
    }

    [Fact]
    public void ACarThatArrivesAfterClosingLeavesTheAutopilotItsOwn()
    {
        OpenGarageAt(Starter);
        var driven = Car;

        // The garage closes while the next car is still on its way. Its callback must then never
        // run, and the late car must neither replace the autopilot's car nor remain in the world
        // as a second controller.
        Garage.ChangeNextCar(forward: true, done: () => Assert.Fail("The garage has closed."));
        Garage.SetGarageEnabled(false);
        Game.RunSeconds(0.2);

        Assert.Same(driven, AIVehicleController.Instance.AIVehicle);
        Assert.Same(driven, Assert.Single(World.FindAll<RallyVehicleController>()).Owner);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APrizeCarIsChosenAndDrivenUnlessTheGarageIsOpen(bool isOpen)
    {
        OpenGarageAt(Starter);
        Click(isOpen ? [] : ["BACK"]);

        Garage.LoadGiftVahicle(Cheapest.Key);
        Game.RunSeconds(0.2);

        Assert.Equal((Cheapest.Key, Cheapest.Key), (Car.Name, Player.SelectedVehicleName));
        // In an open garage the prize stands still on the platform under the garage camera;
        // otherwise its body is free to move and another camera is in use.
        Assert.Equal((isOpen, isOpen), (Car.Require<Body>().IsKinematic, Camera.Main == Garage.GarageCamera));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACarThatCannotBeLoadedIsReplacedOrReported(bool fallbackIsDamaged)
    {
        Player.VehicleOnPlatformName = "no such car";
        if (fallbackIsDamaged)
        {
            // The dearest car stands in for one that cannot be loaded, so breaking it too leaves
            // nothing to show, and the error message has to appear.
            Assets.Register(Dearest.Key, () => throw new InvalidDataException("damaged"));
        }

        Game.OpenMenu();
        Game.RunSeconds(0.5);
        Assert.Equal(fallbackIsDamaged, Game.Shows("COULD NOT BE LOADED"));
        Assert.Equal(fallbackIsDamaged ? null : Dearest.Key, Garage.GetVehicleOnPlatform()?.Name);

        Click(fallbackIsDamaged ? ["OK"] : []);
        Click("GARAGE", "Next car");
        // Next car leads to the starter both from the dearest car and from an empty platform.
        Assert.Equal(Starter.Key, Car.Name);
    }

    [Fact]
    public void TheBackKeyClosesTheHelpBeforeTheGarage()
    {
        var menu = OpenGarageAt(Starter);
        Click("help");
        Assert.True(Game.Shows("ANTI ROLL BARS"));

        // The first Escape closes the help and stays in the garage; the second goes back to the
        // main menu.
        foreach (var expected in (MenuManager.EMenuState[])[MenuManager.EMenuState.Garage, MenuManager.EMenuState.MainMenu])
        {
            Game.Tap(Key.Escape);
            Game.RunSeconds(0.5);
            Assert.Equal((expected, false), (menu.MenuState, Game.Shows("ANTI ROLL BARS")));
        }
    }

    [Fact]
    public void EveryCarsPageFitsTheNarrowestWindow()
    {
        Screen.Resize(960, 720);
        OpenGarageAt(Starter);
        var screen = UIVehicleUpdateManager.Instance;
        var panel = screen.MechanicsTabControl.Owner.Require<Widget>();

        // From the starter, Previous car wraps to the end of the catalogue, so the cars come up in
        // reverse and the round ends at the starter.
        foreach (var car in CarCatalogue.Cars.Reverse())
        {
            Click("Previous car");
            Assert.Equal(car.Key, Car.Name);
            Assert.Empty(WidgetProbe.LayoutFaults());
            // The two labels belong together: a car shows both or neither.
            Assert.Equal(Game.Shows("RWD"), Game.Shows("EARNS MORE"));
            Assert.All([screen.PowerSliderMax, screen.BrakeSliderMax, screen.HandlingSliderMax],
                mark => Assert.InRange(mark.Bounds.Max.X, screen.PowerSlider.Bounds.Min.X, panel.Bounds.Max.X));
        }
    }

    /// <summary>From the main menu, by the button that leads on.</summary>
    private SceneObject Race(MenuManager menu)
    {
        // The race scene is installed before the menu leads to it.
        RaceScene.Install(Races.Prepared(GameScenario.Instance.TrackName));
        Click(menu.NextButton.Owner.Name, menu.NextButton.Owner.Name);
        // The last click goes straight to the button, without the half-second wait in Click, so
        // that RunUntil watches for the entrance state from the start.
        Game.Click(menu.NextButton);
        Game.RunUntil(() => World.Find<GameManager>()?.GameplayState == EGamePlayState.Enterence);
        return Assert.IsType<SceneObject>(GameManager.Instance.PlayerVehicle);
    }
}
