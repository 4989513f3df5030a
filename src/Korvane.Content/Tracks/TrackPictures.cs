using System.Collections.Concurrent;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Platform.Storage;

namespace Korvane.Content.Tracks;

/// <summary>
/// The tracks' pictures for the menus. Building six tracks would hold the menu up, so they are taken beforehand:
/// <c>./workbench shots content/tracks/pictures postcard --smooth</c>.
/// </summary>
public static class TrackPictures
{
    public const int Width = 640;
    public const int Height = 360;

    private static readonly ConcurrentDictionary<string, Picture> sLoaded = [];

    /// <param name="menuSpriteName">From a row of the track catalogue.</param>
    public static Picture Of(string menuSpriteName) => sLoaded.GetOrAdd(menuSpriteName, Read);

    /// <summary>The name of a picture's file, without its extension.</summary>
    public static string NameOf(string trackKey) => $"postcard-{trackKey.TrimStart('_').ToLowerInvariant()}";

    private static Picture Read(string menuSpriteName)
    {
        var row = TrackCatalogue.Tracks.Single(track => track.MenuSpriteName == menuSpriteName);
        var path = JsonFile.ContentPath("tracks", "pictures", $"{NameOf(row.Key)}.png");
        return PictureCodec.Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a picture.");
    }
}
