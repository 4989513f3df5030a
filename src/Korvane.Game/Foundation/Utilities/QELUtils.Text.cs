using System.Globalization;

namespace QELLibraries;

public sealed partial class QELUtils
{
    private const int SecondsPerDay = 86400;

    private static readonly DateTimeOffset sRewardEpoch = new(2015, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>83.27 gives "1:23.2": the hundredths are cut off, not rounded.</summary>
    public string FloatToTime(float time)
    {
        var tenths = (int)(MathF.Abs(time) * 10);
        return string.Create(Invariant, $"{(time < 0 ? "-" : "")}{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");
    }

    /// <summary>125 gives "2:05".</summary>
    public string IntSecondsToTime(int time) => string.Create(Invariant, $"{time / 60}:{time % 60:00}");

    /// <summary>3725 gives "1:02:05".</summary>
    public string LongSecondsToTime_Hour(long time) => string.Create(Invariant, $"{time / 3600}:{time / 60 % 60:00}:{time % 60:00}");

    /// <summary>90061 gives "1d 01:01:01"; less than a day has no days in front.</summary>
    public string LongSecondsToTime_Day(long time) => time < SecondsPerDay
        ? LongSecondsToTime_Hour(time)
        : string.Create(Invariant, $"{time / SecondsPerDay}d {time / 3600 % 24:00}:{time / 60 % 60:00}:{time % 60:00}");

    /// <summary>Keeps the digits, full stops and commas.</summary>
    public string GetNumerics(string str) => string.Concat(str.Where(character => char.IsNumber(character) || character is '.' or ','));

    public string GetNonNumerics(string str) => string.Concat(str.Where(character => !char.IsNumber(character)));

    /// <summary>Reads a store's price, which is written in the player's own number format; -1 when there is none.</summary>
    public float GetPriceFromString(string price) =>
        float.TryParse(GetNumerics(price), NumberStyles.Number, CultureInfo.CurrentCulture, out var amount) ? amount : -1;

    /// <summary>220 gives "2.2.0".</summary>
    public string GetVersionString(int version) => string.Join('.', version.ToString(Invariant).ToCharArray());

    /// <summary>Whole seconds since the start of 2015, UTC: the clock of the reward timers.</summary>
    public long GetTimeSeconds() => (long)(Clock.Wall.GetUtcNow() - sRewardEpoch).TotalSeconds;

    /// <summary>The local time as the number yyyyMMddHHmmss.</summary>
    public long GetDateWithSeconds() => LocalTimeAsNumber("yyyyMMddHHmmss");

    /// <summary>The local time as the number yyyyMMddHH.</summary>
    public int GetDate() => (int)LocalTimeAsNumber("yyyyMMddHH");

    private static long LocalTimeAsNumber(string pattern) => long.Parse(Clock.Wall.GetLocalNow().ToString(pattern, Invariant), Invariant);
}
