using System.Diagnostics;
using System.Globalization;
using System.Threading;
using Korvane.Game.Online;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Rooms;
using Korvane.Platform.Storage;
using Korvane.Protocol;
using RtmMessages;

namespace Korvane.Testing.Online;

/// <summary>The other side of a duel, in the game's own process: a real connection to the relay that sends only what it is told to.</summary>
public sealed class ScriptedOpponent(WindowlessHost host)
{
    /// <summary>Messages a second, on the machine's clock: well within the relay's rate, which the game's fast clock would soon exceed.</summary>
    private const double SendingRate = Limits.MessagesPerSecond / 2.0;

    private readonly RoomClient mClient = new();
    private readonly Stopwatch mSending = Stopwatch.StartNew();
    private int mMarks;
    private int mSent;

    public string Name { get; init; } = "Rival";

    public string PictureAddress { get; init; } = "";

    public string CarKey { get; init; } = "Impreza";

    public string? FriendCode { get; init; }

    /// <summary>Everything that the game has sent.</summary>
    public List<Message> Heard { get; } = [];

    public bool HasCompany => mClient.Players.Count > 1;

    // Written out, not taken from the game: a change to the terms that the game puts on the wire must fail the tests that meet it.
    private RoomTerms Terms
    {
        get
        {
            Config.Game.Multiplayer.SetGameVariant(GameScenario.Instance.TrackIndex, 1);
            var variant = Config.Game.Multiplayer.GameVariant.ToString(CultureInfo.InvariantCulture);
            return new("1.0.0", size: 2, new Dictionary<string, string> { ["var"] = variant, ["frndVar"] = FriendCode ?? "rnd/AllP" });
        }
    }

    /// <summary>Takes a seat for the track that the game has chosen. Whoever sits down first leads the room.</summary>
    public void Join()
    {
        mClient.Profile = new PlayerProfile(Name, new Dictionary<string, string> { ["avatar"] = PictureAddress });
        mClient.EventReceived += Hear;
        mClient.Connect(Settings.Current.RelayAddress);
        host.Await(() => mClient.IsConnected);
        mClient.CreateRoom(Terms);
        host.Await(() => mClient.IsInRoom);
    }

    /// <summary>Waits for the game's set-up and answers it, which makes the game load the race.</summary>
    public void AnswerSetup()
    {
        Await<RoomSetup>();
        Heard.Clear();
        Send(new RoomSetup { CarSelection = CarKey });
    }

    public T Await<T>() where T : Message
    {
        host.Await(() => Heard.OfType<T>().Any(), $"the opponent has heard {typeof(T).Name}");
        return Heard.OfType<T>().First();
    }

    public void Send(Message message, byte view = (byte)RtmView.EnViewId.NoViews) => Send(RtmDataManipulator.SerializeMessage(message, view));

    /// <summary>Waits, when need be, so that the relay does not take this opponent for a flood and expel it.</summary>
    public void Send(byte[] packet)
    {
        var due = TimeSpan.FromSeconds(++mSent / SendingRate);
        if (due > mSending.Elapsed)
        {
            Thread.Sleep(due - mSending.Elapsed);
        }

        mClient.RaiseEvent(code: 0, packet, reliable: true, cached: false);
    }

    /// <summary>Runs the game until it has received everything sent so far, or has stopped listening to this opponent.</summary>
    public void Flush()
    {
        // The version is the one message that the game stores and never acts on.
        var (mark, seat) = (--mMarks, MultiplayerManager.Instance.mOpponent);
        Send(new VersionInfo(mark));
        host.Await(() => seat.GameVersion == mark || !seat.InRoom);
    }

    /// <summary>Returns once the game knows.</summary>
    public void Leave()
    {
        var seat = MultiplayerManager.Instance.mOpponent;
        mClient.LeaveRoom();
        host.Await(() => !seat.InRoom);
    }

    private void Hear(RelayMessage.Event raised)
    {
        if (RtmDataManipulator.DeserializeMessage(raised.Payload, out _) is { } message)
        {
            Heard.Add(message);
        }
    }
}
