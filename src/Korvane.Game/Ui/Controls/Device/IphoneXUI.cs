using Korvane.Game.Profile;
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>Keeps a widget clear of the notch, on a screen that has one.</summary>
public sealed class IphoneXUI : Component
{
    /// <summary>A widget under an anchor at the window's left edge.</summary>
    public required Widget ParentAnchor { get; init; }

    public int LeftMargin { get; init; } = 100;

    protected override void OnStart()
    {
        if (Config.Game.IsIphoneX)
        {
            ParentAnchor.Position += Vector2.UnitX * LeftMargin;
        }
    }
}
