using Korvane.Content;
using Korvane.Platform.Hosting;

namespace Korvane.Testing;

/// <summary>The real game with a fresh profile, no window and no scene loaded yet.</summary>
/// <param name="dataFolder">By default a new, empty one, deleted with the game.</param>
public sealed partial class TestGame(int seed = 1, string? dataFolder = null)
    : WindowlessHost(GameContent.Install, dataFolder, seed);
