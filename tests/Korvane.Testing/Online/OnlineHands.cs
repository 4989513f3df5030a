using System.Diagnostics;
using System.Net;
using System.Runtime.CompilerServices;
using System.Threading;
using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Storage;
using Korvane.Testing.Racing;

namespace Korvane.Testing.Online;

/// <summary>Takes a test, a shot or a measurement through the menus of an online race.</summary>
public static class OnlineHands
{
    /// <summary>On the machine's clock. Generous, since it is only ever waited out by a failure.</summary>
    public static TimeSpan Patience { get; } = TimeSpan.FromSeconds(150);

    public static void UseRelay(int port) => Settings.Current = Settings.Current with { RelayAddress = $"{IPAddress.Loopback}:{port}" };

    /// <summary>As <see cref="WindowlessHost.RunUntil"/>, for something that comes over the network and so takes the machine's time.</summary>
    public static void Await(this IFrameRunner host, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
            {
                throw new TimeoutException($"Still false after {Patience.TotalSeconds} s: {what}");
            }

            Thread.Sleep(2);
            host.RunFrames(1);
        }
    }

    /// <summary>From no scene to the online track list.</summary>
    public static void OpenOnlineMenu(this WindowlessHost host, string trackKey)
    {
        PlayerData.Instance.SelectedMultiplayerTrackName = trackKey;
        RaceScene.Install(Races.Prepared(trackKey));
        host.OpenMenu();
        foreach (var button in (string[])["NEXT", "MULTIPLAYER", "NEXT"])
        {
            host.ClickWhenShown(button);
        }
    }

    /// <summary>From the online track list. Without a code, for whoever else is searching.</summary>
    public static void Search(this WindowlessHost host, string? friendCode = null)
    {
        host.ClickWhenShown(friendCode is null ? "RANDOM" : "FRIEND");
        host.ClickWhenShown("RACE");
        if (friendCode is not null)
        {
            host.RunUntil(() => host.CanClick("Code"));
            host.Type(friendCode);
            host.ClickWhenShown("DONE");
        }

        host.RunUntil(() => host.Shows("TO RACE WITH"));
    }

    /// <summary>Until the fly-in of the next race begins.</summary>
    public static GameManager AwaitRace(this IFrameRunner host)
    {
        var last = World.Find<GameManager>();
        host.Await(() => World.Find<GameManager>() is { GameplayState: EGamePlayState.Enterence } race && race != last);
        return GameManager.Instance;
    }

    /// <summary>From the fly-in, until the start menu can be used.</summary>
    public static void SkipToStartMenu(this IFrameRunner host)
    {
        host.ClickWhenShown("SKIP");
        host.RunUntil(() => host.CanClick("READY"));
    }
}
