/*
 * Drives real races to the point where each screen appears and captures it there. Every shot
 * starts its own race, and most hire a driver whose pace or drifting brings about the state that
 * is wanted. Fixed waits go through CaptureAfter, while states whose time varies are awaited with
 * RunUntil. Several shots first write to the shared player data or scenario, which has to happen
 * before the step that reads it.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Services;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Workbench.Racing;

namespace Korvane.Workbench.Shots;

/// <summary>Every screen of a race, over the race itself.</summary>
internal sealed class RaceScreensGallery : IGallery
{
    private const string Forest = "_Forest";
    private const int ControlModes = 4;

    public IEnumerable<Shot> Shots =>
    [
        new("race-start", Start) { Sizes = [ShotSize.Wide, ShotSize.Narrow] },
        new("race-hud", Hud) { Sizes = ShotSize.All },
        new("race-controls", Controls),
        new("race-survival", Survival) { Sizes = [ShotSize.Wide, ShotSize.Narrow] },
        new("race-career", Career),
    ];

    private static UIManager Ui => UIManager.Instance;

    private static void Start(Studio studio)
    {
        studio.LoadRace(RaceChoice.Survival("_HydroPowerStation"));
        CaptureAfter(studio, 2, "1-fly-in");
        // Set before SKIP is clicked, so that the tutorial follows the fly-in.
        PlayerData.Instance.ShowTutorial = true;
        studio.Click("SKIP");
        CaptureAfter(studio, 26.75, "2-tutorial");
        studio.Click("SKIP");
        studio.RunUntil(EGamePlayState.Ready);
        CaptureAfter(studio, 1.2, "3-countdown");
    }

    private static void Hud(Studio studio)
    {
        var race = studio.StartRace(RaceChoice.Survival(Forest));
        studio.HireDriver().Drifts = true;
        studio.RunSeconds(8);
        // Waits until a drift is under way and the co-pilot's sign is up at once, so that one
        // picture shows both.
        studio.RunUntil(() => race.GetInstantDrift() > 30 && CoPilotManager.Instance.CoPlot.Active, withinSeconds: 60);
        studio.Capture("drift");
        studio.Tap(Key.Escape);
        CaptureAfter(studio, 1, "pause");
    }

    private static void Controls(Studio studio)
    {
        PlayerData.Instance.ShowFPSCounter = true;
        // Captures modes 1 to 3, each on the track with the same index; mode 0 gets no picture
        // here.
        for (var mode = 1; mode < ControlModes; mode++)
        {
            PlayerData.Instance.ControllerMode = mode;
            studio.StartRace(RaceChoice.Survival(TrackCatalogue.Tracks[mode].Key));
            studio.Hold(Key.Up);
            // Only the last mode gets the reverse control faded in; the others get 0. With no time
            // and no delay the change is immediate.
            Ui.FadeReverseDirectionUI(0, mode == ControlModes - 1 ? 1 : 0, time: 0, delay: 0);
            CaptureAfter(studio, 2, $"{mode}");
        }
    }

    private static void Survival(Studio studio)
    {
        QELAdmob.Instance.Initialize();
        studio.StartRace(RaceChoice.Survival(Forest));
        // At pace 0.4 the driver is too slow for the checkpoints, so the clock runs out and the
        // revive dialog opens.
        studio.HireDriver(pace: 0.4f);
        studio.RunUntil(() => Ui.IsReviveOpen, withinSeconds: 600);
        // The driver is dismissed so that the keys from here on are the gallery's own.
        studio.DismissDriver();
        CaptureAfter(studio, 1.2, "1-revive");
        studio.Click("close");
        CaptureAfter(studio, 2.15, "2-counting");
        studio.RunSeconds(1.5);
        // Up stays held until the coefficient reaches its greatest value, so the picture shows the
        // game at its top.
        studio.Hold(Key.Up);
        studio.RunUntil(() => Ui.GameOverVideoAdGame.Coefficient == UIGameOverVideoAdGame.GreatestCoefficient);
        CaptureAfter(studio, 1.2, "3-rev-game");
        studio.Click("NO, THANKS");
        CaptureAfter(studio, 1, "4-results");
        CaptureAfter(studio, 9, "5-replay");
    }

    private static void Career(Studio studio)
    {
        // Takes the first level that asks for drifting, so that the HUD and the results have a
        // drift goal to show. The level before it is set as the last unlocked one.
        var level = GameScenario.Instance.Carriers.First(row => row.DriftCount > 0).Index;
        GameScenario.Instance.LastUnlockedCarrierIndex = level - 1;
        studio.StartRace(RaceChoice.Career(level));
        studio.HireDriver().Drifts = true;
        CaptureAfter(studio, 20, "1-hud");
        // The run may end in the revive dialog or go straight to the results. The close handler is
        // called directly, because a click would need the dialog's button to be there in both
        // cases.
        studio.RunUntil(() => Ui.IsReviveOpen || Ui.CareerResults.Board.Root.Active, withinSeconds: 600);
        studio.DismissDriver();
        Ui.OnReviveCloseButtonClicked();
        studio.RunUntil(EGamePlayState.GameOver);
        // The results are captured only after HOME can be clicked.
        studio.RunUntil(() => studio.CanClick("HOME"));
        CaptureAfter(studio, 2, "2-results");
    }

    private static void CaptureAfter(Studio studio, double seconds, string moment)
    {
        studio.RunSeconds(seconds);
        studio.Capture(moment);
    }
}
