using System.Collections.Concurrent;
using Korvane.Game.Race;
using Korvane.Platform.Storage;

namespace Korvane.Content.Tracks;

/// <summary>
/// A track's file and the road that it describes, checked and ready to build. It never changes, and any thread may load
/// it.
/// </summary>
public sealed class Track
{
    /// <summary>The scenic loop behind the menus. It is level, just under where the autopilot sets its car down, and in no catalogue.</summary>
    public const string MenuKey = GameLoader.MenuSceneName;

    private static readonly ConcurrentDictionary<string, Track> sLoaded = [];

    /// <exception cref="InvalidDataException">The road cannot be raced on; the message names the place.</exception>
    public Track(TrackFile file, GameScenario.TrackInfo? catalogueRow)
    {
        (File, CatalogueRow) = (file, catalogueRow);
        Road = RouteSurvey.Measure(file.Route);
        RoadCheck.CheckShape(Road);
        if (catalogueRow is not null)
        {
            RoadCheck.CheckAgainstCatalogue(Road, catalogueRow);
        }
    }

    public TrackFile File { get; }

    public GameScenario.TrackInfo? CatalogueRow { get; }

    public CentreLine Road { get; }

    /// <param name="key">From the track catalogue, or <see cref="MenuKey"/>.</param>
    /// <exception cref="InvalidDataException">The file is malformed; the message names it and the place.</exception>
    public static Track Load(string key) => sLoaded.GetOrAdd(key, Read);

    private static Track Read(string key)
    {
        var row = key == MenuKey ? null : TrackCatalogue.Find(key) ?? throw new ArgumentException($"There is no track {key}.", nameof(key));
        var path = JsonFile.ContentPath("tracks", $"{key.TrimStart('_')}.json");
        var file = JsonFile.Read<TrackFile>(path);
        try
        {
            return new Track(file, row);
        }
        catch (InvalidDataException fault)
        {
            throw new InvalidDataException($"{path}: {fault.Message}", fault);
        }
    }
}
