using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;

namespace Korvane.Workbench.Shots;

/// <summary>Each track as a driver sees it round one lap, from above, and as its picture in the menus.</summary>
internal sealed class TrackGallery : IGallery
{
    private const int ViewsPerLap = 11;

    // A view round the lap stands over a point of the road, with the eye this many metres behind and above it and the
    // focus as far ahead and a little lower. The first stands just before the line.
    private const float DriversFieldOfView = 60;
    private const float FirstViewBeforeLine = 25;
    private const float SightReach = 6;
    private const float EyeHeight = 2.4f;
    private const float FocusHeight = 1.9f;

    private const float OverheadFieldOfView = 60;

    // Takes the nearest level of detail all the way to the horizon.
    private const float FullDetail = 100;

    public IEnumerable<Shot> Shots
    {
        get
        {
            var keys = TrackCatalogue.Tracks.Select(row => row.Key).ToList();
            var tours = keys.Append(Track.MenuKey).Select(key => Shot.OfTrack("track", key, studio => Tour(studio, Track.Load(key))));
            var postcards = keys.Select(key => new Shot(TrackPictures.NameOf(key), studio => Postcard(studio, Track.Load(key)))
            {
                Sizes = [new ShotSize(TrackPictures.Width, TrackPictures.Height)],
            });
            return [.. tours, .. postcards];
        }
    }

    private static void Tour(Studio studio, Track track)
    {
        studio.LoadScene(() => new PreparedTrack(track) { IsShownOnce = true }.AddToScene());
        for (var view = 0; view < ViewsPerLap; view++)
        {
            var distance = track.Road.Length * view / ViewsPerLap - FirstViewBeforeLine;
            var eye = track.Road.At(distance - SightReach).Beside(0, EyeHeight);
            studio.Look(eye, track.Road.At(distance + SightReach).Beside(0, FocusHeight), DriversFieldOfView);
            studio.Capture($"{view + 1:00}");
        }

        LookFromAbove(studio, track);
        studio.Capture("above");
    }

    private static void Postcard(Studio studio, Track track)
    {
        var view = track.File.Postcard ?? throw new InvalidDataException("The track has no postcard view.");
        studio.LoadScene(() => new PreparedTrack(track) { IsShownOnce = true }.AddToScene());
        studio.Look(view.From, view.To, view.FieldOfView).DistanceMultiplier = FullDetail;
    }

    private static void LookFromAbove(Studio studio, Track track)
    {
        var area = track.Road.Area.Grown(50);
        var ground = area.Centre.AtHeight(track.Road.At(0).Position.Y);
        var height = area.Size.Y / 2 / MathF.Tan(OverheadFieldOfView / 2 * Scalar.DegToRad);
        var camera = studio.Look(ground + new Vector3(0, height, -1), ground, OverheadFieldOfView);
        (camera.NearClip, camera.DistanceMultiplier) = (height / 2, FullDetail);
        new SceneObject("ClearAir").Add(new Sky(track.File.Atmosphere with { HazeDistance = 100 * height }));
    }
}
