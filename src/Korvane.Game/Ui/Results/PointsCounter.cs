using System.Globalization;
using Korvane.Platform.Widgets;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>
/// Counts a number on a label from one value to another in real time, starting in its constructor. It ends without completing
/// when the label is hidden, or when a newer count takes the label over.
/// </summary>
public sealed class PointsCounter
{
    private readonly string? mPrefix;
    private Label mLabel;
    private EPointsCounterFormat mFormat;

    // A float would swallow a small step added to a large balance, and never arrive.
    private double mCurrentValue;

    public PointsCounter(string name, Label label, EPointsCounterFormat format, float from, float to, float time, Action? onComplete = null)
        : this(name, label, format, from, to, time, prefix: null, onComplete) { }

    public PointsCounter(
        string name, Label label, EPointsCounterFormat format, float from, float to, float time, string? prefix, Action? onComplete)
    {
        (mLabel, mPrefix) = (label, prefix);
        Init(name, label, format, from, to, time, onComplete);
    }

    public event Action? OnComplete;

    public enum EPointsCounterFormat
    {
        METER_FORMAT,
        INTEGER,
        ONE_DECIMAL_DIGIT,
        TWO_DECIMAL_DIGIT,
        TIME_FORMAT,
        INVALID_TIME,
    }

    public string Name { get; private set; } = "";

    /// <summary>With nothing to count, the label shows the bare number whatever the format, and the count completes at once.</summary>
    public void Init(string name, Label label, EPointsCounterFormat format, float from, float to, float time, Action? onComplete)
    {
        (Name, mLabel, mFormat, mCurrentValue, OnComplete) = (name, label, format, from, onComplete);
        label.StopAllTasks();
        label.Text = Format(from, EPointsCounterFormat.INTEGER);
        if (to == from)
        {
            OnComplete?.Invoke();
            return;
        }

        var frames = time > 0 && Clock.Scale > 0 ? time / Clock.RealDelta : 1;
        label.StartTask(Count(to, step: ((double)to - from) / frames));
    }

    public static string Format(double value, EPointsCounterFormat format) => format switch
    {
        EPointsCounterFormat.METER_FORMAT => value.ToString("0 m", CultureInfo.InvariantCulture),
        EPointsCounterFormat.ONE_DECIMAL_DIGIT => value.ToString("0.0", CultureInfo.InvariantCulture),
        EPointsCounterFormat.TWO_DECIMAL_DIGIT => value.ToString("0.00", CultureInfo.InvariantCulture),
        EPointsCounterFormat.TIME_FORMAT => QELUtils.Instance.FloatToTime((float)value),
        EPointsCounterFormat.INVALID_TIME => "-:-",
        _ => value.ToString("0", CultureInfo.InvariantCulture),
    };

    public void SetLabelValue() => mLabel.Text = mPrefix + Format(mCurrentValue, mFormat);

    private IEnumerable<Wait> Count(float to, double step)
    {
        while (Clock.Scale > 0)
        {
            mCurrentValue += step;
            if (step > 0 ? mCurrentValue > to : mCurrentValue < to)
            {
                mCurrentValue = to;
                SetLabelValue();
                OnComplete?.Invoke();
                yield break;
            }

            SetLabelValue();
            yield return Wait.Frame;
        }
    }
}
