/*
 * Draws keys as small caps and lays out the list of race controls. Build turns each entry of
 * sLines into a line with the action at its left and one cap per key at its right, stacks the
 * lines under a heading and puts them on a panel. Cap frames what Symbol draws, and Symbol falls
 * back on the key's own enum name when it has no arrow or short word for it.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Pictures of keys, and the list of what they do in a race.</summary>
public static class KeyLegend
{
    private const float Width = 300;

    private static readonly (string Action, Key[] Keys)[] sLines =
    [
        ("STEER", [Key.Left, Key.Right]),
        ("THROTTLE", [Key.Up]),
        ("BRAKE, REVERSE", [Key.Down]),
        ("HANDBRAKE", [Key.Q]),
        ("GEAR UP, DOWN", [Key.W, Key.D]),
        ("AUTOMATIC GEARS", [Key.G]),
        ("CAMERA", [Key.C]),
        ("LIGHTS", [Key.L]),
    ];

    /// <summary>What is printed on a key: an arrow, or its name.</summary>
    public static Widget Symbol(Key key, float size) => key switch
    {
        Key.Left => Arrow(size, 90),
        Key.Right => Arrow(size, -90),
        Key.Up => Arrow(size, 0),
        Key.Down => Arrow(size, 180),
        Key.Escape => Kit.Heading("ESC", size),
        _ => Kit.Heading(key.ToString(), size * 1.1f),
    };

    public static Widget Cap(Key key, float size = 28) =>
        Kit.Sprite(new Box(CornerRadius: 5), size, size, Theme.Steel).Named("Key").With(Symbol(key, size * 0.56f));

    internal static Widget Build()
    {
        var lines = sLines.Select(line => Kit.Space(Width, 30)
            .Put(Kit.Caption(line.Action, 18), Side.Left)
            .Put(Kit.Row(6, line.Keys.Select(key => Cap(key))), Side.Right));
        var list = Kit.Column(8, [Kit.Section("KEYS", Width), Kit.Space(Width, 0), .. lines]);
        // The panel takes its height from the finished column, so another entry in sLines makes it
        // taller without further change.
        return Kit.Panel(Width + 56, list.Height + 48).With(list);
    }

    private static Sprite Arrow(float size, float turn) => Kit.Icon("arrow", size, Colour.White).Turned(turn);
}
