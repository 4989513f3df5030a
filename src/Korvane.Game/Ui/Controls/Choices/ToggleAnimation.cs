using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>One choice of a radio group. A click brings the marker, which the whole group shares, to it.</summary>
public sealed class ToggleAnimation : Component
{
    private const float FadeTime = 0.1f;
    private const float ArrivedWithinSquared = 0.02f;

    private FadeAnimatedEnable? mToggleSpriteAE;

    /// <summary>The value that the choice stands for.</summary>
    public required string DataName { get; init; }

    /// <summary>The initial state; see <see cref="IsChecked"/> for the present one.</summary>
    public bool Checked { get; set; }

    /// <summary>Seconds of a glide.</summary>
    public float TranstitionTime { get; init; } = 0.1f;

    /// <summary>By default the button of the choice's own object.</summary>
    public Button? Button { get; init; }

    /// <summary>The marker. It must have a parent.</summary>
    public required Widget ToggleSprite { get; init; }

    /// <summary>Where the marker sits for this choice; by default on the choice's own object.</summary>
    public Widget? ReferenceWidgetTransform { get; init; }

    /// <summary>The marker fades out and in at its new place, instead of gliding there.</summary>
    public bool IsFadeAnimation { get; init; } = true;

    public bool IsChecked => Vector3.DistanceSquared(ToggleSprite.Owner.Position, Place) < ArrivedWithinSquared;

    private Vector3 Place => (ReferenceWidgetTransform?.Owner ?? Owner).Position;

    public void SetInitialState(bool aChecked)
    {
        if (aChecked)
        {
            ToggleSprite.Owner.Position = Place;
        }

        Checked = aChecked;
    }

    protected override void OnCreate()
    {
        mToggleSpriteAE = new FadeAnimatedEnable(ToggleSprite, FadeTime, aDelay: 0);
        if ((Button ?? Owner.Get<Button>()) is { } button)
        {
            button.Clicked += OnClick;
            SetInitialState(Checked);
        }
    }

    private void OnClick()
    {
        var target = ToggleSprite.Owner.Parent?.ToLocalPoint(Place) ?? Place;
        if (!IsFadeAnimation)
        {
            _ = new TweenedPositionTransition(ToggleSprite, target, TranstitionTime);
            return;
        }

        mToggleSpriteAE?.Hide(() =>
        {
            ToggleSprite.Owner.LocalPosition = target;
            mToggleSpriteAE.Show();
        });
    }
}
