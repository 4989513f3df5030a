using System.Net;
using Korvane.Protocol;

namespace Korvane.Relay;

/// <summary>
/// The terms on which each address has lately searched and found nobody. A friend code is the only thing that keeps a stranger from
/// a friend's room, and four digits are guessed in seconds; so an address may only try a few new terms a while, and when they are
/// spent it is refused any other, even terms that would find someone, so that a refusal tells nothing. Searching again on terms
/// that found nobody costs nothing: that is how one waits for a friend, and it teaches a stranger nothing new.
/// </summary>
internal sealed class SearchBook(RelayOptions options)
{
    private readonly Dictionary<IPAddress, Record> mRecords = [];
    private readonly TimeProvider mClock = options.Clock ?? TimeProvider.System;
    private int mRecordsAfterSweep;

    /// <param name="household">See <see cref="Household"/>.</param>
    /// <param name="findsSomeone">A room on those terms has a free seat.</param>
    /// <returns>Whether the search may go ahead; if so, and it finds nobody, it is written down.</returns>
    public bool MayTry(IPAddress household, RoomTerms terms, bool findsSomeone)
    {
        if (options.ExemptsLoopback && IPAddress.IsLoopback(household))
        {
            return true;
        }

        var now = mClock.GetTimestamp();
        if (!mRecords.TryGetValue(household, out var record) || IsOver(record, now))
        {
            SweepNowAndThen(now);
            mRecords[household] = record = new Record(now);
        }

        if (record.Unanswered.Contains(terms))
        {
            return true;
        }

        if (record.Unanswered.Count >= Limits.UnansweredSearches)
        {
            return false;
        }

        if (!findsSomeone)
        {
            record.Unanswered.Add(terms);
        }

        return true;
    }

    private bool IsOver(Record record, long now) => mClock.GetElapsedTime(record.Since, now).TotalSeconds >= Limits.SearchMemory;

    // Records outlive their connections, so those of addresses that have gone are dropped whenever the book has doubled.
    private void SweepNowAndThen(long now)
    {
        if (mRecords.Count < 2 * mRecordsAfterSweep)
        {
            return;
        }

        foreach (var (household, record) in mRecords)
        {
            if (IsOver(record, now))
            {
                mRecords.Remove(household);
            }
        }

        mRecordsAfterSweep = Math.Max(mRecords.Count, 1);
    }

    /// <param name="Since">When the first of the searches was made, as a timestamp of the clock.</param>
    private sealed record Record(long Since)
    {
        public List<RoomTerms> Unanswered { get; } = [];
    }
}
