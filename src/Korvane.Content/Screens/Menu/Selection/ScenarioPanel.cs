using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The strip down the left of the selection panels, which sums up the race being chosen.</summary>
internal sealed class ScenarioPanel
{
    public const float Width = 2 * Theme.Margin + PieceWidth;

    /// <summary>No wider than a piece slides, or it would still show when it changes.</summary>
    private const float PieceWidth = 208;

    public ScenarioPanel()
    {
        var strip = Kit.Rectangle(Width, 0, Theme.Night.WithAlpha(0.92f)).Aligned(Side.Left)
            .Anchored(new ScreenAnchor { Side = Side.Left, SpansHeight = true });
        Background = Kit.Group("ScenarioBackground", Kit.Rectangle(0, 0, Theme.Night.WithAlpha(0.45f)).FillingScreen(), strip);

        var (mode, track, car) = (MenuPictures.Mode(PieceWidth, 117), MenuPictures.Track(PieceWidth, 117), MenuPictures.Car(PieceWidth, 117));
        var aim = Kit.Heading("", 22).Sized(PieceWidth, 84);
        aim.LineSpacing = 0.7f;
        var pieces = Kit.Column(
            10, Side.Left,
            Section("MODE"), mode, Kit.Space(PieceWidth, 84).Put(aim, Side.Left), Section("TRACK"), track, Section("CAR"), car);
        pieces.ClipsChildren = true;

        Root = Kit.Group("ScenarioInfo", pieces.Pin(Side.TopLeft));
        Root.Owner.Add(new UIScenarioInfo { RaceModeSprite = mode, RaceModeInfo1 = aim, TrackSprite = track, VehicleSprite = car });
    }

    public Widget Background { get; }

    public Widget Root { get; }

    private static Widget Section(string name) => Kit.Space(PieceWidth, 22).Put(Kit.Section(name, PieceWidth), Side.Left);
}
