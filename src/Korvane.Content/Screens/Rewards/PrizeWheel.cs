using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>
/// The wheel itself: ten coloured slots in a tyre, ringed with bulbs that chase each other, under a pointer that the pegs flick.
/// </summary>
internal sealed class PrizeWheel : Component
{
    private const float TyreSize = 500;
    private const float FaceSize = 428;
    private const int BulbCount = 30;
    private const int BulbsInChase = 3;

    /// <summary>Bulbs a second while the wheel stands, and how many more for each degree that it turns.</summary>
    private const float IdleChase = 3;
    private const float ChasePerDegree = 0.04f;

    /// <summary>Degrees of the wheel over which a peg pushes the pointer, and how far it pushes it.</summary>
    private const float PegReach = 5;
    private const float PointerSwing = 26;
    private const float SwingKeptPerFrame = 0.7f;

    /// <summary>By slot. The richest is gold, and the one without a sum of its own is dark.</summary>
    private static readonly Colour[] sSlotColours =
    [
        Festive.Blue, Theme.Accent, Festive.Violet, Festive.Teal, Theme.Warning,
        Festive.Blue, Theme.Ember, Festive.Teal, Festive.Violet, Theme.Slate,
    ];

    private readonly Widget[] mLights = [.. Enumerable.Range(0, BulbCount).Select(_ => Light())];
    private readonly Widget mPointer = Kit.Group("Pointer", Kit.Icon("rewards/wheel-pointer", 76).At(0, -14));
    private float mChase;
    private float mLastAngle;
    private float mSwing;

    public PrizeWheel()
    {
        var slots = Enumerable.Range(0, UILuckyWheel.SlotCount).ToArray();
        SlotLabels = [.. slots.Select(slot => SlotLabel(IsRepeat(slot) ? "LAST PRIZE" : "", sSlotColours[slot]))];
        Face = Kit.Group("Face", [.. slots.Select(Wedge), Kit.Icon("rewards/wheel-shading", FaceSize), .. slots.Select(Marks)]);
        var bulbs = mLights.Select((light, index) =>
            Spoke(360f * index / BulbCount, Kit.Disc(10, Colour.Hex(0x6B5320)).With(light).At(0, FaceSize / 2 + 13)));
        Root = Kit.Group("Wheel",
            Kit.Glow(TyreSize * 1.1f, Theme.Accent.WithAlpha(0.2f)),
            Kit.Sprite(new Arc(20, Segments: 40, Gap: 3), TyreSize, TyreSize, Colour.Hex(0x2F3646)),
            Kit.Disc(TyreSize - 18, Colour.Hex(0x0C0E13)),
            Kit.Ring(TyreSize - 18, 2, Theme.Steel),
            Face,
            Kit.Ring(FaceSize + 6, 5, Festive.Gold),
            Kit.Group("Bulbs", bulbs),
            Kit.Disc(92, Theme.Night).With(Kit.Ring(92, 4, Festive.Gold), Kit.Icon("coin", 68)),
            mPointer.At(0, TyreSize / 2 - 14));
        Root.Owner.Add(this);
    }

    public Widget Root { get; }

    /// <summary>The part that turns.</summary>
    public Widget Face { get; }

    public IReadOnlyList<Label> SlotLabels { get; }

    protected override void OnLateFrame()
    {
        var angle = Face.Owner.LocalEuler.Z;
        var turned = Scalar.DeltaAngle(mLastAngle, angle);
        mLastAngle = angle;

        mChase = (mChase + IdleChase * Clock.RealDelta + ChasePerDegree * MathF.Abs(turned)) % BulbsInChase;
        for (var i = 0; i < mLights.Length; i++)
        {
            mLights[i].Alpha = (i + (int)mChase) % BulbsInChase == 0 ? 1 : 0.25f;
        }

        var nextPeg = UILuckyWheel.MiddleOf(UILuckyWheel.SlotCount) + UILuckyWheel.SlotAngle / 2;
        var toPeg = (nextPeg - angle) % UILuckyWheel.SlotAngle;
        var push = turned > 0 ? PointerSwing * (1 - toPeg / MathF.Max(PegReach, 2 * turned)) : 0;
        mSwing = MathF.Max(push, mSwing * SwingKeptPerFrame);
        mPointer.Owner.LocalEuler = -Vector3.UnitZ * mSwing;
    }

    private static bool IsRepeat(int slot) => slot == UILuckyWheel.SlotCount - 1;

    private static Widget Light() => Kit.Group("Light", Kit.Glow(34, Festive.Gold.WithAlpha(0.7f)), Kit.Disc(10, Colour.Hex(0xFFF6D6)));

    private static Sprite Wedge(int slot) => Kit.Sprite(
        new Arc(Start: UILuckyWheel.MiddleOf(slot) - UILuckyWheel.SlotAngle / 2, Sweep: UILuckyWheel.SlotAngle),
        FaceSize, FaceSize, sSlotColours[slot]);

    /// <summary>Reads from the hub outwards.</summary>
    private static Label SlotLabel(string text, Colour ground)
    {
        var label = Kit.Heading(text, 36).Sized(100).Turned(90).At(0, 120);
        return ground == Theme.Accent ? label.Tinted(Theme.Night) : label.Shadowed();
    }

    /// <summary>Holds pieces that are laid out as at the top of the wheel, so many degrees further clockwise.</summary>
    private static Widget Spoke(float degrees, params IEnumerable<Widget> pieces) => Kit.Group("Spoke", pieces).Turned(-degrees);

    private Widget Marks(int slot) => Spoke(
        UILuckyWheel.MiddleOf(slot),
        SlotLabels[slot],
        Kit.Icon(IsRepeat(slot) ? "restart" : "star", 26, SlotLabels[slot].Colour.WithAlpha(0.85f)).At(0, 191),
        Spoke(
            UILuckyWheel.SlotAngle / 2,
            Kit.Rectangle(3, FaceSize / 2, Theme.Night).At(0, FaceSize / 4),
            Kit.Disc(11, Theme.Text).At(0, FaceSize / 2 - 10)));
}
