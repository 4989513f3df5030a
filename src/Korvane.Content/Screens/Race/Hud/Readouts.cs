/*
 * Gives the numbered output channels readable names and binds labels to them. Both binding methods
 * add an OutputNode to the label's own object and return the label, so they fit into a chain of
 * layout calls. ShowingText passes on text as it arrives, while ShowingNumber formats a whole
 * number itself.
 */
using System.Globalization;
using Korvane.Game.Foundation;
using Korvane.Platform.Widgets;
using static Korvane.Game.Foundation.OutputManager;

namespace Korvane.Content.Screens;

/// <summary>The output channels by what they carry, and the ways to show one on a label.</summary>
public static class Readouts
{
    /// <summary>
    /// The names must agree with what the sender puts on each number: a wrong pairing still
    /// compiles, but shows the wrong value.
    /// </summary>
    public const EOutputChannel EngineSpeed = EOutputChannel.ZERO;
    public const EOutputChannel Speed = EOutputChannel.ONE;
    public const EOutputChannel Gear = EOutputChannel.TWO;
    public const EOutputChannel FrameRate = EOutputChannel.THREE;
    public const EOutputChannel RaceClock = EOutputChannel.FOUR;
    public const EOutputChannel Countdown = EOutputChannel.FIVE;
    public const EOutputChannel Distance = EOutputChannel.SIX;
    public const EOutputChannel TotalDrift = EOutputChannel.SEVEN;
    public const EOutputChannel RunningDrift = EOutputChannel.EIGHT;
    public const EOutputChannel LapOrPosition = EOutputChannel.NINE;
    public const EOutputChannel LastLap = EOutputChannel.TEN;
    public const EOutputChannel BestLap = EOutputChannel.ELEVEN;
    public const EOutputChannel CurrentLap = EOutputChannel.TWELVE;
    public const EOutputChannel DriftToGo = EOutputChannel.THIRTEEN;
    public const EOutputChannel RevGame = EOutputChannel.FOURTEEN;

    public static Label ShowingText(this Label label, EOutputChannel channel)
    {
        label.Owner.Add(new OutputNode { channel = channel, Text = text => label.Text = text });
        return label;
    }

    /// <summary>A whole number, for which a new text is made only when it changes.</summary>
    public static Label ShowingNumber(this Label label, EOutputChannel channel, string unit = "")
    {
        // Null differs from any number, so the first value is written even if it is 0.
        int? shown = null;
        label.Owner.Add(new OutputNode { channel = channel, Int = Show });
        return label;

        void Show(int value)
        {
            if (value != shown)
            {
                shown = value;
                // The invariant culture keeps the figures the same whatever the system's language.
                label.Text = value.ToString(CultureInfo.InvariantCulture) + unit;
            }
        }
    }
}
