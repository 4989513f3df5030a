using System.Xml;
using Korvane.Platform.Widgets;
using SkiaSharp;
using Svg.Skia;

namespace Korvane.Desktop.Widgets;

/// <summary>The drawings of content/art. Starting the SVG reader takes a third of a second, so they are read on a worker.</summary>
internal sealed class ArtLibrary
{
    private readonly Task<Dictionary<string, SKSvg>> mDrawings = Task.Run(ReadAll);

    public bool IsRead => mDrawings.IsCompleted;

    public void WaitUntilRead() => mDrawings.Wait();

    /// <summary>Null until the drawings have been read, and for one that is missing or malformed.</summary>
    public SKPicture? Find(string name) => mDrawings.IsCompleted ? mDrawings.Result.GetValueOrDefault(name)?.Picture : null;

    private static Dictionary<string, SKSvg> ReadAll()
    {
        var drawings = new Dictionary<string, SKSvg>();
        foreach (var path in Directory.EnumerateFiles(Icon.Folder, "*.svg", SearchOption.AllDirectories))
        {
            try
            {
                var name = Path.ChangeExtension(Path.GetRelativePath(Icon.Folder, path), null).Replace('\\', '/');
                drawings[name] = SKSvg.CreateFromFile(path);
            }
            catch (Exception failure) when (failure is XmlException or IOException)
            {
                Log.Error($"{path}: {failure.Message}");
            }
        }

        return drawings;
    }
}
