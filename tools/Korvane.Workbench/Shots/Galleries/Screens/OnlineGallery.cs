/*
 * Photographs the online screens with a scripted opponent, over a loopback relay that each shot
 * starts for itself. FriendCode ends in a failed connection, Duel in the replay after a race, and
 * Quit in a cancelled one. Meet takes the last two to the start menu. During the duel the opponent
 * has no car of its own: Answer turns each state that the player sends into a place further along
 * the road.
 */
using Korvane.Content.Tracks;
using Korvane.Game.Online;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Testing.Online;
using Korvane.Testing.Racing;
using Korvane.Workbench.Online;
using RtmMessages;

namespace Korvane.Workbench.Shots;

public sealed class OnlineGallery : IGallery
{
    private const string TrackKey = TrackCatalogue.ForestKey;
    /// <summary>
    /// Added to the player's distance along the road's centre line.
    /// </summary>
    private const float OpponentsLead = 22;

    /// <summary>Seconds for a message to go round and the screen to answer it.</summary>
    private const double Settling = 1;

    public IEnumerable<Shot> Shots =>
    [
        new("online-friend", FriendCode),
        new("online-duel", Duel) { Sizes = ShotSize.All },
        new("online-quit", Quit),
    ];

    private static void FriendCode(Studio studio)
    {
        using var relay = LoopbackRelay.Start();
        OnlineHands.UseRelay(relay.Port);
        studio.OpenOnlineMenu(TrackKey);
        studio.ClickWhenShown("FRIEND");
        studio.ClickWhenShown("RACE");
        studio.CaptureAfter(Settling, "prompt");
        // Two digits first, for a picture of the unfinished code, then the other two of 4711.
        studio.Type("47");
        studio.CaptureAfter(Settling, "short");
        studio.Type("11");
        studio.CaptureAfter(Settling, "code");
        studio.Click("DONE");
        studio.CaptureAfter(Settling, "waiting");
        // The relay goes down while the player waits, which leads to the failure message. The
        // using declaration disposes it again at the end, so Dispose must allow that.
        relay.Dispose();
        studio.Await(() => studio.Shows("FAILED"));
        studio.CaptureAfter(Settling, "failed");
    }

    private static void Duel(Studio studio)
    {
        using var relay = LoopbackRelay.Start();
        var opponent = Meet(studio, relay.Port);
        // With the opponent ready beforehand, the player's click on READY is enough to start the
        // countdown.
        opponent.Send(new ReadyInfo(1));
        opponent.Flush();
        studio.CaptureAfter(Settling, "start-menu");
        studio.Click("READY");
        studio.CaptureAfter(Settling, "countdown");
        studio.RunUntil(EGamePlayState.Playing);

        // The opponent answers each of the player's messages with its own, from a little further along the road.
        var (driver, road) = (studio.HireDriver(), Track.Load(TrackKey).Road);
        // The check itself keeps the opponent moving: it answers all messages heard since the last
        // check and clears them, so that none is answered twice. The answers stop when the
        // driver's progress passes 250.
        studio.Await(() =>
        {
            opponent.Heard.ForEach(message => Answer(opponent, message, road));
            opponent.Heard.Clear();
            return driver.Progress > 250;
        });
        studio.Capture("racing");
        studio.Tap(Key.Escape);
        studio.CaptureAfter(Settling, "paused");
        studio.Click("RESUME");
        studio.RunUntil(EGamePlayState.GameOver, withinSeconds: 300);
        studio.CaptureAfter(1.9, "results");
        opponent.Send(new RaceAgain());
        opponent.Flush();
        studio.CaptureAfter(5, "replay");
    }

    private static void Quit(Studio studio)
    {
        using var relay = LoopbackRelay.Start();
        Meet(studio, relay.Port);
        studio.RunSeconds(25);
        studio.CaptureAfter(Settling, "free");
        studio.Click("QUIT");
        studio.RunUntil(EGamePlayState.Replay);
        studio.CaptureAfter(Settling, "cancelled");
    }

    /// <summary>
    /// The relay's port must be set before the menu opens, and the opponent must have joined before
    /// the search. Returns with both players at the start menu.
    /// </summary>
    private static ScriptedOpponent Meet(Studio studio, int relayPort)
    {
        OnlineHands.UseRelay(relayPort);
        studio.OpenOnlineMenu(TrackKey);
        var opponent = new ScriptedOpponent(studio) { Name = "Gravel Queen" };
        opponent.Join();
        studio.Search();
        opponent.AnswerSetup();
        studio.AwaitRace();
        studio.SkipToStartMenu();
        return opponent;
    }

    private static void Answer(ScriptedOpponent opponent, Message message, CentreLine road)
    {
        if (message is PlayerState state)
        {
            // Finds the player's place on the centre line and goes 22 further: a player at 100
            // puts the opponent at 122.
            var station = road.At(road.Nearest(new Vector3(state.PositionX, state.PositionY, state.PositionZ)).Distance + OpponentsLead);
            // The opponent is placed 2 to the side of the centre line and faces along the road
            // there, whatever the player's own line and angle.
            var (place, turn) = (station.Beside(offset: 2, height: 0), Rotations.ToEuler(Rotations.Look(station.Tangent)));
            (state.PositionX, state.PositionY, state.PositionZ) = (place.X, place.Y, place.Z);
            (state.RotationX, state.RotationY, state.RotationZ) = (turn.X, turn.Y, turn.Z);
            // The received message itself is overwritten and sent back, so the fields not set here
            // stay as the player sent them.
            opponent.Send(state, (byte)RtmView.EnViewId.AllViews);
        }
        else if (message is CheckPointTimeInfo passed)
        {
            // The opponent passes each checkpoint in 94% of the player's time, so 50 s becomes 47
            // s, which agrees with its place ahead.
            opponent.Send(passed with { Time = passed.Time * 0.94f });
        }
    }
}
