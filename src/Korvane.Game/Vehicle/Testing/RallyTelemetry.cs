using System.Globalization;
using Korvane.Platform.Widgets;

namespace QELRallyController;

/// <summary>Shows one number of the car on a bar and a label, for tuning.</summary>
public sealed class RallyTelemetry : Component
{
    private float mRatio;

    public float MaxTelemetryValue { get; init; } = 10;

    public float MinTelemetryValue { get; init; }

    /// <summary>Where the bar stands at <see cref="MaxTelemetryValue"/>.</summary>
    public float MaxSliderValue { get; init; } = 1;

    public float MinSliderValue { get; init; }

    public ProgressBar? Slider { get; init; }

    public Label? Text { get; init; }

    public float Value
    {
        set
        {
            var shown = Scalar.Clamp(value, MinTelemetryValue, MaxTelemetryValue);
            Slider?.Value = MinSliderValue + mRatio * (shown - MinTelemetryValue);
            Text?.Text = shown.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStart()
    {
        var (values, travel) = (MaxTelemetryValue - MinTelemetryValue, MaxSliderValue - MinSliderValue);
        mRatio = values == 0 || travel == 0 ? 1 : travel / values;
    }
}
