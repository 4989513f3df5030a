using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The room beside the scenario panel. What stands on it is centred there, and shrinks in a narrow window.</summary>
internal sealed class Stage : Component
{
    public const float Width = 930;
    public const float Height = 480;

    private const float Lift = 6;

    private float mFittedTo;

    /// <summary>A hidden panel: a title, and a piece of the stage's size at most.</summary>
    public static Widget Panel(string name, string title, Widget piece) =>
        Kit.Group(name, Kit.Title(title, 46).Pin(Side.TopLeft, ScenarioPanel.Width + Theme.Margin, Theme.Margin), Of(piece)).Hidden();

    public static Widget Of(Widget piece)
    {
        var stage = Kit.Space(Width, Height).Named("Stage").With(piece);
        stage.Owner.Add(new Stage());
        return stage;
    }

    protected override void OnEnable() => Fit();

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        if (mFittedTo != UiRoot.Size.X)
        {
            mFittedTo = UiRoot.Size.X;
            var room = mFittedTo - ScenarioPanel.Width - 2 * Theme.Margin;
            Owner.LocalPosition = new Vector3(ScenarioPanel.Width / 2, Lift, 0);
            Owner.LocalScale = new Vector3(MathF.Min(1, room / Width));
        }
    }
}
