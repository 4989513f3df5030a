namespace Korvane.Testing;

/// <summary>A test class whose every test runs in a game of its own, started before the test and ended after it.</summary>
public abstract class GameTest : IDisposable
{
    protected TestGame Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
