using Korvane.Content;
using Korvane.Desktop.Rendering;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;

namespace Korvane.Workbench.Shots;

/// <summary>The real game with a fresh profile and no scene loaded yet, in front of the real renderer.</summary>
public sealed class Studio : WindowlessHost
{
    private readonly Renderer mRenderer;
    private readonly string mPathStem;
    private readonly ShotSize mSize;

    /// <param name="pathStem">The folder and the shot's name.</param>
    public Studio(Renderer renderer, string pathStem, ShotSize size) : base(() => Install(size))
    {
        (mRenderer, mPathStem, mSize) = (renderer, pathStem, size);
        Screen.Capture = renderer.Capture;
    }

    public int PicturesTaken { get; private set; }

    /// <summary>Adds a camera that outranks the scene's own.</summary>
    public Camera Look(Vector3 from, Vector3 at, float fieldOfView = 50)
    {
        var stand = new SceneObject("StudioCamera") { Position = from };
        stand.LookAt(at);
        return stand.Add(new Camera { FieldOfView = fieldOfView, Priority = int.MaxValue });
    }

    /// <summary>Saves the game as it is now.</summary>
    /// <param name="moment">Added to the file name, in a shot that takes several pictures.</param>
    public void Capture(string moment = "")
    {
        var path = $"{mPathStem}{(moment == "" ? "" : "-")}{moment}{mSize.Suffix}.png";
        File.WriteAllBytes(path, PictureCodec.EncodePng(mRenderer.Capture()));
        PicturesTaken++;
        Console.WriteLine($"{path}  ({mRenderer.TrianglesDrawn:N0} triangles)");
    }

    /// <summary>Lets the game run on, so that what was begun can be seen, and then saves it.</summary>
    public void CaptureAfter(double seconds, string moment = "")
    {
        RunSeconds(seconds);
        Capture(moment);
    }

    private static void Install(ShotSize size)
    {
        Log.Written += ShowTrouble;
        Screen.Resize(size.Width, size.Height);
        GameContent.Install();
    }

    private static void ShowTrouble(LogEntry entry)
    {
        if (entry is { Level: not LogLevel.Info, Exception: null })
        {
            Console.Error.WriteLine(entry);
        }
    }
}
