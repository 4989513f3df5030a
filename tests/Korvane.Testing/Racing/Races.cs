using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Testing.Driving;

namespace Korvane.Testing.Racing;

/// <summary>Takes a test, a shot or a measurement straight into a race, past the start-up and the menus.</summary>
public static class Races
{
    private static readonly Dictionary<string, PreparedTrack> sTracks = [];

    /// <summary>Shaped once for the whole process.</summary>
    public static PreparedTrack Prepared(string trackKey) =>
        sTracks.GetValueOrDefault(trackKey) ?? (sTracks[trackKey] = new PreparedTrack(Track.Load(trackKey)));

    /// <summary>Returns as the fly-in begins.</summary>
    public static GameManager LoadRace(this IFrameRunner host, RaceChoice choice)
    {
        host.DismissDriver();
        choice.Select();
        RaceScene.Install(Prepared(GameScenario.Instance.TrackName));
        GameLoader.Instance.LoadGame(null);
        host.RunFrames(1);
        var race = GameManager.Instance;
        host.RunUntil(() => race.GameplayState == EGamePlayState.Enterence);
        return race;
    }

    /// <summary>Skips the fly-in, and returns as the countdown ends.</summary>
    public static GameManager StartRace(this IFrameRunner host, RaceChoice choice)
    {
        var race = host.LoadRace(choice);
        UIManager.Instance.OnCancelPathMotionsClicked();
        host.RunUntil(EGamePlayState.Playing);
        return race;
    }

    public static void RunUntil(this IFrameRunner host, EGamePlayState state, double withinSeconds = 30) =>
        host.RunUntil(() => GameManager.Instance.GameplayState == state, withinSeconds, $"the race is in the state {state}");

    /// <summary>Hands the keys to the test driver, until <see cref="DismissDriver"/> or the next race.</summary>
    /// <param name="pace">The share of the grip that he uses; 1 is flat out.</param>
    public static TestDriver HireDriver(this IFrameRunner host, float pace = 1)
    {
        var driver = NewDriver(pace);
        host.BeforeFrame = driver.Drive;
        return driver;
    }

    /// <summary>A test driver for the player's car in the race that is loaded.</summary>
    public static TestDriver NewDriver(float pace = 1)
    {
        var scenario = GameScenario.Instance;
        var car = GameManager.Instance.PlayerVehicle ?? throw new InvalidOperationException("No race has been loaded.");
        return new TestDriver(car, Track.Load(scenario.TrackName).Road, scenario.IsRacingForward, pace);
    }

    public static void DismissDriver(this IFrameRunner host)
    {
        host.BeforeFrame = null;
        default(DrivingKeys).Press();
    }

    /// <summary>Runs a survival clock out, with no cash for a revive, and waits until the results have been counted.</summary>
    public static void RetireFromSurvival(this IFrameRunner host)
    {
        host.DismissDriver();
        PlayerData.Instance.Cash = 0;

        // Watched in every frame, because the car may still roll through a checkpoint and be rescued.
        var clock = CheckPointManager.Instance;
        host.BeforeFrame = () =>
        {
            if (clock.GetGameTimeF() > 0)
            {
                clock.AddTime(-clock.GetGameTimeF());
            }
        };
        host.RunUntil(EGamePlayState.Replay, withinSeconds: 60);
        host.BeforeFrame = null;
    }
}
