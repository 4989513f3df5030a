using System.Globalization;
using Korvane.Game.Race;

namespace Korvane.Game.Online;

// The opponent's finish time, which only that game knows, believed as far as what this side has seen allows.
public sealed partial class MultiplayerManager
{
    /// <summary>
    /// Seconds by which a finish time may fall short of the time since the opponent's start arrived, as the two messages are delayed
    /// differently. Generous, since a stalled connection holds a message back for a second or two.
    /// </summary>
    private const float FinishLatency = 2.5f;

    /// <summary>And this share of that time, as the two games' clocks need not keep perfect step.</summary>
    private const float FinishClockDrift = 0.05f;

    /// <summary>Real time at which the opponent's start arrived in this race.</summary>
    private double? mOpponentStartedAt;

    /// <summary>The road of the race under way; null outside one.</summary>
    public CourseLimits? Course { get; set; }

    /// <summary>
    /// Whether a finish time is one that the opponent can have driven, as far as this side has seen it race. A longer time than seen
    /// is no advantage, and this side's own clock may have been held up; but no race clock reads beyond its start value.
    /// </summary>
    public bool IsBelievableFinish(float time)
    {
        if (mOpponentStartedAt is not { } start || !(time > 0 && time < RtmParticipant.NOT_FINISHED) || time < (Course?.ShortestLap ?? 0))
        {
            return false;
        }

        var seen = (float)(Clock.RealNow - start);
        return time >= seen - (FinishLatency + FinishClockDrift * seen);
    }

    private void OnOpponentStarted() => mOpponentStartedAt ??= Clock.RealNow;

    // Once believed, a time stands: an honest game sends one a race.
    private void OnOpponentFinishInfo(float time)
    {
        if (mOpponent.FinishTime != RtmParticipant.NOT_FINISHED)
        {
            return;
        }

        if (!IsBelievableFinish(time))
        {
            var seen = mOpponentStartedAt is { } start ? Clock.RealNow - start : 0;
            Platform.Diagnostics.Log.Warning(string.Create(CultureInfo.InvariantCulture, $"The opponent claims to have finished in {time:G6} s, after {seen:F1} s of racing; that is ignored."));
            return;
        }

        mOpponent.FinishTime = time;
        OnOppenentFinishedEvent?.Invoke();
    }
}
