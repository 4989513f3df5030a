namespace Korvane.Platform.Widgets;

/// <summary>A switch that each click turns over.</summary>
public sealed class Toggle : Button
{
    private float mShownOn;

    /// <summary>The player turned it over.</summary>
    public event Action? Changed;

    /// <summary>Setting it raises no event.</summary>
    public bool IsOn { get; set; }

    /// <summary>Shows while the switch is on.</summary>
    public Widget? Mark { get; init; }

    /// <summary>Slides <see cref="KnobTravel"/> to the right of centre when on, and as far to the left when off.</summary>
    public Widget? Knob { get; init; }

    public float KnobTravel { get; init; }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
        Changed?.Invoke();
    }

    protected override void ApproachLook(float share)
    {
        base.ApproachLook(share);
        mShownOn = Scalar.Lerp(mShownOn, IsOn ? 1 : 0, share);
        Mark?.Alpha = mShownOn;
        Knob?.Position = Knob.Position with { X = Scalar.Lerp(-KnobTravel, KnobTravel, mShownOn) };
    }
}
