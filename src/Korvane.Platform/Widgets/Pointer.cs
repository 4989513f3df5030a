using Korvane.Platform.Hosting;
using Korvane.Platform.Input;

namespace Korvane.Platform.Widgets;

/// <summary>Turns the mouse into the widgets' hovers, presses, drags and clicks.</summary>
public static class Pointer
{
    /// <summary>Widget units that a press must travel before a scroll view takes it for a drag.</summary>
    private const float DragThreshold = 10;

    /// <summary>A hit test walks every widget, and a mouse that lies idle through a race needs none in most frames.</summary>
    private const int FramesBetweenIdleTests = 6;

    private static readonly Action sDispatch = Dispatch;
    private static Vector2 sPressedAt;
    private static Vector2 sTestedAt;

    static Pointer() => ProcessState.OnReset(() => (Hovered, Pressed, sTestedAt) = (null, null, default));

    /// <summary>In the root's space.</summary>
    public static Vector2 Position => UiRoot.ToUnits(Devices.PointerPosition);

    public static Widget? Hovered { get; private set; }

    public static Widget? Pressed { get; private set; }

    private static bool IsIdle =>
        Position == sTestedAt && Hovered is null && Pressed is null && !Devices.WasPressed(Key.Pointer) && Devices.Wheel == 0;

    internal static void RunFrame() => Log.Guard(sDispatch, "a widget's handler");

    internal static void LetGoOf(Widget widget)
    {
        if (Hovered == widget)
        {
            Hover(null);
        }

        if (Pressed == widget)
        {
            Release();
        }
    }

    private static void Dispatch()
    {
        if (IsIdle && Clock.FrameCount % FramesBetweenIdleTests != 0)
        {
            return;
        }

        sTestedAt = Position;
        var under = WidgetTree.HitTest(Position);
        Hover(Pressed is null || Pressed == under ? under : null);
        if (Devices.WasPressed(Key.Pointer))
        {
            sPressedAt = Position;
            Press(under);
        }
        else if (Pressed is { } pressed)
        {
            FollowPress(pressed, under);
        }

        if (Devices.Wheel != 0)
        {
            under?.Owner.GetInParents<ScrollView>()?.TurnWheel(Devices.Wheel);
        }
    }

    private static void FollowPress(Widget pressed, Widget? under)
    {
        // Losing focus lifts the mouse button too, but the player did not mean a click by it.
        if (!pressed.IsVisible || !App.HasFocus)
        {
            Release();
            return;
        }

        if (!pressed.KeepsDrags && Vector2.Distance(Position, sPressedAt) > DragThreshold
            && pressed.Owner.GetInParents<ScrollView>() is { } scrollView)
        {
            Release();
            Press(pressed = scrollView);
        }

        pressed.OnPointerDrag(Position);
        if (!Devices.IsHeld(Key.Pointer))
        {
            Release();
            if (pressed == under && pressed.IsAwake)
            {
                pressed.OnPointerClick();
            }
        }
    }

    private static void Hover(Widget? widget)
    {
        if (widget != Hovered)
        {
            Hovered?.OnPointerOver(false);
            Hovered = widget;
            widget?.OnPointerOver(true);
        }
    }

    private static void Press(Widget? widget)
    {
        Pressed = widget;
        widget?.OnPointerPress(sPressedAt);
    }

    private static void Release()
    {
        var released = Pressed;
        Pressed = null;
        released?.OnPointerRelease();
    }
}
