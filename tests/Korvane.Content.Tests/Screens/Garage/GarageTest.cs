/*
 * Shared base for the garage tests: cars picked by their place in the catalogue, short names for
 * the singletons, and helpers that work the menu like a player. OpenGarageAt puts a car on the
 * platform and enters the garage; tests then go on with Click and read the result through RecordOf
 * or Player.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Testing;

namespace Korvane.Content.Tests.Screens;

/// <summary>A fresh profile, and a player who waits for each button to take effect.</summary>
public abstract class GarageTest : GameTest
{
    protected static CarListing Starter => CarCatalogue.Cars[0];

    protected static CarListing Cheapest => CarCatalogue.Cars[1];

    /// <summary>A new player finds this one on the platform.</summary>
    protected static CarListing Dearest => CarCatalogue.Cars[^1];

    protected static PlayerData Player => PlayerData.Instance;

    protected static KRVNGarage Garage => KRVNGarage.Instance;

    protected static PlayerData.VehicleInfo RecordOf(CarListing car)
    {
        // The scenario is initialised before each lookup; a car without a record fails the type
        // assertion instead of returning null.
        GameScenario.Instance.Init();
        return Assert.IsType<PlayerData.VehicleInfo>(PlayerData.VehicleInfo.GetVehicleInfoByName(car.Key));
    }

    protected void Click(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            // Waits up to five seconds for the button, then half a second more, so the next name
            // is looked for after this click has taken effect. An empty list does nothing.
            Game.ClickWhenShown(button, withinSeconds: 5);
            Game.RunSeconds(0.5);
        }
    }

    protected MenuManager OpenGarageAt(CarListing car)
    {
        // Has to be set before the menu opens, because that is when the car is put on the
        // platform.
        Player.VehicleOnPlatformName = car.Key;
        var menu = Game.OpenMenu();
        Click("GARAGE");
        return menu;
    }
}
