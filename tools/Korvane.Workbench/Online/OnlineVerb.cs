using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Korvane.Game.Online;
using Korvane.Protocol;
using Korvane.Testing.Online;

namespace Korvane.Workbench.Online;

/// <summary>Duels between real game processes through a real relay process, in good and bad conditions, and the relay under load.</summary>
internal sealed class OnlineVerb(ChildProgram relay, int port, Budgets budgets)
{
    /// <summary>Rooms of two that load the relay at once.</summary>
    private const int Rooms = 500;

    /// <summary>Milliseconds from an event's sending to its arrival, under that load, at the 99th percentile.</summary>
    private const float LongestForwarding = 20;

    /// <summary>Datagrams of random bytes, sent to the relay from outside any connection.</summary>
    private const int NoisePackets = 100_000;

    /// <summary>Metres in one physics step: half a car's length. A lost state is made up for by going twice as fast for a moment.</summary>
    private const float Jump = 2;

    /// <summary>Seconds that a stranger guesses friend codes for, with every connection that the relay lets one address hold.</summary>
    private const int GuessingSeconds = 60;

    /// <summary>
    /// Guessed within the first second, but after the first few codes: those arrive at the relay in any order, and an address
    /// may try a few, so one of them may be found by chance, as a waiting friend is by about one stranger in twelve hundred.
    /// </summary>
    private const string WaitingFriendsCode = "0900";

    private static readonly (string Name, bool ManyConnections, Func<OnlineVerb, Task> Run)[] sTrials =
    [
        ("duel", false, verb => verb.DuelAndRematch()),
        ("friends", false, verb => verb.FriendsAndKilledOpponent()),
        ("killed-relay", false, verb => verb.KilledRelay()),
        ("poor-link", false, verb => verb.DuelOverPoorLink()),
        ("close-finish", false, verb => verb.CloseFinishes()),
        ("load", true, verb => Task.Run(verb.Load)),
        ("noise", true, verb => Task.Run(verb.Noise)),
        ("guessing", false, verb => Task.Run(verb.GuessFriendCodes)),
    ];

    public static Command Create()
    {
        var only = new Option<string>("--trial") { Description = "Only this trial." }.AcceptOnlyFromAmong([.. sTrials.Select(trial => trial.Name)]);
        var verb = new Command("online", "Play duels between two processes, and load the relay.") { only };
        verb.SetAction((arguments, _) => Run(arguments.GetValue(only)));
        return verb;
    }

    private static async Task<int> Run(string? only)
    {
        var budgets = new Budgets();
        var trials = sTrials.Where(trial => only is null || trial.Name == only).ToList();
        foreach (var trial in trials)
        {
            var (relay, port) = await ChildProgram.StartRelay(exemptLoopback: trial.ManyConnections);
            using (relay)
            {
                await trial.Run(new OnlineVerb(relay, port, budgets));
            }
        }

        return budgets.Conclude($"{trials.Count} trials");
    }

    private async Task DuelAndRematch()
    {
        using RemotePlayer first = new(port), second = new(port);
        await Task.WhenAll(first.Search(), second.Search());
        ShowDuel("duel", await first.Outrace(second));
        await Task.WhenAll(first.RaceAgain(), second.RaceAgain());
        ShowDuel("rematch, won by the other", await second.Outrace(first));
    }

    private async Task FriendsAndKilledOpponent()
    {
        using RemotePlayer stranger = new(port), first = new(port), second = new(port);
        var strangersSearch = stranger.Search("1235");
        await Task.WhenAll(first.Search("1234"), second.Search("1234"));
        Show("friend code: equal codes meet, no other", !strangersSearch.IsCompleted);

        await Task.WhenAll(first.DrivePartOfLap(0.2f), second.DrivePartOfLap(0.2f));
        second.Kill();
        Show("killed opponent", await first.AwaitResults(), "WINNER");
    }

    private async Task KilledRelay()
    {
        using RemotePlayer first = new(port), second = new(port);
        await Task.WhenAll(first.Search(), second.Search());
        await Task.WhenAll(first.DrivePartOfLap(0.2f), second.DrivePartOfLap(0.2f));
        relay.Dispose();
        foreach (var standing in await Task.WhenAll(first.AwaitResults(), second.AwaitResults()))
        {
            Show("killed relay", standing, "CANCELLED");
        }
    }

    private async Task DuelOverPoorLink()
    {
        const string name = "150 ms delay, 5 % loss";
        using var link = new PoorLink(port, TimeSpan.FromMilliseconds(150), loss: 0.05);
        using RemotePlayer quick = new(link.Port, inRealTime: true), slow = new(port, inRealTime: true);
        var results = await Task.WhenAll(Race(quick, pace: 1), Race(slow, pace: 0.7f));
        ShowDuel(name, (results[0], results[1]));
        foreach (var standing in results)
        {
            Show($"{name}: opponent moves, m", standing.OpponentMetres, "F0", min: 1000);
            Show($"{name}: its longest step, m", standing.OpponentsLongestStep, "F2", max: Jump);
        }
    }

