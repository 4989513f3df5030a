using System.Globalization;

namespace Korvane.Content.Screens;

/// <summary>Moments in the player's own time zone, in the game's one language.</summary>
internal static class DateText
{
    public static string Day(DateTimeOffset moment) => Format(moment, "d MMM yyyy");

    public static string DayAndTime(DateTimeOffset moment) => Format(moment, "d MMM yyyy, HH:mm");

    private static string Format(DateTimeOffset moment, string pattern) =>
        TimeZoneInfo.ConvertTime(moment, Clock.Wall.LocalTimeZone).ToString(pattern, CultureInfo.InvariantCulture).ToUpperInvariant();
}
