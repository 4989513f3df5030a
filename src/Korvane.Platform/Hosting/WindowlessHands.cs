using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace Korvane.Platform.Hosting;

/// <summary>Works the widgets through the real pointer and keyboard. What a player could not reach throws, saying why.</summary>
public static class WindowlessHands
{
    private const int DragFrames = 12;

    /// <summary>Clicks the button of this name, or with this text on it.</summary>
    public static void Click(this WindowlessHost host, string nameOrText) => host.Click(Clickable(nameOrText));

    public static void Click(this WindowlessHost host, Widget widget) => host.ClickAt(UiRoot.ToPixel(Reach(widget)));

    /// <summary>Waits for a button to come within reach, and clicks it.</summary>
    public static void ClickWhenShown(this WindowlessHost host, string nameOrText, double withinSeconds = 30)
    {
        host.RunUntil(() => host.CanClick(nameOrText), withinSeconds, $"\"{nameOrText}\" can be clicked");
        host.Click(nameOrText);
    }

    public static bool CanClick(this WindowlessHost host, string nameOrText) => WidgetProbe.FindClickable(nameOrText) is not null;

    /// <summary>Some text on screen contains this one.</summary>
    public static bool Shows(this WindowlessHost host, string text) => WidgetProbe.VisibleTexts().Any(shown => shown.Contains(text));

    public static void Hover(this WindowlessHost host, string nameOrText)
    {
        InputFeed.MovePointer(UiRoot.ToPixel(Reach(Clickable(nameOrText))));
        host.RunFrames(1);
    }

    /// <summary>Holds a button down until <see cref="Key.Pointer"/> is released.</summary>
    public static void Press(this WindowlessHost host, string nameOrText)
    {
        host.Hover(nameOrText);
        host.Hold(Key.Pointer);
        host.RunFrames(1);
    }

    /// <summary>Between two points of the root's space.</summary>
    public static void Drag(this WindowlessHost host, Vector2 from, Vector2 to)
    {
        for (var frame = 0; frame <= DragFrames; frame++)
        {
            InputFeed.MovePointer(UiRoot.ToPixel(Vector2.Lerp(from, to, (float)frame / DragFrames)));
            host.Hold(Key.Pointer);
            host.RunFrames(1);
        }

        host.Release(Key.Pointer);
        host.RunFrames(1);
    }

    /// <summary>Drags the slider of this name to a value from 0 to 1.</summary>
    public static void Slide(this WindowlessHost host, string name, float value)
    {
        var slider = (Slider)Clickable(name);
        var bar = slider.Foreground.Bounds;
        host.Drag(Reach(slider), Vector2.Lerp(bar.At(Side.Left), bar.At(Side.Right), value));
    }

    /// <param name="notches">Negative scrolls on, as turning the wheel towards oneself does.</param>
    public static void TurnWheel(this WindowlessHost host, Widget over, float notches)
    {
        InputFeed.MovePointer(UiRoot.ToPixel(over.Bounds.Centre));
        InputFeed.TurnWheel(notches);
        host.RunFrames(1);
    }

    /// <summary>One character a frame.</summary>
    public static void Type(this WindowlessHost host, string text)
    {
        foreach (var character in text)
        {
            InputFeed.Type(character);
            host.RunFrames(1);
        }
    }

    private static Widget Clickable(string nameOrText) =>
        WidgetProbe.FindClickable(nameOrText) ?? throw new InvalidOperationException(WidgetProbe.WhyNotClickable(nameOrText));

    private static Vector2 Reach(Widget widget) =>
        widget is not Button { Interactable: false } && WidgetProbe.ClickPoint(widget) is { } point
            ? point
            : throw new InvalidOperationException(WidgetProbe.WhyNotClickable(widget));
}
