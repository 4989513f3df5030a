using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Scraps of paper that fly up from a widget, tumble down and fade away.</summary>
internal sealed class ConfettiBurst : Component
{
    private const int Scraps = 70;
    private const float Seconds = 2.2f;
    private const float FadeSeconds = 0.7f;

    /// <summary>Per second: the air takes the throw out of a scrap, which then sinks steadily.</summary>
    private const float Drag = 3.2f;

    private const float SinkingSpeed = 130;

    private static readonly Colour[] sColours = [Theme.Accent, Theme.Warning, Theme.Text, Theme.Good, Festive.Blue, Festive.Violet];

    private readonly Scrap[] mScraps;
    private readonly Widget mCloud;
    private float mAge;

    private ConfettiBurst(Widget origin)
    {
        // A generator of its own, so that a decoration does not shift the game's random numbers.
        var random = new Random(Scraps);
        mScraps = [.. Enumerable.Range(0, Scraps).Select(index => NewScrap(random, sColours[index % sColours.Length]))];
        mCloud = Kit.Group("Confetti", mScraps.Select(scrap => scrap.Paper)).AtDepth(2);
        origin.With(mCloud);
    }

    /// <summary>Nothing is thrown from a widget that is not showing.</summary>
    public static void ThrowFrom(Widget origin)
    {
        if (origin.IsAwake)
        {
            var burst = new ConfettiBurst(origin);
            burst.mCloud.Owner.Add(burst);
        }
    }

    protected override void OnDisable() => Owner.Destroy();

    protected override void OnLateFrame()
    {
        mAge += Clock.RealDelta;
        mCloud.Alpha = (Seconds - mAge) / FadeSeconds;
        var flown = 1 - MathF.Exp(-Drag * mAge);
        foreach (var (paper, reach, tumble) in mScraps)
        {
            paper.Position = reach * flown - Vector2.UnitY * SinkingSpeed * mAge;
            paper.Owner.LocalEuler = Vector3.UnitZ * (reach.X + tumble * mAge);
            paper.Height = 2 + 6 * MathF.Abs(MathF.Sin(tumble * mAge * Scalar.DegToRad));
        }

        if (mAge >= Seconds)
        {
            Owner.Destroy();
        }
    }

    private static Scrap NewScrap(Random random, Colour colour)
    {
        var (sin, cos) = MathF.SinCos(random.Range(-100f, 100f) * Scalar.DegToRad);
        var reach = new Vector2(sin, cos) * random.Range(70f, 340f);
        return new Scrap(Kit.Rectangle(random.Range(9f, 15f), 8, colour), reach, random.Range(200f, 560f));
    }

    /// <param name="Reach">Where the throw alone would leave it.</param>
    /// <param name="Tumble">Degrees a second.</param>
    private readonly record struct Scrap(Sprite Paper, Vector2 Reach, float Tumble);
}
