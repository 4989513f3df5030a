/*
 * Draws a round gauge for engine speed and keeps it moving from an output channel. The constructor
 * builds the face and binds the channel to an RPMMeterCircular, which has the needle and the lit
 * cells to drive. Build adds what only the HUD needs: the red line, the speed, its unit and the
 * gear. Positions on the dial go through AngleOf, so cells, numbers and bands agree.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Profile;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using static Korvane.Game.Foundation.OutputManager;

namespace Korvane.Content.Screens;

/// <summary>The round rev counter: a ring of cells that light up, a needle and the thousands.</summary>
public sealed class RevCounter
{
    /// <summary>
    /// In degrees clockwise from the top: the scale runs from the lower left over the top to the
    /// lower right, and leaves the bottom quarter open.
    /// </summary>
    private const float Start = -135;
    private const float Sweep = 270;
    private const float RpmPerCell = 200;
    private const float RpmPerNumber = 1000;
    private const float CellGap = 1.8f;

    /// <summary>Rpm a second: a gear change should snap.</summary>
    private const float NeedleSpeed = 30000;

    private const float HudRedLine = 7000;
    private const float HudTopRpm = 8000;

    private readonly float mSize;
    private readonly float mTopRpm;

    public RevCounter(EOutputChannel channel, float size, float topRpm)
    {
        (mSize, mTopRpm) = (size, topRpm);
        // A top of 8000 gives 40 cells of 200 rpm. The cast drops a remainder, so the top should
        // be a multiple of 200 for the cells to match the numbers.
        var cells = new Arc(size * 0.065f, Start, Sweep, Segments: (int)(topRpm / RpmPerCell), Gap: CellGap);
        var lit = Kit.Sprite(cells, size * 0.9f, size * 0.9f, Theme.Accent);
        // The sprite sits near the rim inside a group centred on the dial, so turning the group
        // swings it around the middle.
        var needle = Kit.Group("Needle", Kit.Sprite(new Box(CornerRadius: 1.5f), 3.5f, size * 0.125f, Theme.Text).At(0, size * 0.425f));
        // One more than the thousands, since 0 is labelled too: 0 to 8 for 8000. At reads mSize
        // and mTopRpm, which must be set by now.
        var numbers = Enumerable.Range(0, (int)(topRpm / RpmPerNumber) + 1)
            .Select(number => At(Kit.Caption($"{number}", size * 0.068f), number * RpmPerNumber, reach: 0.66f));
        Face = Kit.Disc(size, Theme.Plate).Named("RevCounter").With(
        [
            Kit.Ring(size, 1.5f, Theme.Text.WithAlpha(0.35f)),
            Kit.Sprite(cells, lit.Width, lit.Height, Theme.Steel.WithAlpha(0.8f)),
            lit,
            .. numbers,
            needle.AtDepth(1),
        ]);
        Lit = lit;

        var meter = Face.Owner.Add(
            new RPMMeterCircular { needle = needle.Owner, FilledSprites = [lit], maxValue = topRpm, MaxSpeed = NeedleSpeed });
        // Sets the gauge to zero until the channel delivers a first value.
        meter.Value = 0;
        Face.Owner.Add(new OutputNode { channel = channel, Float = rpm => meter.Value = rpm });
    }

    public Sprite Face { get; }

    /// <summary>The cells up to the needle.</summary>
    public Sprite Lit { get; }

    /// <summary>The HUD's, with the speed and the gear in it. Its cells turn red at the red line.</summary>
    internal static Widget Build()
    {
        var dial = new RevCounter(Readouts.EngineSpeed, size: 184, HudTopRpm);
        // A second node on the same channel, beside the one that moves the needle. Exactly 7000
        // still counts as below the red line.
        dial.Face.Owner.Add(new OutputNode
        {
            channel = Readouts.EngineSpeed,
            Float = rpm => dial.Lit.Colour = rpm > HudRedLine ? Theme.Warning : Theme.Accent,
        });
        // The band runs from 101.25 to 135 degrees, the last eighth of the scale.
        return dial.Face.With(
            dial.Band(HudRedLine, HudTopRpm, Theme.Warning, thickness: 5),
            Kit.Heading("0", 50).Sized(92).At(-1, 6).ShowingNumber(Readouts.Speed),
            Kit.Caption(SpeedUnit.Chosen.Name, 12).At(0, -24),
            Kit.Badge(Kit.Heading("N", 26).ShowingText(Readouts.Gear), 58, 32).At(0, -62));
    }

    /// <summary>Marks a range of engine speeds on the rim.</summary>
    public Sprite Band(float fromRpm, float toRpm, Colour colour, float thickness) =>
        Kit.Sprite(new Arc(thickness, AngleOf(fromRpm), AngleOf(toRpm) - AngleOf(fromRpm)), mSize, mSize, colour);

    /// <param name="reach">From the centre, 1 being the rim.</param>
    public T At<T>(T widget, float rpm, float reach) where T : Widget
    {
        // Sine gives x and cosine y because the angle starts at the top. On the HUD's dial, 2000
        // rpm is -67.5 degrees, and a reach of 0.66 puts it at about (-56, 23).
        var (sin, cos) = MathF.SinCos(AngleOf(rpm) * Scalar.DegToRad);
        return widget.At(sin * reach * mSize / 2, cos * reach * mSize / 2);
    }

    /// <summary>
    /// Not clamped: a speed above the top yields an angle past the end of the scale.
    /// </summary>
    private float AngleOf(float rpm) => Start + Sweep * rpm / mTopRpm;
}
