using Korvane.Platform.Graphics;
using QELLibraries;

namespace QELRallyController;

/// <summary>What a race scene knows about its own track, beyond the catalogue's row.</summary>
public sealed class TrackInfo : QELSingleManager<TrackInfo>
{
    public Texture? MinimapTexture { get; init; }
}
