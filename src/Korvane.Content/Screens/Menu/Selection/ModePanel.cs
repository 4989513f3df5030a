using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

internal sealed class ModePanel
{
    private const float CardGap = 18;
    private const float CardWidth = (Stage.Width - 2 * CardGap) / 3;
    private const float CardHeight = 440;
    private const float PictureHeight = 280;
    private const float Padding = 20;

    private readonly Button mSurvival = Card(ERaceMode.Survival, "SURVIVAL", "Outrun the clock. Every checkpoint buys you a little more time.");
    private readonly Button mCareer = Card(ERaceMode.Career, "CAREER", "Ninety levels on six tracks. Beat the targets and take the prize.");
    private readonly Button mOnline = Card(ERaceMode.Multiplayer, "MULTIPLAYER", "One against one, with a friend or whoever dares.");

    public ModePanel()
    {
        var cards = Kit.Row(CardGap, mSurvival, mCareer, mOnline);
        var choices = Choices.Among(
            cards, [($"{ERaceMode.Survival}", mSurvival), ($"{ERaceMode.Career}", mCareer), ($"{ERaceMode.Multiplayer}", mOnline)]);
        Root = Stage.Panel("ModeSelection", "SELECT MODE", cards);
        Root.Owner.Add(new ToggleAnimationRaceModeGroup { ToggleAnimations = choices });
    }

    public Widget Root { get; }

    public void Connect(MenuManager menu)
    {
        mSurvival.Clicked += menu.OnSurvivalModeClicked;
        mCareer.Clicked += menu.OnCareerModeClicked;
        mOnline.Clicked += menu.OnMultiplayerModeClicked;
    }

    private static Button Card(ERaceMode mode, string name, string pitch) =>
        Kit.CardButton(name, CardWidth, CardHeight)
            .Bearing(MenuPictures.Mode(CardWidth, PictureHeight).Showing(UIScenarioInfo.SpriteNameOf(mode)), Side.Top)
            .Inked(Kit.Heading(name, 38), Side.TopLeft, Padding, PictureHeight + Padding)
            .Bearing(Kit.Paragraph(pitch, CardWidth - 2 * Padding, size: 21).Tinted(Theme.Muted), Side.TopLeft, Padding, PictureHeight + 68);
}
