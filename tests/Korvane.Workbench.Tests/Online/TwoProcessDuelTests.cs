/*
 * Plays one online duel between two RemotePlayer instances over a loopback relay and checks each
 * side's verdict, cash and win count.
 */
using Korvane.Workbench.Online;

namespace Korvane.Workbench.Tests.Online;

public sealed class TwoProcessDuelTests
{
    [Fact]
    public async Task TwoGamesRaceToOneWinnerAndOneLoserAndEachIsPaidItsDue()
    {
        using var relay = LoopbackRelay.Start();
        using RemotePlayer first = new(relay.Port), second = new(relay.Port);
        await Task.WhenAll(first.Search(), second.Search());

        var (winner, loser) = await first.Outrace(second);

        // With drift money of 37, a winner would gain 2 * 1037 = 2074 and a loser 74.
        Assert.Equal(("WINNER", 2 * (1000 + winner.DriftMoney), 1), (winner.Verdict, winner.CashGained, winner.Wins));
        Assert.Equal(("LOOSER", 2 * loser.DriftMoney, 0), (loser.Verdict, loser.CashGained, loser.Wins));
        Assert.All([winner, loser], side => Assert.True(side.OpponentMetres > 0, "The opponent's car never moved."));
    }
}
