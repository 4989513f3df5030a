using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>Shows an on or off state. A click changes nothing by itself: the owner calls <see cref="SetState"/>.</summary>
public sealed class ToggleOnOff : Component
{
    private TweenedFadeTransition? mFade;

    public bool Checked { get; set; }

    /// <summary>Seconds of the marker's fade.</summary>
    public float TranstitionTime { get; init; } = 0.1f;

    /// <summary>By default the button of the toggle's own object.</summary>
    public Button? Button
    {
        get => field ??= Owner.Get<Button>();
        init;
    }

    /// <summary>The marker that shows while on.</summary>
    public required Widget ToggleSprite { get; init; }

    /// <summary>The marker's place.</summary>
    public Widget? ReferenceWidgetTransform { get; init; }

    /// <summary>Shown while off.</summary>
    public IReadOnlyList<Widget> DisableList { get; init; } = [];

    /// <summary>Shown while on.</summary>
    public IReadOnlyList<Widget> EnableList { get; init; } = [];

    public void SetInitialState(bool aChecked)
    {
        mFade?.Cancel();
        ToggleSprite.Alpha = aChecked ? 1 : 0;
        DisableList.SetActive(!aChecked);
        EnableList.SetActive(aChecked);
        Checked = aChecked;
    }

    /// <summary>Fades the marker; the lists and <see cref="Checked"/> follow when the fade ends.</summary>
    public void SetState(bool on)
    {
        PlaceMarker();
        mFade?.Cancel();
        mFade = new TweenedFadeTransition(ToggleSprite, ToggleSprite.Alpha, on ? 1 : 0, TranstitionTime, 0, () => SetInitialState(on));
    }

    protected override void OnCreate()
    {
        SetInitialState(Checked);
        PlaceMarker();
    }

    private void PlaceMarker()
    {
        if (ReferenceWidgetTransform is { } place)
        {
            ToggleSprite.Owner.Position = place.Owner.Position;
        }
    }
}
