using System.Globalization;

namespace Korvane.Game.Profile;

/// <summary>How the profile writes numbers: the same in every locale, so that it survives a change of language.</summary>
internal static class NumberText
{
    public static string Write<T>(T number) where T : INumber<T> =>
        number.ToString(number is float ? "G7" : null, CultureInfo.InvariantCulture);

    /// <summary>Takes either decimal mark and no group separators: "83,27" is never 8327.</summary>
    public static T? Read<T>(string? text) where T : struct, INumber<T>
    {
        var style = typeof(T) == typeof(float) ? NumberStyles.Float : NumberStyles.Integer;
        return T.TryParse(text?.Replace(',', '.'), style, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : null;
    }
}
