/*
 * Photographs the start-up screens and the main menu. The steps of a shot build on each other:
 * Visit clicks on from whatever panel is open, waits a little and captures what it reached. A
 * panel added in the middle therefore changes the way to those after it.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;

namespace Korvane.Workbench.Shots;

public sealed class MenuGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
    [
        new("start-up", StartUp) { Sizes = ShotSize.All },
        new("menu-panel", Panels) { Sizes = ShotSize.All },
        new("menu-dialog", Dialogs) { Sizes = ShotSize.All },
        new("menu-drive", Drive),
    ];

    private static void StartUp(Studio studio)
    {
        studio.LoadScene(StartUpScene.Name);
        studio.CaptureAfter(0.6, "logo");
        studio.CaptureAfter(1, "privacy");
    }

    private static void Panels(Studio studio)
    {
        // Set before the menu opens, so that the career panel has levels unlocked to show.
        GameScenario.Instance.LastUnlockedCarrierIndex = 11;
        studio.OpenMenu();
        studio.CaptureAfter(2, "main");
        Visit(studio, "modes", "NEXT");
        Visit(studio, "tracks", "NEXT");
        // BACK leaves the panel of the previous visit before another mode is chosen.
        Visit(studio, "career", "BACK", "CAREER", "NEXT");
        Visit(studio, "online", "BACK", "MULTIPLAYER", "NEXT");
        Visit(studio, "search", "RACE");
    }

    private static void Dialogs(Studio studio)
    {
        studio.OpenMenu();
        Visit(studio, "services", "RECORDS");
        // Escape closes the records dialog, which would otherwise lie over the power button.
        studio.Tap(Key.Escape);
        Visit(studio, "exit", "power");
    }

    private static void Drive(Studio studio)
    {
        studio.OpenMenu();
        // Takes 16 pictures 3.3 s apart, from 0 to 49.5 s, to follow the drive behind the menu.
        for (var moment = 0; moment < 16; moment++)
        {
            studio.Capture($"{moment:00}");
            studio.RunSeconds(3.3);
        }
    }

    private static void Visit(Studio studio, string moment, params string[] clicks)
    {
        foreach (var click in clicks)
        {
            studio.ClickWhenShown(click);
        }

        studio.CaptureAfter(1.2, moment);
    }
}
