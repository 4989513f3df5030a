using System.Globalization;

namespace Korvane.Game.Profile;

/// <summary>The groups of the remote settings text, in their order.</summary>
internal enum RemoteGroup
{
    InterstitialWeights,
    RewardedWeights,
    AdPacing,
    Switches,
    RewardedCash,
    DailyBonus,
    AdReloading,
    CareerAwards,
    Prices,
}

/// <summary>The numbers of the remote settings: one line, with ":" between groups and ";" between a group's fields.</summary>
internal sealed class RemoteValues
{
    // What a game that gets no answer plays with, and what stands in for a field that an answer lacks.
    private static readonly (int[] BuiltIn, int[] Fallback)[] sDefaults =
    [
        ([100, 0, 0], [40, 30, 0]),
        ([100, 0, 0], [25, 25, 25]),
        ([80, 0, 0, 58, 5, 100], [80, 0, 0, 50, 15, 100]),
        ([0, 0], [0, 0]),
        ([1000, 180, 250], [1000, 180, 250]),
        ([2500, 4, 500], [2500, 4, 500]),
        ([1, 1], [1, 1]),
        ([1000, 60], [1000, 50]),
        ([7, 12, 40, 480], [7, 12, 40, 480]),
    ];

    private readonly int[][] mGroups;

    private RemoteValues(IEnumerable<int[]> groups) => mGroups = [.. groups];

    public static RemoteValues BuiltIn { get; } = new(sDefaults.Select(group => group.BuiltIn));

    public int this[RemoteGroup group, int field] => mGroups[(int)group][field];

    /// <summary>
    /// A missing or bad field ends its own group only. Empty groups and fields are dropped, so later ones move up.
    /// </summary>
    public static RemoteValues Parse(string text)
    {
        var groups = text.Trim().Replace("\n", "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        return new(sDefaults.Select((defaults, index) => ParseGroup(groups.ElementAtOrDefault(index) ?? "", defaults.Fallback)));
    }

    private static int[] ParseGroup(string text, int[] fallback)
    {
        int[] values = [.. fallback];
        var fields = text.Split(';', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < Math.Min(values.Length, fields.Length); i++)
        {
            if (!int.TryParse(fields[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                break;
            }

            values[i] = value;
        }

        return values;
    }
}
