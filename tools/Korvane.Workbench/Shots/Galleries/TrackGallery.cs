/*
 * Loads each catalogue track, and the menu's track, and pictures it from a row of points along the
 * road, from its postcard view if it has one, and from high above. Tour takes the pictures in that
 * order because LookFromAbove adds a clear sky to the scene, which would otherwise show in the
 * road views as well.
 */
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;

namespace Korvane.Workbench.Shots;

/// <summary>Each track as a driver sees it round one lap, from above, and as its picture in the menus.</summary>
internal sealed class TrackGallery : IGallery
{
    private const int ViewsPerLap = 9;
    private const float OverheadFieldOfView = 60;

    /// <summary>
    /// Leading underscores are dropped and the rest is lowered, so a key like _Abc gives track-abc.
    /// </summary>
    public IEnumerable<Shot> Shots => TrackCatalogue.Tracks.Select(row => row.Key).Append(Track.MenuKey)
        .Select(key => new Shot($"track-{key.TrimStart('_').ToLowerInvariant()}", studio => Tour(studio, Track.Load(key))));

    private static void Tour(Studio studio, Track track)
    {
        var prepared = new PreparedTrack(track);
        studio.LoadScene(() => prepared.AddToScene());
        for (var view = 0; view < ViewsPerLap; view++)
        {
            // On a road 900 long, the views stand at -15, 85, 185 and on to 785. The first falls
            // before the start, so Road.At is asked for negative distances.
            var distance = track.Road.Length * view / ViewsPerLap - 15;
            studio.Look(track.Road.At(distance - 6).Beside(0, 2.4f), track.Road.At(distance + 6).Beside(0, 1.3f), fieldOfView: 60);
            studio.Capture($"{view + 1}");
        }

        if (track.File.Postcard is { } postcard)
        {
            studio.Look(postcard.From, postcard.To, postcard.FieldOfView);
            studio.Capture("postcard");
        }

        LookFromAbove(studio, track);
        studio.Capture("above");
    }

    private static void LookFromAbove(Studio studio, Track track)
    {
        var area = track.Road.Area.Grown(40);
        var ground = area.Centre.AtHeight(track.Road.At(0).Position.Y);
        // Half the area's depth over the tangent of half the field of view: a depth of 200 needs
        // 100 / tan 30°, about 173.
        var height = area.Size.Y / 2 / MathF.Tan(OverheadFieldOfView / 2 * Scalar.DegToRad);
        // The step of -1 keeps the line of sight off the exact vertical, where a look-at direction
        // has no clear up.
        studio.Look(ground + new Vector3(0, height, -1), ground, OverheadFieldOfView).NearClip = 20;
        new SceneObject("ClearAir").Add(new Sky(track.File.Atmosphere with { HazeDistance = 100 * height }));
    }
}
