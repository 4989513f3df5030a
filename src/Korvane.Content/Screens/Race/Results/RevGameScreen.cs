/*
 * Builds the panel of the rev game and the component that runs it. The throttle's pointer events
 * and its key both end in SetThrottle, which passes them to the game; the engine speed comes back
 * over the Readouts.RevGame channel, to which the dial and its colouring listen. Bands and
 * coefficients are taken from UIGameOverVideoAdGame, so what the dial shows follows the game's own
 * table. Game is reached through Manager, and so is there only once the manager has been built.
 */
using Korvane.Content.Cars;
using Korvane.Game.Foundation;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;
using static Korvane.Content.Screens.RaceScreens;

namespace Korvane.Content.Screens;

/// <summary>The rev game, under the results: the throttle on the left, the dial, and the prize on the right.</summary>
internal static class RevGameScreen
{
    /// <summary>Its limiter lies inside the dial's top band.</summary>
    private const string EngineOf = "205WRC";

    private const float Width = 920;
    private const float Height = 310;
    private const float ColumnWidth = 270;
    /// <summary>
    /// From the panel's middle to that of a side column. The left one reaches out to 305 + 135 =
    /// 440, which is 20 short of the panel's edge at 460.
    /// </summary>
    private const float ColumnPlace = 305;
    private const float DialSize = 232;
    private const float TopRpm = 8000;
    private const float StampScale = 3;
    private const float StampTime = 0.25f;

    private static UIGameOverVideoAdGame Game => Manager.GameOverVideoAdGame;

    public static UIGameOverVideoAdGame Build(Widget holder)
    {
        // The with expressions make changed copies, so Theme.Glass stays as it is for the other
        // buttons that use it.
        var look = Theme.Glass with { Face = Theme.Glass.Face with { Normal = Theme.Steel, Hover = Theme.Steel.Shaded(1.3f) } };
        var throttle = DrivingControls.Tile("throttle-pedal", Key.Up, width: 150, height: 120, look, onKey: SetThrottle).Named("rev");
        throttle.Pressed += () => SetThrottle(true);
        throttle.Released += () => SetThrottle(false);

        var coefficient = Kit.Heading("2x", 64).At(0, 6);
        // The two hints lie in the same space of 56 under the throttle and are handed out
        // separately, as the two steps of the tutorial. The three labels for the multiplier, in
        // the dial, over the cash and on the button's tag, all start at 2x.
        var panel = Kit.Panel(Width, Height).With(
            Kit.Column(18,
                Kit.Heading("REV FOR MORE CASH", 28).Sized(ColumnWidth),
                throttle,
                Kit.Space(ColumnWidth, 56).With(
                    Hint("Hold the throttle, or the up key, to rev the engine.").As(out var throttleHint),
                    Hint("Take the video while the needle is in a bright band.").As(out var watchHint))).At(-ColumnPlace, 0),
            Dial().With(coefficient, Kit.Caption("RPM x 1000", 13).At(0, -76)).At(-10, -14),
            Kit.Column(14,
                Kit.Heading("2x CASH", 26).Sized(ColumnWidth).As(out var caption),
                Kit.CashPlate(out var money, ColumnWidth, 64).Tinted(Theme.Slate),
                Kit.Button("WATCH VIDEO", () => Game.OnWatchVideoButtonClicked(), Theme.Primary, ColumnWidth, icon: "video")
                    .Bearing(Kit.Plate(46, 26, Theme.Warning).With(Kit.Heading("2x", 19).As(out var tag)), Side.TopRight, -10, -10),
                Kit.Button("NO, THANKS", () => Game.OnSkipButtonClicked(), width: ColumnWidth, height: 46)).At(ColumnPlace - 6, 0));
        // The tint in the chain above colours the plate that CashPlate returns, so the figure,
        // which comes out through the out parameter, is tinted by itself.
        money.Tinted(Theme.Accent);
        holder.With(panel.Pin(Side.Top, 0, 388));

        // The tween is passed as a delegate so that the game can play it again and again: each
        // call tints the figure and shrinks it from three times its size within a quarter of a
        // second. The engine's car gets a scene object of its own, outside the panel.
        return holder.Owner.Add(new UIGameOverVideoAdGame
        {
            MainWidget = panel,
            MoneyLabel = caption,
            MoneyValueLabel = money,
            MultiplyCoefficientLabel = tag,
            MultiplyCoefficientCenterLabel = coefficient,
            MultiplyTween = () =>
                _ = new TweenedScaleFromTransition(coefficient.Tinted(Theme.Accent).Owner, new Vector3(StampScale), StampTime),
            ThrottleTutorial = throttleHint,
            WatchAdTutorial = watchHint,
            VechicleForEngineSound = CarBuilder.AddEngineOnlyCar(new SceneObject("RevGameEngine"), EngineOf),
        });
    }

    /// <summary>
    /// Turns the held state that a key reports into the game's two separate calls, so that key and
    /// pointer act alike.
    /// </summary>
    private static void SetThrottle(bool held)
    {
        if (held)
        {
            Game.OnThrottleButtonPressed();
        }
        else
        {
            Game.OnThrottleButtonReleased();
        }
    }

    private static Label Hint(string text) => Kit.Paragraph(text, ColumnWidth - 30, size: 19).Tinted(Theme.Muted);

    private static Widget Dial()
    {
        var dial = new RevCounter(Readouts.RevGame, DialSize, TopRpm);
        foreach (var (from, to, coefficient) in UIGameOverVideoAdGame.Bands)
        {
            // The figure stands at the middle of its band: one from 5000 to 6000 has it at 5500.
            // Band and figure share a colour.
            dial.Face.With(
                dial.Band(from, to, ColourOf(coefficient), thickness: 8),
                dial.At(Kit.Heading($"{coefficient}x", 24).Tinted(ColourOf(coefficient)), (from + to) / 2, reach: 1.2f));
        }

        // Each engine speed that arrives on the channel is turned into its coefficient and then
        // into a colour, so the lit part of the dial takes on the colour of the band that the
        // needle is in.
        dial.Face.Owner.Add(new OutputNode
        {
            channel = Readouts.RevGame,
            Float = rpm => dial.Lit.Colour = ColourOf(UIGameOverVideoAdGame.CoefficientAt(rpm)),
        });
        return dial.Face;
    }

    /// <summary>
    /// The least and the greatest coefficient are constants of the game, so a change of either is
    /// followed here. They must differ, or the second case could not be reached and the switch
    /// would not compile.
    /// </summary>
    private static Colour ColourOf(int coefficient) => coefficient switch
    {
        UIGameOverVideoAdGame.LeastCoefficient => Theme.Muted,
        UIGameOverVideoAdGame.GreatestCoefficient => Theme.Good,
        _ => Theme.Accent,
    };
}
