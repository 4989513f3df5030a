using Korvane.Content;
using Korvane.Platform.Hosting;

namespace Korvane.Testing;

/// <summary>The real game with a fresh profile, no window and no scene loaded yet.</summary>
public sealed partial class TestGame(int seed = 1) : WindowlessHost(GameContent.Install, seed: seed);
