/*
 * Photographs the online race against a scripted opponent over a relay that each shot starts for
 * itself. FriendCode walks through the code prompt to a failed connection, Duel plays a race to
 * its replay, and Quit leaves from the start menu. Duel and Quit share Meet, which brings both
 * players to the start menu, and most pictures go through Capture, which first lets a second pass.
 */
using Korvane.Game.Online;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Workbench.Online;
using Korvane.Workbench.Racing;
using RtmMessages;

namespace Korvane.Workbench.Shots;

public sealed class OnlineGallery : IGallery
{
    private const string Track = "_Forest";

    public IEnumerable<Shot> Shots =>
    [
        new("online-friend", FriendCode),
        new("online-duel", Duel) { Sizes = ShotSize.All },
        new("online-quit", Quit),
    ];

    private static void FriendCode(Studio studio)
    {
        using var relay = OnlineHands.StartRelay();
        OnlineHands.UseRelay(relay.Port);
        studio.OpenOnlineMenu(Track);
        studio.ClickWhenShown("FRIEND");
        studio.ClickWhenShown("RACE");
        Capture(studio, "prompt");
        // The code is typed in two halves, so that the prompt is also captured with only two of
        // the digits 4711.
        studio.Type("47");
        Capture(studio, "short");
        studio.Type("11");
        Capture(studio, "code");
        studio.Click("DONE");
        Capture(studio, "waiting");
        // Closing the relay while the player waits brings up the failure message. The using
        // declaration disposes it once more at the end, so Dispose must bear a second call.
        relay.Dispose();
        studio.Await(() => studio.Shows("FAILED"));
        Capture(studio, "failed");
    }

    private static void Duel(Studio studio)
    {
        using var relay = OnlineHands.StartRelay();
        var opponent = Meet(studio, relay.Port);
        // The opponent reports ready first, so the player's own click on READY is the last thing
        // that the countdown waits for.
        opponent.Send(new ReadyInfo(1));
        opponent.Flush();
        Capture(studio, "start-menu");
        studio.Click("READY");
        Capture(studio, "countdown");
        studio.RunUntil(EGamePlayState.Playing);

        // The opponent drives the player's own line, a little way behind.
        var driver = studio.HireDriver();
        // The condition does work too: at each check it echoes what the opponent has heard, then
        // clears the list so that no message is sent twice. It holds once the driver's progress
        // passes 250.
        studio.Await(() =>
        {
            opponent.Heard.ForEach(message => Echo(opponent, message));
            opponent.Heard.Clear();
            return driver.Progress > 250;
        });
        studio.Capture("racing");
        studio.Tap(Key.Escape);
        Capture(studio, "paused");
        studio.Click("RESUME");
        studio.RunUntil(EGamePlayState.GameOver, withinSeconds: 300);
        studio.RunSeconds(1.9);
        studio.Capture("results");
        opponent.Send(new RaceAgain());
        opponent.Flush();
        studio.RunSeconds(5);
        studio.Capture("replay");
    }

    private static void Quit(Studio studio)
    {
        using var relay = OnlineHands.StartRelay();
        Meet(studio, relay.Port);
        studio.RunSeconds(25);
        Capture(studio, "free");
        studio.Click("QUIT");
        studio.RunUntil(EGamePlayState.Replay);
        Capture(studio, "cancelled");
    }

    /// <summary>
    /// The order matters: the relay's port is set before the online menu opens, and the opponent
    /// joins before the player searches.
    /// </summary>
    private static ScriptedOpponent Meet(Studio studio, int relayPort)
    {
        OnlineHands.UseRelay(relayPort);
        studio.OpenOnlineMenu(Track);
        var opponent = new ScriptedOpponent(studio) { Name = "Gravel Queen" };
        opponent.Join();
        studio.Search();
        opponent.AnswerSetup();
        studio.AwaitRace();
        studio.SkipToStartMenu();
        return opponent;
    }

    /// <summary>
    /// Sends the player's state back unchanged and his checkpoint times 0.6 later, so 30.0 returns
    /// as 30.6. Other messages get no answer.
    /// </summary>
    private static void Echo(ScriptedOpponent opponent, Message message)
    {
        if (message is PlayerState)
        {
            opponent.Send(message, (byte)RtmView.EnViewId.AllViews);
        }
        else if (message is CheckPointTimeInfo passed)
        {
            opponent.Send(passed with { Time = passed.Time + 0.6f });
        }
    }

    private static void Capture(Studio studio, string moment)
    {
        studio.RunSeconds(1);
        studio.Capture(moment);
    }
}
