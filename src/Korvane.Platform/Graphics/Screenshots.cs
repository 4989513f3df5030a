namespace Korvane.Platform.Graphics;

/// <summary>How the game gets a picture of its own window.</summary>
public static class Screenshots
{
    private static readonly List<Action<Picture>> sWaiting = [];

    static Screenshots() => ProcessState.OnReset(sWaiting.Clear);

    /// <summary>The next picture drawn, widgets included, arrives at the start of the frame after it. With no window, none does.</summary>
    public static void Request(Action<Picture> onTaken) => sWaiting.Add(onTaken);

    /// <summary>For the renderer, when a picture is complete.</summary>
    public static void Deliver(Func<Picture> readPixels)
    {
        if (sWaiting.Count > 0)
        {
            Post(readPixels());
        }
    }

    private static void Post(Picture picture)
    {
        sWaiting.ForEach(onTaken => MainThread.Post(() => onTaken(picture)));
        sWaiting.Clear();
    }
}
