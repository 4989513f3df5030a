using System.Globalization;

namespace Korvane.Workbench;

/// <summary>Formats the figures of a measuring verb's table, and marks and counts those that miss their budget.</summary>
internal sealed class Budgets
{
    private int mMisses;

    public string Cell(float value, int width, string format, float min = float.NegativeInfinity, float max = float.PositiveInfinity) =>
        Cell(value.ToString(format, CultureInfo.InvariantCulture), value >= min && value <= max, width);

    public string Cell(bool passed, int width) => Cell(passed ? "ok" : "failed", passed, width);

    public string Cell(string text, bool passed, int width)
    {
        mMisses += passed ? 0 : 1;
        return (passed ? text : "!" + text).PadLeft(width);
    }

    /// <summary>Prints the summary line.</summary>
    /// <returns>The verb's exit code.</returns>
    public int Conclude(string what)
    {
        Console.WriteLine(mMisses == 0 ? $"{what}: every figure is within its budget" : $"{what}: {mMisses} figures (!) miss their budget");
        return mMisses == 0 ? 0 : 1;
    }
}
