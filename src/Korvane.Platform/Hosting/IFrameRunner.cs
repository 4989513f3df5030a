namespace Korvane.Platform.Hosting;

/// <summary>
/// Runs the game's logic frames when asked, and returns once they are over: between two calls the scene stands still, and its
/// widgets may be read and worked. The windowless host is one; a real window stepped picture by picture is another.
/// </summary>
public interface IFrameRunner
{
    /// <summary>Called before each logic frame; the place for a driver's hands.</summary>
    Action? BeforeFrame { get; set; }

    void RunFrames(int count);
}
