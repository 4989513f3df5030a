using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Testing.Online;
using Korvane.Testing.Racing;

namespace Korvane.Workbench.Soak;

/// <summary>One window's part in a duel: the two meet in a friend's room by its code, and each drives as told.</summary>
public sealed record DuelPart(string FriendCode)
{
    /// <summary>Of one lap, after which the driver lets go and waits for the end. Past 1, to the finish.</summary>
    public float LapShare { get; init; } = float.MaxValue;

    /// <summary>At that point the player leaves, where otherwise they wait for the other's finish.</summary>
    public bool Leaves { get; init; }

    /// <summary>The share of the grip that the driver uses.</summary>
    public float Pace { get; init; } = 1;
}

/// <summary>Takes a window from wherever it is, through the menus, to a duel, and through it to the results.</summary>
internal static class WindowDuel
{
    public const string TrackKey = "_Construction";

    /// <summary>Characters that the friend's code can have.</summary>
    private const int LongestCode = 16;

    private const string CloseButton = "close";

    private const int MostTries = 3;
    private const double SecondsForAnAnswer = 5;

    /// <summary>Parts for both sides, of which at least one drives to the finish or leaves, so that the race ends.</summary>
    public static (DuelPart Own, DuelPart Others) Share(Random random)
    {
        var code = $"{random.Next(1000, 10000)}";
        var (share, pace) = ((float)(0.2 + 0.7 * random.NextDouble()), (float)(0.7 + 0.3 * random.NextDouble()));
        DuelPart toTheEnd = new(code), stopping = new(code) { LapShare = share, Pace = pace }, leaving = stopping with { Leaves = true };
        return random.Next(5) switch
        {
            0 => (toTheEnd, toTheEnd with { Pace = pace }),
            1 => (toTheEnd, stopping),
            2 => (stopping, toTheEnd),
            3 => (toTheEnd, leaving),
            _ => (leaving, toTheEnd),
        };
    }

    /// <returns>What the results say of this side, or that it left.</returns>
    public static string Take(IFrameRunner host, DuelPart part, MoveTrail trail)
    {
        trail.Note($"(heading for a duel with the code {part.FriendCode})");
        GoHome(host);
        PlayerData.Instance.SelectedMultiplayerTrackName = TrackKey;
        foreach (var button in (string[])["NEXT", "MULTIPLAYER", "NEXT"])
        {
            ClickPastInterruptions(host, button);
        }

        // A click in the middle of the list's transition may go unanswered, and a player clicks again.
        var tries = 0;
        do
        {
            ClickPastInterruptions(host, "FRIEND");
            ClickPastInterruptions(host, "RACE");
            var givenUp = Clock.RealNow + SecondsForAnAnswer;
            host.RunUntil(() => host.CanClick("Code") || Clock.RealNow >= givenUp, withinSeconds: 2 * SecondsForAnAnswer);
        }
        while (!host.CanClick("Code") && ++tries < MostTries);

        ClickPastInterruptions(host, "Code");

        // The field keeps the code of the last search.
        for (var i = 0; i < LongestCode; i++)
        {
            host.Tap(Key.Backspace);
        }

        host.Type(part.FriendCode);
        ClickPastInterruptions(host, "DONE");
        host.RunUntil(() => host.Shows("TO RACE WITH"));
        trail.Note("(in the friend's room)");
        var race = host.AwaitRace();
        host.SkipToStartMenu();
        host.Click("READY");
        host.Await(() => race.GameplayState == EGamePlayState.Playing);

        trail.Note(part.LapShare > 1 ? "(racing to the finish)" : $"(racing {part.LapShare:P0} of the lap)");
        var (driver, lap) = (host.HireDriver(part.Pace), Track.Load(TrackKey).Road.Length);
        host.Await(() => race.HasEnded || driver.Progress / lap >= part.LapShare);
        host.DismissDriver();
        if (part.Leaves && !race.HasEnded)
        {
            trail.Note("(leaving the race)");
            GoHome(host);
            return "LEFT RACE";
        }

        trail.Note("(waiting for the end)");
        host.Await(() => race.HasEnded);
        host.RunUntil(EGamePlayState.Replay, withinSeconds: 60);
        return UIManager.Instance.TwoPlayerResults.GameOverMultiplayerPlayerWinner.Text;
    }

    /// <summary>A dialog may open on its own, such as the daily bonus on a new day; a player closes it, and goes on.</summary>
    private static void ClickPastInterruptions(IFrameRunner host, string nameOrText)
    {
        host.RunUntil(() =>
        {
            if (host.CanClick(nameOrText))
            {
                return true;
            }

            if (host.CanClick(CloseButton))
            {
                host.Click(CloseButton);
            }

            return false;
        }, what: $"\"{nameOrText}\" can be clicked");
        host.Click(nameOrText);
    }

    public static void GoHome(IFrameRunner host)
    {
        if (!Whereabouts.GoHome(host))
        {
            throw new TimeoutException($"No way back to the main menu from {string.Join(", ", Whereabouts.Screens().Distinct())}");
        }
    }
}
