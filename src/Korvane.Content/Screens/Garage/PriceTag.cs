using Korvane.Game.Profile;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Turns a button's price red while the player cannot pay it, since pressing it then does nothing.</summary>
internal sealed class PriceTag : Component
{
    private static readonly ButtonLook sTooDear = Theme.Secondary with
    {
        Ink = StateColours.Uniform(Theme.Warning.Shaded(1.25f)) with { Disabled = Theme.Secondary.Ink.Disabled },
    };

    /// <summary>The price as it was last judged. Cash is slow to read, so that is not done in every frame.</summary>
    private string? mJudged;

    public required Button Button { get; init; }

    public required Label Price { get; init; }

    public required ButtonLook Affordable { get; init; }

    protected override void OnCreate() => MenuRefs.Instance?.Garage?.OnCashChanged += Judge;

    protected override void OnEnable() => Judge();

    protected override void OnFrame()
    {
        if (Price.Text != mJudged)
        {
            Judge();
        }
    }

    private void Judge()
    {
        mJudged = Price.Text;
        Button.Look = int.TryParse(mJudged, out var price) && price > PlayerData.Instance.Cash ? sTooDear : Affordable;
    }
}
