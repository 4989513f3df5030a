namespace Korvane.Platform.Widgets;

/// <summary>
/// A window onto a longer strip of widgets, moved by dragging, by the wheel or from code. With the content at its
/// origin the view shows the start of the strip: its left end, or its top.
/// </summary>
public sealed class ScrollView : Widget
{
    private const float UnitsPerNotch = 140;
    private const float SettleStrength = 14;
    private const float CoastStrength = 5;

    /// <summary>How much of a drag past either end the content still follows.</summary>
    private const float Elasticity = 0.3f;
    private const float VelocitySmoothing = 0.4f;
    private const float ArrivedWithin = 0.1f;

    private float? mTarget;
    private float mStrength;
    private float mGrabbedAt;
    private float mVelocity;

    public ScrollView() => (CatchesPointer, ClipsChildren) = (true, true);

    /// <summary>The child that moves. Its own children are the strip.</summary>
    public required Widget Content { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>Space kept after the last item.</summary>
    public float EndPadding { get; init; }

    /// <summary>A bar as long as the view; the part of it that shows tells how far the view has come.</summary>
    public Widget? Indicator { get; set; }

    /// <summary>How far the view is from the start of the strip, 0 to <see cref="Range"/>. Setting it stops any motion.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.Position, -Along);
        set
        {
            mTarget = null;
            MoveTo(Scalar.Clamp(value, 0, Range));
        }
    }

    /// <summary>How much longer the strip is than the view.</summary>
    public float Range
    {
        get
        {
            var end = float.NegativeInfinity;
            var items = Content.Owner.Children;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Active && items[i].Get<Widget>() is { } item)
                {
                    end = MathF.Max(end, Vector2.Dot(item.Position + item.Extent.At(Side.BottomRight), Along));
                }
            }

            return MathF.Max(0, end + EndPadding - Vector2.Dot(LocalRect.At(Side.BottomRight), Along));
        }
    }

    protected internal override bool KeepsDrags => true;

    private Vector2 Along => IsHorizontal ? Vector2.UnitX : -Vector2.UnitY;

    /// <summary>Eases to an offset, in real time.</summary>
    /// <param name="strength">Per second: the gap shrinks to about a third in 1 / strength seconds.</param>
    public void SpringTo(float offset, float strength) => (mTarget, mStrength) = (Scalar.Clamp(offset, 0, Range), strength);

    /// <summary>The offset that brings a widget of the strip as near to the middle of the view as the ends allow.</summary>
    public float OffsetCentring(Widget item) =>
        Scalar.Clamp(Offset + Vector2.Dot(ToLocal(item.Bounds.Centre) - LocalRect.Centre, Along), 0, Range);

    internal void TurnWheel(float notches) => SpringTo((mTarget ?? Offset) - notches * UnitsPerNotch, SettleStrength);

    protected internal override void OnPointerPress(Vector2 point) =>
        (mTarget, mVelocity, mGrabbedAt) = (null, 0, Offset + Vector2.Dot(ToLocal(point), Along));

    protected internal override void OnPointerDrag(Vector2 point)
    {
        var pulled = mGrabbedAt - Vector2.Dot(ToLocal(point), Along);
        var offset = float.Lerp(Scalar.Clamp(pulled, 0, Range), pulled, Elasticity);
        mVelocity = float.Lerp(mVelocity, (offset - Offset) / Clock.RealDelta, VelocitySmoothing);
        MoveTo(offset);
    }

    // A spring this far away starts at the speed that the pointer had, so the strip coasts on.
    protected internal override void OnPointerRelease() =>
        SpringTo(Offset + mVelocity / CoastStrength, Offset < 0 || Offset > Range ? SettleStrength : CoastStrength);

    protected override void OnLateFrame()
    {
        if (mTarget is { } target)
        {
            var arrived = MathF.Abs(target - Offset) < ArrivedWithin;
            MoveTo(arrived ? target : float.Lerp(target, Offset, MathF.Exp(-mStrength * Clock.RealDelta)));
            mTarget = arrived ? null : target;
        }

        ShowProgress();
    }

    private void MoveTo(float offset) => Content.Position = -Along * offset;

    private void ShowProgress()
    {
        if (Indicator is null)
        {
            return;
        }

        var range = Range;
        var view = IsHorizontal ? Width : Height;
        var length = view * view / (view + range);
        var place = Along * (view - length) * (Scalar.InverseLerp(0, range, Offset) - 0.5f);
        Indicator.Alpha = range > 0 ? 1 : 0;
        Indicator.Size = IsHorizontal ? Indicator.Size with { X = length } : Indicator.Size with { Y = length };
        Indicator.Position = IsHorizontal ? Indicator.Position with { X = place.X } : Indicator.Position with { Y = place.Y };
    }
}
