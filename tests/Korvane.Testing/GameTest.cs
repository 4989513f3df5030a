namespace Korvane.Testing;

/// <summary>
/// A test class whose every test runs in a game of its own, started before the test and ended after it. What a test class
/// makes in its constructor is made once the game is.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected TestGame Game { get; } = new();

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Ends the game; a class that has more to end ends it first.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            Game.Dispose();
        }
    }
}
