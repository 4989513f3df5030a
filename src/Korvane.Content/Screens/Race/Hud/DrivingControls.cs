/*
 * Builds four alternative sets of driving buttons, for steering by button or by stick, with and
 * without a throttle, and attaches them to the HUD. A button comes from Control, which makes a
 * Tile and connects it to a touch code through Feeding. Presses on the screen thus reach Touches,
 * while the KeyEcho on the tile follows the keyboard and only changes the look and calls onKey.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Ui;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The on-screen driving buttons in the two bottom corners. Each shows its key, and lights up with it.</summary>
internal sealed class DrivingControls(Touches touches)
{
    public const float Height = 66;

    private const float Wide = 88;
    private const float Narrow = 68;
    private const float Gap = 6;

    public static ControlWidgets Build(Widget hud, Touches touches)
    {
        // The instance exists only to carry touches to the button methods below.
        var make = new DrivingControls(touches);
        // Initialisers run from top to bottom, so the first set must stay above TurnLeft and the
        // others, which use its out variables. Only that set's buttons are handed out singly.
        var sets = new ControlWidgets
        {
            // Either hand can brake while the other steers.
            ButtonsAutoGasController = Set("ButtonsAutoGas",
                [make.Left().As(out var left), make.Brake().As(out var brakeLeft), make.Handbrake().As(out var handbrakeLeft)],
                [make.Handbrake().As(out var handbrakeRight), make.Brake().As(out var brakeRight), make.Right().As(out var right)]),
            ButtonsManual = Set("ButtonsManual", [make.Left(), make.Right()], [make.Handbrake(), make.Brake(), make.Throttle()]),
            RotationAutoGasController = Set("RotationAutoGas", [make.Brake(Wide), StickHint()], [make.Handbrake(Wide)]),
            RotationController = Set("Rotation", [make.Brake(Wide), StickHint()], [make.Handbrake(), make.Throttle()]),
            TurnLeft = left,
            TurnRight = right,
            BrakeLeft = brakeLeft,
            BrakeRight = brakeRight,
            HandbrakeLeft = handbrakeLeft,
            HandbrakeRight = handbrakeRight,
        };
        hud.With(sets.ButtonsAutoGasController, sets.ButtonsManual, sets.RotationAutoGasController, sets.RotationController);
        return sets;
    }

    /// <summary>For the top of the window, where it needs a darker face than over the road.</summary>
    public static Button SmallTile(string icon, Key key) => Tile(icon, key, width: 54, height: 50, Theme.Secondary);

    /// <summary>An icon over its key. The button is named after the icon.</summary>
    public static Button Tile(string icon, Key key, float width, float height, ButtonLook look, Action<bool>? onKey = null)
    {
        // Both offsets are from the middle: at a height of 66 the icon sits about 8.6 above it and
        // the key about 19.8 below.
        var (iconHeight, keyHeight) = (height * 0.13f, height * -0.3f);
        var button = Kit.BlankButton(icon, width, height, look: look)
            .Inked(Kit.Icon(icon, height * 0.48f), Side.Centre, Lean(iconHeight), iconHeight)
            .Inked(KeyLegend.Symbol(key, MathF.Max(11, height * 0.19f)), Side.Centre, Lean(keyHeight), keyHeight);
        // The echo does not raise the button's Pressed or Clicked. A key that needs an effect of
        // its own must get it through onKey.
        button.Owner.Add(new KeyEcho { Key = key, Changed = onKey });
        return button;

        // Shifts a part sideways in proportion to its height, so that icon and key follow the
        // slant of the button's sides.
        static float Lean(float y) => 3 + y * Theme.Slant;
    }

    /// <summary>
    /// The sets are pinned to the same two corners and would cover each other if shown together.
    /// </summary>
    private static Widget Set(string name, Widget[] left, Widget[] right) => Kit.Group(name,
        Kit.Row(Gap, left).Pin(Side.BottomLeft, HudScreen.Margin + Gap, HudScreen.Margin),
        Kit.Row(Gap, right).Pin(Side.BottomRight, HudScreen.Margin + Gap, HudScreen.Margin));

    private static Widget StickHint() =>
        Kit.Row(8, Kit.Space(4, 0), Kit.Icon("steering", 26), Kit.Heading("STICK", 15).Shadowed());

    private Button Left() => Control("steer-left", Key.Left, ETouchCode.LEFT, Wide);

    private Button Right() => Control("steer-right", Key.Right, ETouchCode.RIHGT, Wide);

    private Button Throttle() => Control("throttle-pedal", Key.Up, ETouchCode.UP, Wide);

    /// <summary>
    /// Narrow where it shares a corner with more buttons, Wide where the stick set leaves room.
    /// </summary>
    private Button Brake(float width = Narrow) => Control("brake-pedal", Key.Down, ETouchCode.DOWN, width);

    private Button Handbrake(float width = Narrow) => Control("handbrake", Key.Q, ETouchCode.BUTTON2, width);

    private Button Control(string icon, Key key, ETouchCode code, float width) =>
        Tile(icon, key, width, Height, Theme.Glass).Feeding(touches, code);
}

internal static class TouchButtons
{
    /// <summary>Holds a touch code for as long as the button is pressed.</summary>
    public static Button Feeding(this Button button, Touches touches, ETouchCode code)
    {
        // The press and the release must name the same code, or the control would stay held after
        // the finger lifts.
        button.Pressed += () => touches.Press(code);
        button.Released += () => touches.Release(code);
        return button;
    }
}
