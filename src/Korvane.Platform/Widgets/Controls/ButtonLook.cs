using Korvane.Platform.Graphics;

namespace Korvane.Platform.Widgets;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>The colour that a piece of a button has in each state.</summary>
public readonly record struct StateColours(Colour Normal, Colour Hover, Colour Pressed, Colour Disabled)
{
    public Colour this[ButtonState state] => state switch
    {
        ButtonState.Hover => Hover,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => Normal,
    };

    public static StateColours Uniform(Colour colour) => new(colour, colour, colour, colour);
}

/// <summary>The colours of a button's face, of the texts and icons on it, and of its trim.</summary>
public sealed record ButtonLook(StateColours Face, StateColours Ink, StateColours Trim)
{
    public static ButtonLook Untinted { get; } =
        new(StateColours.Uniform(Colour.White), StateColours.Uniform(Colour.White), StateColours.Uniform(Colour.White));
}
