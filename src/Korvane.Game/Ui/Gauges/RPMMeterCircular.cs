using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>A rev counter with a needle, filled arcs or both, which follow the value at a limited rate.</summary>
public class RPMMeterCircular : Component
{
    /// <summary>The needle may pass the end of the scale a little.</summary>
    private const float Overshoot = 1.05f;

    private const float RpmPerNumber = 1000;

    private GaugeScale mAngles;
    private GaugeScale mFills;

    public SceneObject? needle { get; init; }
    public Sprite[] FilledSprites { get; init; } = [];
    public Sprite? RedLineSprite { get; init; }
    public Sprite[] MaxRPMSprites { get; init; } = [];
    public Sprite? NumberSprite { get; init; }

    public float minAngle { get; init; } = 135;
    public float maxAngle { get; init; } = -135;
    public float midAngle { get; init; } = GaugeScale.NoBreakPoint;
    public float minValue { get; init; }
    public float maxValue { get; set; } = 105;
    public float midValue { get; set; } = 50;
    public float minFill { get; init; }
    public float maxFill { get; init; } = 1;
    public float midFill { get; init; } = GaugeScale.NoBreakPoint;

    /// <summary>Value units per scaled second.</summary>
    public float MaxSpeed { get; init; } = 8000;

    /// <summary>Set it once a frame; it reads back what is shown.</summary>
    public float Value
    {
        get;
        set
        {
            field = Scalar.Clamp(Scalar.MoveTowards(field, value, MaxSpeed * Clock.Delta), minValue, Overshoot * maxValue);
            mAngles.Point(needle, field);
            foreach (var sprite in FilledSprites)
            {
                sprite.Fill = mFills.At(field);
            }
        }
    }

    /// <summary>Works the scales out afresh.</summary>
    public void Init()
    {
        var isStraight = midAngle == GaugeScale.NoBreakPoint;
        midValue = isStraight ? maxValue + 1 : midValue;
        mAngles = GaugeScale.Of(minAngle, midAngle, maxAngle, minValue, midValue, maxValue);
        mFills = midFill == GaugeScale.NoBreakPoint
            ? GaugeScale.Straight(minFill, maxFill, (isStraight ? maxValue : midValue) - minValue)
            : GaugeScale.Of(minFill, midFill, maxFill, minValue, midValue, maxValue);
    }

    public void SetRedline(float aRpm, float aMinRedLineRPM, float aMAxRedLineRPM, float minFill, float maxFill)
    {
        if ((needle is not null || FilledSprites.Length > 0) && aRpm > aMinRedLineRPM)
        {
            RedLineSprite?.Fill = MarkFill(aRpm, aMinRedLineRPM, minFill, maxFill);
        }
    }

    /// <summary>Without a needle, the limit becomes the end of the scale.</summary>
    public void SetRMPLimit(float aRpm, float aMinMaxRPM, float aMaxMaxRPM, float minFill, float maxFill)
    {
        if (needle is null && FilledSprites.Length > 0)
        {
            maxValue = aRpm;
            Init();
        }
        else if (needle is not null && aRpm > aMinMaxRPM)
        {
            Array.ForEach(MaxRPMSprites, sprite => sprite.Fill = MarkFill(aRpm, aMinMaxRPM, minFill, maxFill));
        }
    }

    /// <summary>Uncovers the dial's numbers up to the one nearest the limit.</summary>
    public void SetRMPLimitNumber(float aRpm, float aMinMaxRPM, float aMaxMaxRPM, float minFill, float maxFill)
    {
        if (needle is not null && aRpm > aMinMaxRPM)
        {
            var pastTheNumber = (MathF.Round(aRpm / RpmPerNumber) + 0.5f) * RpmPerNumber;
            NumberSprite?.Fill = 1 - MarkFill(pastTheNumber, aMinMaxRPM, minFill, maxFill);
        }
    }

    protected override void OnCreate() => Init();

    private float MarkFill(float rpm, float lowestRpm, float fillAtLowest, float fillAtEnd) =>
        float.Lerp(fillAtLowest, fillAtEnd, (rpm - lowestRpm) / (maxValue - lowestRpm));
}

/// <summary>The same gauge: there is only one kind of sprite.</summary>
public sealed class RPMMeterCircularCanvas : RPMMeterCircular;
