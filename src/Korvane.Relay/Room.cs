/*
 * Seats players under numbers of its own and passes each one's events to the rest. Lobby calls
 * Admit, Dismiss or Close and then reads HasFreeSeat to keep its list of open rooms right. Cached
 * events are replayed to newcomers until their sender leaves or the room closes.
 */
using Korvane.Protocol;

namespace Korvane.Relay;

/// <summary>A group of players, and the events kept for those still to come.</summary>
internal sealed class Room(RoomTerms terms)
{
    private readonly List<(Guest Guest, RoomPlayer Player)> mSeats = [];
    private readonly List<RelayMessage.Event> mCache = [];
    private bool mClosed;
    private int mLastNumber;

    public RoomTerms Terms { get; } = terms;

    public bool IsEmpty => mSeats.Count == 0;

    /// <summary>
    /// An empty room offers no seat, so Lobby drops it when the last player goes.
    /// </summary>
    public bool HasFreeSeat => !mClosed && !IsEmpty && mSeats.Count < Terms.Size;

    public void Admit(Guest guest, PlayerProfile profile)
    {
        var player = new RoomPlayer(++mLastNumber, profile);
        TellOthers(guest, new RelayMessage.PlayerEntered(player));
        mSeats.Add((guest, player));
        // Joined goes out before the cached events, so the newcomer already has their senders in
        // its list of players.
        guest.Send(new RelayMessage.Joined(player.Number, mSeats.ConvertAll(seat => seat.Player)));
        mCache.ForEach(cached => guest.Send(cached));
    }

    public void Dismiss(Guest guest)
    {
        // Read before the seat goes: afterwards the search would find an empty tuple, and its null
        // Player would throw.
        var number = NumberOf(guest);
        mSeats.RemoveAll(seat => seat.Guest == guest);
        mCache.RemoveAll(cached => cached.Sender == number);
        TellOthers(guest, new RelayMessage.PlayerLeft(number));
    }

    /// <summary>For good, so nobody is left to keep events for.</summary>
    public void Close()
    {
        mClosed = true;
        mCache.Clear();
    }

    public void Forward(Guest sender, RelayMessage.Raise raise, bool reliable)
    {
        var stamped = new RelayMessage.Event(NumberOf(sender), raise.Code, raise.Payload);
        // With the cache full, the event still reaches those present but is not kept.
        if (raise.Cached && !mClosed && mCache.Count < Limits.CachedEventsPerRoom)
        {
            mCache.Add(stamped);
        }

        TellOthers(sender, stamped, reliable);
    }

    private int NumberOf(Guest guest) => mSeats.Find(seat => seat.Guest == guest).Player.Number;

    private void TellOthers(Guest sender, RelayMessage message, bool reliable = true)
    {
        foreach (var (guest, _) in mSeats)
        {
            if (guest != sender)
            {
                guest.Send(message, reliable);
            }
        }
    }
}