    /// <summary>Two drivers alike, so that each finish is still on its way when the other player crosses the line.</summary>
    private async Task CloseFinishes()
    {
        (string Name, TimeSpan Delay, TimeSpan Jitter)[] links =
        [
            ("close finish", TimeSpan.Zero, TimeSpan.Zero),
            ("close finish, 40 to 600 ms delay", TimeSpan.FromMilliseconds(40), TimeSpan.FromMilliseconds(560)),
        ];
        foreach (var (name, delay, jitter) in links)
        {
            using var link = new PoorLink(port, delay, loss: 0, jitter);
            using RemotePlayer first = new(link.Port, inRealTime: true), second = new(port, inRealTime: true);
            var results = await Task.WhenAll(Race(first, pace: 1), Race(second, pace: 1));
            var verdicts = string.Join(" ", results.Select(standing => $"{standing.Verdict} {standing.CashGained:+0;-0}"));
            var fair = results.Count(standing => standing.Is("WINNER")) == 1 && results.Count(standing => standing.Is("LOOSER")) == 1;
            Console.WriteLine($"{name + ": one winner",-50}{budgets.Cell(verdicts, fair, 28)}");
        }
    }

    private static async Task<Standing> Race(RemotePlayer player, float pace)
    {
        await player.Search();
        await player.DriveToTheEnd(pace);
        return await player.AwaitResults();
    }

    private void Load()
    {
        using var crowd = new Crowd(port, Rooms);
        crowd.Talk(TimeSpan.FromSeconds(10));
        Show($"{Rooms} rooms: lost of {crowd.ReliableSent} reliable events", crowd.ReliableSent - crowd.ReliableReceived, "F0", 0, 0);
        Show($"{Rooms} rooms: forwarded in, median ms", crowd.DelayAt(50), "F1");
        Show($"{Rooms} rooms: 99th percentile, ms", crowd.DelayAt(99), "F1", max: LongestForwarding);
    }

    private void Noise()
    {
        var random = new Random(Seed: 1);
        using var bystanders = new Crowd(port, rooms: 1);
        using var stranger = new UdpClient();
        for (var i = 0; i < NoisePackets; i++)
        {
            var packet = Packet();
            MessageCodec.Decode(packet);
            RtmDataManipulator.DeserializeMessage(packet, out _);
            stranger.Send(packet, new IPEndPoint(IPAddress.Loopback, port));
        }

        using var babblers = new Crowd(port, rooms: 100);
        babblers.Babble(Packet);
        bystanders.Talk(TimeSpan.FromSeconds(2));
        Show($"{NoisePackets} random packets: decoders, relay live", relay.IsRunning);
        Show("random packets: a room beside them goes on", bystanders.ReliableSent > 0 && bystanders.ReliableReceived == bystanders.ReliableSent);

        // A small first byte is a known kind of message, and so gets past the decoders' first check.
        byte[] Packet()
        {
            var bytes = new byte[random.Next(1, 200)];
            random.NextBytes(bytes);
            bytes[0] %= 16;
            return bytes;
        }
    }

    private void GuessFriendCodes()
    {
        const string name = "stranger guessing codes";
        using var stranger = new Guesser(port, IPAddress.Parse("127.0.0.2"), Duellist.TrackKey, WaitingFriendsCode);
        stranger.Guess(TimeSpan.FromSeconds(GuessingSeconds));
        Console.WriteLine($"{name}: {stranger.Connected} connections, {GuessingSeconds} s, {stranger.Guesses} guesses, {stranger.Refused} refused, first seated after {stranger.FirstSeatedAfter?.TotalSeconds.ToString("F1") ?? "-"} s");
        Show($"{name}: seated", stranger.Seated, "F0", max: 0);
        Show($"{name}: the waiting friend left alone", !stranger.FriendHadCompany);
    }

    private void ShowDuel(string what, (Standing Winner, Standing Loser) results)
    {
        Show(what, results.Winner, "WINNER");
        Show(what, results.Loser, "LOOSER");
    }

    private void Show(string what, Standing standing, string verdict) =>
        Console.WriteLine($"{what,-50}{budgets.Cell($"{standing.Verdict} {standing.CashGained:+0;-0}", standing.Is(verdict), 16)}");

    private void Show(string what, bool passed) => Console.WriteLine($"{what,-50}{budgets.Cell(passed, 16)}");

    private void Show(string what, float figure, string format, float min = float.NegativeInfinity, float max = float.PositiveInfinity) =>
        Console.WriteLine($"{what,-50}{budgets.Cell(figure, 16, format, min, max)}");
}
