/*
 * Checks that cloud slots save, replace and restore the player's profile, and that a damaged slot
 * or a missing sign-in is handled. Most tests first call SaveAnUpgradeToANewSlot, which buys one
 * turbo level and leaves the cloud dialog open, then change the local profile and load the slot to
 * see which values win. Slots are picked by their label, which holds the cash and the number of
 * cars at the time of saving.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Race;
using Korvane.Game.Services;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Services;

namespace Korvane.Content.Tests.Screens;

public sealed class CloudSaveTests : GarageTest
{
    /// <summary>
    /// The label of the slot that SaveAnUpgradeToANewSlot makes: the cash left after one turbo
    /// upgrade, and the starter as the only car.
    /// </summary>
    private const string FirstSlot = "Cash : 4900, Num of Cars : 1";

    [Fact]
    public void ASlotBringsBackTheProfileAfterARestart()
    {
        SaveAnUpgradeToANewSlot();
        Assert.True(Game.Shows("SAVED SUCCESSFULLY"));
        Assert.False(Game.CanClick("LOAD"));

        Game.Restart();
        (Player.Cash, Player.GhostVehicleEnabled, Player.MusicLevel, RecordOf(Starter).TurboUpgrade) = (7, false, 0.2f, 0);
        var menu = Game.OpenMenu();
        // Cancelling comes first, to show that the local cash of 7 survives until the load is
        // confirmed.
        Click("SETTINGS", "CLOUD SAVE", FirstSlot, "LOAD", "CANCEL");
        Assert.Equal((7, true), (Player.Cash, Game.Shows("CANCELLED")));

        Click("LOAD", "CONTINUE");
        Game.RunSeconds(3);

        Assert.True(Game.Shows("LOADED SUCCESSFULLY"));
        Assert.Equal(("4900", 1), (menu.CashLabel.Text, RecordOf(Starter).TurboUpgrade));
        Assert.Equal((true, 1), (menu.SettingsDialog?.GhostCarEnabled.IsOn, SoundController.Instance.MusicLevel));
    }

    [Fact]
    public void AnOlderSlotTakesAwayTheChoiceOfACarBoughtSince()
    {
        SaveAnUpgradeToANewSlot();
        // This car is bought after the save, so the slot does not know it; loading has to move
        // both the stored selection and the current scenario back to the starter.
        Garage.OwnVehicle(Dearest.Key);
        GameScenario.Instance.VehicleName = Dearest.Key;

        Click("close", "CLOUD SAVE", FirstSlot, "LOAD", "CONTINUE");

        Assert.Equal((Starter.Key, Starter.Key), (Player.SelectedVehicleName, GameScenario.Instance.VehicleName));
    }

    [Fact]
    public void SavingOverASlotReplacesIt()
    {
        SaveAnUpgradeToANewSlot();
        Player.Cash = 12500;

        Click("close", "CLOUD SAVE", FirstSlot, "SAVE", "CONTINUE", "close", "CLOUD SAVE");

        Assert.Equal((true, false), (Game.CanClick("Cash : 12500, Num of Cars : 1"), Game.CanClick(FirstSlot)));
    }

    [Fact]
    public void ADamagedSlotIsReportedAndChangesNothing()
    {
        Game.OpenMenu();
        Game.SignIn();
        Player.Cash = 123;
        var record = Player.GetSaveGameData();
        // Integer division keeps at most half of the record and an even number of characters: a
        // length of 103 gives 25 * 2 = 50. The cash and turbo level are changed after this commit,
        // so the final check can tell local values from saved ones.
        ServiceHub.Current.Games.SavedGames?.Commit("Save1", record[..(record.Length / 4 * 2)], "Damaged", [], _ => { });
        (Player.Cash, RecordOf(Starter).TurboUpgrade) = (456, 3);

        Click("SETTINGS", "CLOUD SAVE", "Damaged", "LOAD", "CONTINUE");

        Assert.True(Game.Shows("YOUR LOCAL DATA COULD NOT LOAD FROM CLOUD."));
        Assert.Equal((456, 3), (Player.Cash, RecordOf(Starter).TurboUpgrade));
    }

    [Fact]
    public void TheButtonSignsInFirstAndClosingTheChooserClosesOnlyTheCloudSave()
    {
        var menu = Game.OpenMenu();
        // The sign-in has to finish before SignOut, or the test would not start from a signed-out
        // player.
        Game.RunUntil(GameServiceInterface.Instance.IsAuthenticated);
        GameServiceInterface.Instance.SignOut();

        Click("SETTINGS", "CLOUD SAVE");
        // The first click only signs in and leaves the chooser closed; it takes the second to open
        // it.
        Assert.Equal((true, false), (GameServiceInterface.Instance.IsAuthenticated(), menu.SaveLoadDialog?.IsOpen));

        Click("CLOUD SAVE");
        Assert.True(Game.CanClick("NEW SAVE"));
        // Escape closes the topmost dialog alone, so the settings behind it stay open.
        Game.Tap(Key.Escape);
        Game.RunSeconds(1);
        Assert.Equal((true, false), (menu.SettingsDialog?.IsOpen, menu.SaveLoadDialog?.IsOpen));
    }

    private void SaveAnUpgradeToANewSlot()
    {
        OpenGarageAt(Starter);
        Click("Upgrade TURBO", "BACK", "SETTINGS", "CLOUD SAVE", "NEW SAVE");
    }
}
