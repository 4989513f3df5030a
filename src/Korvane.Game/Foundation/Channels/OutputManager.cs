using QELLibraries;

namespace Korvane.Game.Foundation;

/// <summary>Carries values from the game's logic to whatever shows them, by channel number, so that neither knows the other.</summary>
public sealed class OutputManager : QELSingleManager<OutputManager>
{
    private const int ChannelCount = 60;

    private readonly List<OutputNode>?[] mOutputNodeListArray = new List<OutputNode>?[ChannelCount];

    /// <summary>
    /// 0 engine speed, 1 shown speed, 2 gear, 3 frame rate, 4 race clock, 5 countdown, 6 distance, 7 total drift, 8 current
    /// drift, 9 lap, 10 to 12 last, best and current lap time, 13 drift still to do, 14 the rev games' meter, 19 drift angle.
    /// The wheels' telemetry uses 10 to 13, 15 to 18 and 20 to 49.
    /// </summary>
    public enum EOutputChannel
    {
        ZERO, ONE, TWO, THREE, FOUR, FIVE, SIX, SEVEN, EIGHT, NINE,
        TEN, ELEVEN, TWELVE, THIRTEEN, FOURTEEN, FIVTEEN, SIXTEEN, SEVENTEEN, EIGHTEEN, NINETEEN,
        TWENTY, TWENTYONE, TWENTYTWO, TWENTYTHREE, TWENTYFOUR, TWENTYFIVE, TWENTYSIX, TWENTYSEVEN, TWENTYEIGHT, TWENTYNINE,
        THIRTY, THIRTYONE, THIRTYTWO, THIRTYTHREE, THIRTYFOUR, THIRTYFIVE, THIRTYSIX, THIRTYSEVEN, THIRTYEIGHT, THIRTYNINE,
        FOURTY, FOURTYONE, FOURTYTWO, FOURTYTHREE, FOURTYFOUR, FOURTYFIVE, FOURTYSIX, FOURTYSEVEN, FOURTYEIGHT, FOURYTNINE,
        FIFTY, FIFTYONE,
    }

    public void RegisterOutputNode(OutputNode node)
    {
        var nodes = mOutputNodeListArray[(int)node.channel] ??= [];
        if (!nodes.Contains(node))
        {
            nodes.Add(node);
        }
    }

    public void SetData(EOutputChannel channel, string val) => Deliver(channel, val, static (node, text) => node.SetData(text));

    public void SetData(EOutputChannel channel, int val) => Deliver(channel, val, static (node, whole) => node.SetData(whole));

    public void SetData(EOutputChannel channel, float val) => Deliver(channel, val, static (node, number) => node.SetData(number));

    public void SetData(EOutputChannel channel, bool val) => Deliver(channel, val, static (node, flag) => node.SetData(flag));

    /// <summary>A signal without a value.</summary>
    public void SetData(EOutputChannel channel) => Deliver(channel, 0, static (node, _) => node.SetData());

    private void Deliver<T>(EOutputChannel channel, T value, Action<OutputNode, T> hand)
    {
        var nodes = mOutputNodeListArray[(int)channel];
        for (var i = 0; i < nodes?.Count; i++)
        {
            if (nodes[i] is { Enabled: true, IsRemoved: false } node)
            {
                hand(node, value);
            }
        }
    }
}
