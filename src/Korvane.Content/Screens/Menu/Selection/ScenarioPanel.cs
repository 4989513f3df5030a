/*
 * Builds the summary strip and gives its pieces to a UIScenarioInfo component. The mode, track and
 * car pictures each turn a sprite name into what they show, and the aim is a plain label. The
 * background is a widget of its own, so the menu can place and show it apart from the pieces.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The strip down the left of the selection panels, which sums up the race being chosen.</summary>
internal sealed class ScenarioPanel
{
    public const float Width = 2 * Theme.Margin + PieceWidth;

    /// <summary>No wider than a piece slides, or it would still show when it changes.</summary>
    private const float PieceWidth = 208;
    private const float PictureHeight = 136;
    private const float AimHeight = 126;

    public ScenarioPanel()
    {
        // The height is 0 because the anchor stretches the strip over the whole screen height.
        var strip = Kit.Rectangle(Width, 0, Theme.Night.WithAlpha(0.92f)).Aligned(Side.Left)
            .Anchored(new ScreenAnchor { Side = Side.Left, SpansHeight = true });
        Background = Kit.Group("ScenarioBackground", Kit.Rectangle(0, 0, Theme.Night.WithAlpha(0.55f)).FillingScreen(), strip);

        var mode = ModePoster.Named(PieceWidth, PictureHeight);
        var track = MenuPictures.NamedTrack(PieceWidth, PictureHeight);
        var car = MenuPictures.NamedCar(PieceWidth, PictureHeight);
        var aim = Kit.Heading("", 23).Sized(PieceWidth, AimHeight - 2 * Theme.Gap).Tinted(Theme.Accent);
        aim.LineSpacing = 1;
        var pieces = Kit.Column(Theme.Gap, mode, Kit.Space(PieceWidth, AimHeight).Put(aim, Side.Left), track, car);
        // Cuts off a piece once it slides out of the column, which is what hides it while it
        // changes.
        pieces.ClipsChildren = true;
        pieces.Owner.Add(new IphoneXUI { ParentAnchor = pieces });

        Root = Kit.Group("ScenarioInfo", pieces.Pin(Side.TopLeft));
        Root.Owner.Add(new UIScenarioInfo { RaceModeSprite = mode, RaceModeInfo1 = aim, TrackSprite = track, VehicleSprite = car });
    }

    public Widget Background { get; }

    public Widget Root { get; }
}
