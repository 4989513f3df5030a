/*
 * Photographs the garage and the settings by clicking through them as a player would. Each step
 * starts from the screen that the one before it left open, so the order of the clicks matters.
 * Click waits for each button to be shown and lets 0.7 s pass after it, and ClickAndCapture adds a
 * picture at the end.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;

namespace Korvane.Workbench.Shots;

/// <summary>The garage, the settings and the cloud save, reached by their buttons.</summary>
internal sealed class GarageGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
    [
        new("garage", Panels) { Sizes = ShotSize.All },
        new("showroom", EveryCar),
        new("settings", Settings) { Sizes = ShotSize.All },
    ];

    private static void Panels(Studio studio)
    {
        studio.LaunchIntoMenu();
        ClickAndCapture(studio, "GARAGE", "for-sale");

        // The first car's brakes are upgraded directly in the profile, without clicks or cash.
        PlayerData.VehicleInfo.GetVehicleInfoByName(CarCatalogue.Cars[0].Key)?.BrakeUpgrade = 10;
        Click(studio, "Next car", "Upgrade TURBO", "Upgrade TURBO", "Upgrade TURBO");
        ClickAndCapture(studio, "Upgrade SUSPENSION", "upgrades");

        Click(studio, "SET-UP", "RIDE HEIGHT HIGH", "RIDE HEIGHT HIGH");
        ClickAndCapture(studio, "GEARBOX SHORT", "set-up");
        ClickAndCapture(studio, "help", "help");
    }

    private static void EveryCar(Studio studio)
    {
        studio.OpenMenu();
        Click(studio, "GARAGE");
        // The click comes before the picture, so 01 is the car after the one that the garage opens
        // on. There are as many clicks as cars.
        foreach (var number in Enumerable.Range(1, CarCatalogue.Cars.Count))
        {
            ClickAndCapture(studio, "Next car", $"{number:00}");
        }
    }

    private static void Settings(Studio studio)
    {
        studio.LaunchIntoMenu();
        ClickAndCapture(studio, "SETTINGS", "dialog");
        ClickAndCapture(studio, "Speed in", "list");
        Click(studio, "MPH", "CLOUD SAVE");
        ClickAndCapture(studio, "NEW SAVE", "cloud-saved");

        // The slot's label is put together before the cash is added, because the save keeps the
        // old sum. With 5000 in cash the button to find reads "Cash : 5000, Num of Cars : 1",
        // while the player then has 125000. The text must match the menu's label exactly.
        var slot = $"Cash : {PlayerData.Instance.Cash}, Num of Cars : 1";
        PlayerData.Instance.AddCash(120000);
        studio.Tap(Key.Escape);
        Click(studio, "CLOUD SAVE");
        ClickAndCapture(studio, slot, "cloud-choice");
        ClickAndCapture(studio, "SAVE", "cloud-confirm");
    }

    private static void Click(Studio studio, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            studio.ClickWhenShown(button);
            studio.RunSeconds(0.7);
        }
    }

    private static void ClickAndCapture(Studio studio, string button, string moment)
    {
        Click(studio, button);
        studio.Capture(moment);
    }
}
