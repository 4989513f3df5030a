using Korvane.Platform.Widgets;
using QELLibraries;
using QELLibraries.Tweaning;

namespace Korvane.Game.Race;

/// <summary>Shows the pace note of the corner that is coming: 1 is a bend, 2 a sharp corner and 3 a hairpin.</summary>
public sealed class CoPilotManager : QELSingleManager<CoPilotManager>
{
    private const float FadeTime = 0.1f;
    private const float HoldTime = 3;
    private const int HairpinType = 3;

    private TweenedFadeTransition? mFade;
    private bool mShowing;
    private bool mDisabled;

    /// <summary>The panel. It is switched off between notes, so this component lives on another object.</summary>
    public required Widget CoPlot { get; init; }

    public required Widget Left1 { get; init; }

    public required Widget Left2 { get; init; }

    public required Widget Left3 { get; init; }

    public required Widget Right1 { get; init; }

    public required Widget Right2 { get; init; }

    public required Widget Right3 { get; init; }

    /// <summary>A note that comes while another is showing takes its place, and is held for the full time.</summary>
    public void OnVirage(int virageType)
    {
        if (mDisabled)
        {
            return;
        }

        ChooseSprite(virageType);
        if (mShowing)
        {
            HoldAndFadeOut();
        }
        else
        {
            SetShowing(true);
            mFade = new TweenedFadeTransition(CoPlot, 0, 1, FadeTime, onComplete: HoldAndFadeOut);
        }
    }

    public void Run() => mDisabled = false;

    /// <summary>Takes a showing note away, and then keeps new ones away until <see cref="Run"/>.</summary>
    public void Cancel()
    {
        if (mShowing)
        {
            mFade?.Cancel();
            SetShowing(false);
            mDisabled = true;
        }
    }

    protected override void OnStart()
    {
        ChooseSprite(-HairpinType);
        SetShowing(false);
        mDisabled = false;
    }

    private void ChooseSprite(int type)
    {
        if (Math.Abs(type) is >= 1 and <= HairpinType)
        {
            (Left1.Active, Left2.Active, Left3.Active) = (type == 1, type == 2, type == 3);
            (Right1.Active, Right2.Active, Right3.Active) = (type == -1, type == -2, type == -3);
        }
    }

    private void HoldAndFadeOut()
    {
        mFade?.Cancel();
        mFade = new TweenedFadeTransition(CoPlot, 1, 0, FadeTime, HoldTime, () => SetShowing(false));
    }

    private void SetShowing(bool showing) => CoPlot.Active = mShowing = showing;
}
