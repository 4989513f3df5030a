using Korvane.Content.Sounds;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>A file of content/tracks, as written. docs/tracks.md explains how to make one.</summary>
public sealed record TrackFile
{
    public required Atmosphere Atmosphere { get; init; }

    public Ambience? Ambience { get; init; }

    /// <summary>In the forward direction, beginning with the start line.</summary>
    public required RouteNode[] Route { get; init; }

    /// <summary>Paints red and white kerbs on the paved bends.</summary>
    public bool Kerbs { get; init; }

    /// <summary>For surfaces that look different here from elsewhere.</summary>
    public Dictionary<Surface, Colour> Colours { get; init; } = [];

    public required TerrainStyle Terrain { get; init; }

    /// <summary>Placed in this order, and later props keep clear of earlier ones: landmarks first, grass last.</summary>
    public Placement[] Scenery { get; init; } = [];

    /// <summary>The view that stands for the track in the menus.</summary>
    public Viewpoint? Postcard { get; init; }
}

public sealed record Viewpoint(Vector3 From, Vector3 To, float FieldOfView = 50);
