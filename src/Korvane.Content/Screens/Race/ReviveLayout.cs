using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Stands the revive offer's pay button over the video button, or in its place when no video is offered.</summary>
internal sealed class ReviveLayout : Component
{
    public required Widget Pay { get; init; }

    public required Widget Video { get; init; }

    /// <summary>The pay button's height over the video button.</summary>
    public required float OverVideo { get; init; }

    public required float Alone { get; init; }

    protected override void OnLateFrame() => Pay.Position = Pay.Position with { Y = Video.Active ? OverVideo : Alone };
}
