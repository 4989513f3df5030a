namespace Korvane.Platform.Widgets;

/// <summary>Shows a value from 0 to 1 as the fill of a sprite.</summary>
public class ProgressBar : Widget
{
    public required Sprite Foreground { get; init; }

    /// <summary>Rides on the end of the fill.</summary>
    public Widget? Thumb { get; init; }

    /// <summary>Limited to 0..1. Setting it raises no event.</summary>
    public float Value
    {
        get => Foreground.Fill;
        set
        {
            Foreground.Fill = value;
            Thumb?.Position = Thumb.Position with { X = PlaceOf(Foreground.Fill) };
        }
    }

    /// <summary>Where along the bar a value lies, in the space of the foreground's parent.</summary>
    public float PlaceOf(float value) => Foreground.Position.X + Foreground.LocalRect.Min.X + Foreground.Width * value;
}
