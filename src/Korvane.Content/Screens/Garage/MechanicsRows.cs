using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>One of the car's qualities: a bar, and a mark where it would end with every upgrade.</summary>
internal sealed class SpecRow
{
    /// <summary>The strongest car's mark lies beyond the end of its bar.</summary>
    private const float Overshoot = 12;

    public SpecRow(string name, float width)
    {
        Bar = Kit.Meter(width - 96 - Overshoot, height: 12).With(Best);
        Root = Kit.Space(width, 22).Put(Kit.Heading(name, 17), Side.Left).Put(Bar, Side.Right, Overshoot);
    }

    public Widget Root { get; }

    public ProgressBar Bar { get; }

    public Sprite Best { get; } = Kit.Sprite(new Box(Slant: 0.45f), 3, 18, Theme.Text).Aligned(Side.Right);
}

/// <summary>An upgrade's ten levels, and the button that buys the next.</summary>
internal sealed class UpgradeRow
{
    private const float ButtonWidth = 112;

    public UpgradeRow(string name, string icon, Vector2 size)
    {
        Bar = Kit.Meter(size.X - ButtonWidth - 62, cells: UIVehicleUpdateManager.MaxUpgradeLevel);
        Button = Kit.BlankButton($"Upgrade {name}", ButtonWidth, 42).Inked(Cost, Side.Right, 12);
        var (coin, max) = (Kit.Icon("coin", 22), Kit.Heading("MAX", 20).Tinted(Theme.Good));
        Button.Bearing(coin, Side.Left, 14).With(max);
        Button.Owner.Add(new PriceTag { Button = Button, Price = Cost, Affordable = Theme.Secondary });
        Button.Owner.Add(new TopLevelSign(Cost, coin, max));
        Root = Kit.Space(size.X, size.Y)
            .Put(Kit.Icon(icon, 34, Theme.Muted), Side.Left)
            .Put(Kit.Heading(name, 18), Side.Left, 46, 10)
            .Put(Bar, Side.Left, 46, -12)
            .Put(Button, Side.Right);
    }

    public Widget Root { get; }

    public ProgressBar Bar { get; }

    public Button Button { get; }

    public Label Cost { get; } = Kit.Heading("0", 21).Sized(60);

    /// <summary>Takes the place of the price once there is nothing left to buy.</summary>
    private sealed class TopLevelSign(Widget cost, Widget coin, Widget sign) : Component
    {
        protected override void OnLateFrame() => (coin.Active, sign.Active) = (cost.Active, !cost.Active);
    }
}

/// <summary>A part of the set-up, between the two buttons that move it.</summary>
internal sealed class SetupRow
{
    private const float ButtonWidth = 72;
    private const float ButtonHeight = 42;

    public SetupRow(string name, string lower, string higher, Vector2 size)
    {
        var steps = Kit.Meter(size.X - 2 * (ButtonWidth + 16), height: 8, cells: UIVehicleUpdateManager.MaxSetup);
        var thumb = Kit.Plate(8, 18, Theme.Text);
        Bar = Kit.Make(name, new ProgressBar { Size = steps.Size, Foreground = steps.Foreground, Thumb = thumb }).With(steps, thumb);
        (Lower, Higher) = (StepButton(name, lower), StepButton(name, higher));
        Root = Kit.Space(size.X, size.Y)
            .Put(Lower, Side.Left)
            .Put(Kit.Heading(name, 18), Side.Centre, 0, 12)
            .Put(Bar, Side.Centre, 0, -12)
            .Put(Higher, Side.Right);
    }

    public Widget Root { get; }

    public ProgressBar Bar { get; }

    public Button Lower { get; }

    public Button Higher { get; }

    private static Button StepButton(string name, string direction) =>
        Kit.BlankButton($"{name} {direction}", ButtonWidth, ButtonHeight).Inked(Kit.Heading(direction, 16), Side.Centre, 3);
}
