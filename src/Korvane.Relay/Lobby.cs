using Korvane.Protocol;

namespace Korvane.Relay;

/// <summary>Seats guests in rooms and carries out their requests.</summary>
internal sealed class Lobby(RelayOptions options)
{
    private readonly Dictionary<RoomTerms, List<Room>> mRoomsWithFreeSeats = [];
    private readonly SearchBook mSearches = new(options);

    public int RoomCount { get; private set; }

    /// <returns>False for a message that no honest client sends.</returns>
    public bool Serve(Guest guest, RelayMessage? request, bool reliable)
    {
        switch (request)
        {
            case RelayMessage.Raise raise:
                guest.Room?.Forward(guest, raise, reliable);
                return true;
            case RelayMessage.Join join when reliable:
                Seat(guest, join);
                return true;
            case RelayMessage.Close when reliable:
                Close(guest.Room);
                return true;
            case RelayMessage.Leave when reliable:
                Unseat(guest);
                guest.Send(new RelayMessage.Left());
                return true;
            default:
                return false;
        }
    }

    public void Unseat(Guest guest)
    {
        if (guest.Room is not { } room)
        {
            return;
        }

        guest.Room = null;
        room.Dismiss(guest);
        RoomCount -= room.IsEmpty ? 1 : 0;
        UpdateVacancy(room);
    }

    // Creating looks for a free seat first: two players who both found nothing a moment ago must still meet.
    // A refusal is the answer that a search which finds no room gets, so the client ends its search as it would then.
    private void Seat(Guest guest, RelayMessage.Join join)
    {
        var room = mRoomsWithFreeSeats.GetValueOrDefault(join.Terms)?[0];
        if (guest.Room is not null || !mSearches.MayTry(guest.Household, join.Terms, room is not null) || (room is null && !join.OrCreate))
        {
            guest.Send(new RelayMessage.JoinRefused(join.OrCreate));
            return;
        }

        RoomCount += room is null ? 1 : 0;
        guest.Room = room ??= new Room(join.Terms);
        room.Admit(guest, join.Player);
        UpdateVacancy(room);
    }

    private void Close(Room? room)
    {
        if (room is not null)
        {
            room.Close();
            UpdateVacancy(room);
        }
    }

    private void UpdateVacancy(Room room)
    {
        mRoomsWithFreeSeats.Remove(room.Terms, out var rooms);
        rooms ??= [];
        rooms.Remove(room);
        if (room.HasFreeSeat)
        {
            rooms.Add(room);
        }

        if (rooms.Count > 0)
        {
            mRoomsWithFreeSeats.Add(room.Terms, rooms);
        }
    }
}
