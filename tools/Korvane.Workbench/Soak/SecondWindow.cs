using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.Json;
using System.Threading;
using Korvane.Platform.Hosting;
using Korvane.Testing.Online;
using Korvane.Workbench.Headless;
using Korvane.Workbench.Online;

namespace Korvane.Workbench.Soak;

/// <summary>What the second window tells the first, a line at a time.</summary>
public sealed record WindowNews(WindowNews.Kinds Kind, string Text, WindowFigures Figures)
{
    public enum Kinds
    {
        /// <summary>Nothing but the figures, now and then.</summary>
        Status,

        /// <summary>A part in a duel is over, or the window has closed; the text is the verdict.</summary>
        Done,

        /// <summary>A part in a duel could not be played.</summary>
        Failed,

        /// <summary>A report of a fault, which the first window passes on.</summary>
        Fault,

        /// <summary>A report of a stall, with which the run ends.</summary>
        Stall,
    }
}

/// <summary>
/// The other side of the duels of a window's soak: a real window in a process of its own, with its own watchdog, which takes
/// its parts in duels a line at a time and answers with <see cref="WindowNews"/>. Between duels it waits in the menu.
/// </summary>
internal sealed class SecondWindow : IDisposable
{
    public const string VerbName = "second-window";

    private const string FinishOrder = "finish";

    private static readonly TimeSpan sStatusPeriod = TimeSpan.FromSeconds(2);
    private static readonly WindowFigures sNoFigures = new(0, 0, 0, 0, 0, 0, 0);

    private readonly DirectoryInfo mDataFolder = Directory.CreateTempSubdirectory("korvane-");
    private readonly ChildProgram mGame;
    private readonly CancellationTokenSource mClosing = new();
    private readonly ConcurrentQueue<WindowNews> mAnswers = new();
    private readonly Lock mLock = new();
    private WindowFigures mFigures = sNoFigures;
    private bool mIsBusy;

    public SecondWindow(int relayPort, int seed, Bailout bailout)
    {
        mGame = new ChildProgram("Korvane.Workbench", VerbName, $"{relayPort}", mDataFolder.FullName, $"{seed}");
        bailout.KillOnFailure(mGame.Dispose);
        _ = Task.Run(() => Listen(bailout));
    }

    /// <summary>As it last said.</summary>
    public WindowFigures Figures
    {
        get
        {
            lock (mLock)
            {
                return mFigures;
            }
        }
    }

    public static Command CreateVerb()
    {
        var (port, folder, seed) = (new Argument<int>("port"), new Argument<string>("folder"), new Argument<int>("seed"));
        var verb = new Command(VerbName) { port, folder, seed };
        verb.Hidden = true;
        verb.SetAction(arguments => Serve(arguments.GetValue(port), arguments.GetRequiredValue(folder), arguments.GetValue(seed)));
        return verb;
    }

    /// <summary>Sets the window going on its part, and returns at once.</summary>
    public void Take(DuelPart part)
    {
        mGame.WriteLine(JsonSerializer.Serialize(part));
        mIsBusy = true;
    }

    /// <summary>Shows the first window's pictures until the second has played its part, if it is playing one.</summary>
    /// <returns>Its verdict, or null if it could not play.</returns>
    public string? AwaitPart(IFrameRunner host)
    {
        if (!mIsBusy)
        {
            return null;
        }

        var answer = default(WindowNews);
        host.Await(() => mAnswers.TryDequeue(out answer));
        mIsBusy = false;
        return answer?.Kind == WindowNews.Kinds.Done ? answer.Text : null;
    }

    /// <summary>Closes the window, and returns its figures.</summary>
    public WindowFigures Finish(IFrameRunner host)
    {
        AwaitPart(host);

        // From here on the process may end at any moment, which is no failure; a stall it still reports.
        mClosing.Cancel();
        mGame.WriteLine(FinishOrder);
        mIsBusy = true;
        AwaitPart(host);
        return Figures;
    }

    public void Dispose()
    {
        mClosing.Cancel();
        mGame.Dispose();
        mClosing.Dispose();
        mDataFolder.Delete(recursive: true);
    }

    private static void Serve(int relayPort, string dataFolder, int seed)
    {
        var report = Console.Out;
        Console.SetOut(TextWriter.Null);
        var bailout = new Bailout(report);
        var orders = new ConcurrentQueue<string>();

        // The input ends when the first window's process does, and this one must not outlive it.
        _ = Task.Run(() =>
        {
            while (Console.ReadLine() is { } line)
            {
                orders.Enqueue(line);
            }

            Signals.ExitAtOnce(Bailout.FailureCode);
        });

        WatchedWindow? player = null;
        string News(WindowNews.Kinds kind, string text) => JsonSerializer.Serialize(new WindowNews(kind, text, player?.Figures ?? sNoFigures));
        void Say(WindowNews.Kinds kind, string text) => bailout.Say(News(kind, text));
        player = new WatchedWindow($"the second window (process {Environment.ProcessId})", dataFolder, seed,
            () => WindowSoak.Install(relayPort), text => Say(WindowNews.Kinds.Fault, text), text => bailout.Fail(News(WindowNews.Kinds.Stall, text)));
        using (player)
        using (new Timer(_ => Say(WindowNews.Kinds.Status, ""), null, sStatusPeriod, sStatusPeriod))
        {
            while (true)
            {
                player.Guard(() => player.Window.RunFrames(1));
                if (!orders.TryDequeue(out var order))
                {
                    continue;
                }

                if (order == FinishOrder)
                {
                    Say(WindowNews.Kinds.Done, "finished");
                    return;
                }

                var (part, verdict) = (JsonSerializer.Deserialize<DuelPart>(order), "");
                if (part is not null && player.Guard(() => verdict = WindowDuel.Take(player.Window, part, player.Trail)))
                {
                    player.CountDuel();
                    Say(WindowNews.Kinds.Done, verdict);
                }
                else
                {
                    Say(WindowNews.Kinds.Failed, "");
                }
            }
        }
    }

    private async Task Listen(Bailout bailout)
    {
        try
        {
            while (true)
            {
                var news = JsonSerializer.Deserialize<WindowNews>(await mGame.ReadLine()) ?? throw new InvalidDataException("An empty line.");
                lock (mLock)
                {
                    mFigures = news.Figures;
                }

                switch (news.Kind)
                {
                    case WindowNews.Kinds.Stall:
                        bailout.Fail(news.Text);
                        break;
                    case WindowNews.Kinds.Fault:
                        bailout.Say(news.Text);
                        break;
                    case WindowNews.Kinds.Done or WindowNews.Kinds.Failed:
                        mAnswers.Enqueue(news);
                        break;
                }
            }
        }
        catch (Exception failure) when (failure is IOException or TimeoutException or JsonException or InvalidDataException)
        {
            if (!mClosing.IsCancellationRequested)
            {
                bailout.Fail($"The second window is gone: {failure.Message}");
            }
        }
    }
}
