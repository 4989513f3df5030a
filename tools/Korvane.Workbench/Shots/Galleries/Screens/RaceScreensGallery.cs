/*
 * Stages the screens that a player meets before, during and after a race, and captures them under
 * short names. An entry in Shots pairs a picture name with a method that plays the game through a
 * Studio: it starts a race, lets a hired driver or held keys bring it to the wanted moment, waits
 * on a condition, then captures. Player data, the scenario and the UI are shared singletons that
 * these methods write to directly, and a setting that shapes a race has to be written before the
 * step that reads it.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Services;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Testing.Racing;

namespace Korvane.Workbench.Shots;

/// <summary>Every screen of a race, over the race itself.</summary>
internal sealed class RaceScreensGallery : IGallery
{
    private const string Forest = TrackCatalogue.ForestKey;
    /// <summary>
    /// An exclusive bound: the loop in Controls goes through modes 1, 2 and 3, and ControlModes - 1
    /// names the last of them.
    /// </summary>
    private const int ControlModes = 4;

    /// <summary>
    /// The drifting career level is looked up inside its lambda, so the search for a carrier with a
    /// DriftCount above 0 happens when that shot is run, and First throws then if there is none.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("race-start", Start) { Sizes = [ShotSize.Wide, ShotSize.Narrow] },
        new("race-hud", Hud) { Sizes = ShotSize.All },
        new("race-controls", Controls),
        new("race-survival", Survival) { Sizes = [ShotSize.Wide, ShotSize.Narrow] },
        new("race-career", studio => Career(studio, level: 0)),
        new("race-career-drift", studio => Career(studio, GameScenario.Instance.Carriers.First(row => row.DriftCount > 0).Index)),
        new("race-two-player", TwoPlayerResults) { Sizes = [ShotSize.Narrow] },
    ];

    private static UIManager Ui => UIManager.Instance;

    private static void Start(Studio studio)
    {
        studio.LoadRace(RaceChoice.Survival(TrackCatalogue.HydroPowerStationKey));
        studio.CaptureAfter(2, "1-fly-in");
        // Set while the fly-in is still going, because the click on SKIP below ends the fly-in and
        // the tutorial is pictured after it. The second SKIP then lets the race go on to Ready.
        PlayerData.Instance.ShowTutorial = true;
        studio.Click("SKIP");
        studio.CaptureAfter(26.75, "2-tutorial");
        studio.Click("SKIP");
        studio.RunUntil(EGamePlayState.Ready);
        studio.CaptureAfter(1.2, "3-countdown");
    }

    private static void Hud(Studio studio)
    {
        var race = studio.StartRace(RaceChoice.Survival(Forest));
        studio.HireDriver().Drifts = true;
        studio.RunSeconds(8);
        var note = CoPilotManager.Instance.CoPlot;
        // Both must hold in the same frame: the car is drifting and the note is almost opaque. A
        // null, inactive or half-faded note keeps the wait going, for up to 60 seconds, so the
        // picture cannot fall in the note's fade.
        studio.RunUntil(() => race.GetIsDrifting() && note is { Active: true, Alpha: > 0.9f }, withinSeconds: 60);
        studio.Capture("drift");
        studio.Tap(Key.Escape);
        studio.CaptureAfter(1, "pause");
    }

    private static void Controls(Studio studio)
    {
        PlayerData.Instance.ShowFPSCounter = true;
        // The mode also picks the track, so mode 1 is seen on Tracks[1] and mode 3 on Tracks[3];
        // the catalogue must hold at least four tracks.
        for (var mode = 1; mode < ControlModes; mode++)
        {
            PlayerData.Instance.ControllerMode = mode;
            studio.StartRace(RaceChoice.Survival(TrackCatalogue.Tracks[mode].Key));
            studio.Hold(Key.Up);
            // The second argument is 1 for mode 3 alone and 0 for modes 1 and 2. With no time and
            // no delay, the change is complete before the picture.
            Ui.FadeReverseDirectionUI(0, mode == ControlModes - 1 ? 1 : 0, time: 0, delay: 0);
            studio.CaptureAfter(2, $"{mode}");
        }
    }

    private static void Survival(Studio studio)
    {
        QELAdmob.Instance.Initialize();
        studio.StartRace(RaceChoice.Survival(Forest));
        // The slow pace is what loses the race: the driver is kept on until the revive offer
        // opens, and dismissed before the offer is answered.
        studio.HireDriver(pace: 0.4f);
        studio.RunUntil(() => Ui.IsReviveOpen, withinSeconds: 600);
        studio.DismissDriver();
        studio.CaptureAfter(1.2, "1-revive");
        studio.Click("close");
        studio.CaptureAfter(2.15, "2-counting");
        studio.RunSeconds(1.5);
        studio.Hold(Key.Up);
        // The test is for equality, not for a threshold, so the wait ends only in a frame where
        // the coefficient is exactly the greatest one. Up has to be held before it, as that is
        // what revs the game.
        studio.RunUntil(() => Ui.GameOverVideoAdGame.Coefficient == UIGameOverVideoAdGame.GreatestCoefficient);
        studio.CaptureAfter(1.2, "3-rev-game");
        studio.Click("NO, THANKS");
        studio.CaptureAfter(1, "4-results");
        studio.CaptureAfter(9, "5-replay");
    }

    private static void Career(Studio studio, int level)
    {
        // Makes the level the next one after the last unlocked: level 0 gives -1, level 3 gives 2.
        // It is set before StartRace so that the race begins with it.
        GameScenario.Instance.LastUnlockedCarrierIndex = level - 1;
        studio.StartRace(RaceChoice.Career(level));
        studio.HireDriver().Drifts = GameScenario.Instance.Carriers[level].DriftCount > 0;
        studio.CaptureAfter(20, "1-hud");
        // A career race may end with the revive offer or go straight to its results, so either one
        // stops the wait. The close handler below is called in both cases, and the waits after it
        // bring the two paths together.
        studio.RunUntil(() => Ui.IsReviveOpen || Ui.CareerResults.Board.Root.Active, withinSeconds: 600);
        studio.DismissDriver();
        Ui.OnReviveCloseButtonClicked();
        studio.RunUntil(EGamePlayState.GameOver);
        studio.RunUntil(() => studio.CanClick("HOME"));
        studio.CaptureAfter(2, "2-results");
    }

    /// <summary>Staged over a race for one, with the longest texts that the screen must hold.</summary>
    private static void TwoPlayerResults(Studio studio)
    {
        // A survival race supplies the background, and the UI alone is then switched to
        // multiplayer; no opponent takes part. Names, states and sums are written into the screen
        // by hand.
        studio.StartRace(RaceChoice.Survival(Forest));
        Ui.SetRaceModeUI(ERaceMode.Multiplayer);
        Ui.FadeGamePlayUI(1, 0, time: 0, delay: 0);
        var screen = Ui.TwoPlayerResults;
        (screen.GameOverMultiplayerPlayerName.Text, screen.GameOverMultiplayerOpponentName.Text) = ("GUEST", "A VERY LONG NICKNAME");
        (screen.GameOverMultiplayerPlayerWinner.Text, screen.GameOverMultiplayerOpponentWinner.Text) = ("WINNER", "CANCELLED");
        (screen.GameOverMultiplayerPlayerStatus.Text, screen.GameOverMultiplayerOpponentStatus.Text) = ("RACE AGAIN", "LEFT RACE");
        screen.GameOverMultiplayerPlayerVehicle.SpriteName = CarCatalogue.Cars[0].Key;
        screen.GameOverMultiplayerOpponentVehicle.SpriteName = CarCatalogue.Cars[^1].Key;
        Ui.FadeInGameOveMultiplayerUI(0.5f, 0.2f);
        Ui.CountWinCashMoney("CANCELLED", 1000);
        Ui.CountMultiplayerDrift(33_333, 4000);
        Ui.CountMultiplayerTotalMoney(5000, 1000, 20);
        // Gives the fade and the three counts time to run, and leaves the screen standing as it is
        // to be seen.
        studio.RunSeconds(4);
    }
}
