using System.Globalization;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Stands where a list has nothing in it yet, and says how to change that.</summary>
internal static class EmptyState
{
    public static Widget Of(string icon, string heading, string advice) =>
        Kit.Column(20, Kit.Icon(icon, 84, Theme.Steel), Kit.Heading(heading, 28), Kit.Caption(advice, 18));
}

/// <summary>Moments in the player's own time zone, in the game's one language.</summary>
internal static class DateText
{
    public static string Day(DateTimeOffset moment) => Format(moment, "d MMM yyyy");

    public static string DayAndTime(DateTimeOffset moment) => Format(moment, "d MMM yyyy, HH:mm");

    private static string Format(DateTimeOffset moment, string pattern) =>
        TimeZoneInfo.ConvertTime(moment, Clock.Wall.LocalTimeZone).ToString(pattern, CultureInfo.InvariantCulture).ToUpperInvariant();
}
