using System.Runtime.CompilerServices;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace Korvane.Platform.Hosting;

/// <summary>Works the widgets through the real pointer and keyboard. What a player could not reach throws, saying why.</summary>
public static class Hands
{
    private const int DragFrames = 12;

    /// <summary>Real seconds, as the game counts them.</summary>
    public static void RunSeconds(this IFrameRunner host, double seconds) => host.RunFrames((int)Math.Round(seconds * Clock.FramesPerSecond));

    public static void RunUntil(this IFrameRunner host, Func<bool> condition, double withinSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = Clock.RealNow + withinSeconds;
        while (!condition())
        {
            if (Clock.RealNow >= deadline)
            {
                throw new TimeoutException($"Still false after {withinSeconds} s: {what}");
            }

            host.RunFrames(1);
        }
    }

    public static void Hold(this IFrameRunner host, Key key) => InputFeed.SetKey(key, held: true);

    public static void Release(this IFrameRunner host, Key key) => InputFeed.SetKey(key, held: false);

    /// <summary>Down for one frame, then up for one.</summary>
    public static void Tap(this IFrameRunner host, Key key)
    {
        host.Hold(key);
        host.Release(key);
        host.RunFrames(2);
    }

    public static void ClickAt(this IFrameRunner host, Vector2 pixel)
    {
        InputFeed.MovePointer(pixel);
        host.Tap(Key.Pointer);
    }

    /// <summary>Clicks the button of this name, or with this text on it.</summary>
    public static void Click(this IFrameRunner host, string nameOrText) => host.Click(Clickable(nameOrText));

    public static void Click(this IFrameRunner host, Widget widget) => host.ClickAt(UiRoot.ToPixel(Reach(widget)));

    /// <summary>Waits for a button to come within reach, and clicks it.</summary>
    public static void ClickWhenShown(this IFrameRunner host, string nameOrText, double withinSeconds = 30)
    {
        host.RunUntil(() => host.CanClick(nameOrText), withinSeconds, $"\"{nameOrText}\" can be clicked");
        host.Click(nameOrText);
    }

    public static bool CanClick(this IFrameRunner host, string nameOrText) => WidgetProbe.FindClickable(nameOrText) is not null;

    /// <summary>Some text on screen contains this one.</summary>
    public static bool Shows(this IFrameRunner host, string text) => WidgetProbe.VisibleTexts().Any(shown => shown.Contains(text));

    public static void Hover(this IFrameRunner host, string nameOrText)
    {
        InputFeed.MovePointer(UiRoot.ToPixel(Reach(Clickable(nameOrText))));
        host.RunFrames(1);
    }

    /// <summary>Holds a button down until <see cref="Key.Pointer"/> is released.</summary>
    public static void Press(this IFrameRunner host, string nameOrText)
    {
        host.Hover(nameOrText);
        host.Hold(Key.Pointer);
        host.RunFrames(1);
    }

    /// <summary>Between two points of the root's space.</summary>
    public static void Drag(this IFrameRunner host, Vector2 from, Vector2 to)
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
    public static void Slide(this IFrameRunner host, string name, float value)
    {
        var slider = (Slider)Clickable(name);
        var bar = slider.Foreground.Bounds;
        host.Drag(Reach(slider), Vector2.Lerp(bar.At(Side.Left), bar.At(Side.Right), value));
    }

    /// <param name="notches">Negative scrolls on, as turning the wheel towards oneself does.</param>
    public static void TurnWheel(this IFrameRunner host, Widget over, float notches)
    {
        InputFeed.MovePointer(UiRoot.ToPixel(over.Bounds.Centre));
        InputFeed.TurnWheel(notches);
        host.RunFrames(1);
    }

    /// <summary>One character a frame.</summary>
    public static void Type(this IFrameRunner host, string text)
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
