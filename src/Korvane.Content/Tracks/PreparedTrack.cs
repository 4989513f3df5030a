using Korvane.Content.Sounds;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Platform.Physics;

namespace Korvane.Content.Tracks;

/// <summary>
/// Builds a track in the two halves of a <see cref="ScenePreparation"/>: the constructor shapes every mesh and may run on any
/// thread, and <see cref="AddToScene"/> makes the objects.
/// </summary>
public sealed class PreparedTrack
{
    private const float LoosePropMass = 3;
    private const float LoosePropGirth = 0.7f;
    private const float LoosePropRange = 160;

    // Shares of the work, for the loading bar.
    private const float RoadDone = 0.1f;
    private const float GroundDone = 0.4f;
    private const float PropsPlaced = 0.75f;

    // Each entry of the scenery draws from noise of its own, clear of that which shapes the ground.
    private const int FirstSeed = 100;
    private const int SeedsPerPlacement = 4;

    private readonly Chunk[] mChunks;
    private readonly List<Prop> mLooseProps;
    private readonly RoadColliders mColliders;
    private readonly Terrain mTerrain;

    public PreparedTrack(Track track, Action<float>? reportProgress = null)
    {
        Track = track;
        var (file, road) = (track.File, track.Road);
        var marks = new RoadMarks(track);
        var relief = new Relief(file.Terrain, road);
        var colliders = Task.Run(() => new RoadColliders(road));
        var minimap = Task.Run(() => track.CatalogueRow is { } row ? MinimapPainter.Paint(road, row.MiniMapInfo) : null);
        (mTerrain, var shadows, var groundChunks) = ShapeGround(file, road, relief, marks, reportProgress);
        reportProgress?.Invoke(GroundDone);

        var library = new PropLibrary();
        var placer = new PropPlacer(road, mTerrain, library);
        foreach (var (i, placement) in file.Scenery.Index())
        {
            placer.Place(placement, seed: FirstSeed + SeedsPerPlacement * i);
            reportProgress?.Invoke(float.Lerp(GroundDone, PropsPlaced, (i + 1f) / file.Scenery.Length));
        }

        List<Prop> props = [.. Roadside.Props(road, library), .. GateModels.Props(track), .. placer.Fixed];
        mChunks = [.. Chunks.OfProps(props, shadows.Result), .. Chunks.OfLamplight(props, marks), .. groundChunks.Result];
        (mLooseProps, mColliders, Minimap) = (placer.Loose, colliders.Result, minimap.Result);
        reportProgress?.Invoke(1);
    }

    public Track Track { get; }

    /// <summary>
    /// Shown in one scene alone, as a race's track and each visit's menu loop are, so that the renderer may keep the only copy
    /// of the scenery. One that is shown again and again, as in a test drive, keeps its own.
    /// </summary>
    public bool IsShownOnce { get; init; }

    /// <summary>The road on a clear ground, to the catalogue's calibration. The menu's loop has none.</summary>
    public Picture? Minimap { get; }

    /// <summary>
    /// The height of the land or the water at a point on the map, or of the road between the barriers. For standing a
    /// camera on.
    /// </summary>
    public float GroundHeight(Vector2 point) =>
        Track.Road.Clearance(point) > RoadSurface.Apron && mTerrain.SurfaceHeight(point) is { } height
            ? height
            : Track.Road.NearestOnMap(point).Position.Y;

    /// <summary>Adds the sky, the scenery, the colliders, the cones and the table of surfaces. Main thread only.</summary>
    public SceneObject AddToScene()
    {
        SurfaceMaterials.AddTable();
        var root = new SceneObject("Track");
        root.Add(new Sky(Track.File.Atmosphere));
        mColliders.AddTo(root);
        if (Track.File.Ambience is { } ambience)
        {
            TrackAmbience.AddTo(root, ambience);
        }

        var scenery = root.AddChild("Scenery");
        foreach (var chunk in mChunks)
        {
            chunk.Mesh.IsDrawnOnly = IsShownOnce;
            scenery.AddChild(chunk.Name).Add(new MeshRenderer(chunk.Mesh, chunk.Material) { VisibleRange = chunk.Range });
        }

        var loose = root.AddChild("LooseProps");
        loose.Layer = GameLayers.Cone;
        mLooseProps.ForEach(prop => AddLooseProp(loose, prop));
        return root;
    }

    // Apart from the constructor, whose frame would hold the ground's facets while the props are shaped, when a load is at
    // its highest: the shadows keep their own list of what is sunlit, and the chunks are made from the rest.
    private static (Terrain, Task<ShadowBaker>, Task<Chunk[]>) ShapeGround(
        TrackFile file, CentreLine road, Relief relief, RoadMarks marks, Action<float>? reportProgress)
    {
        var roadSurface = Task.Run(new RoadSurface(file, road, relief).Facets);
        reportProgress?.Invoke(RoadDone);

        var terrain = new Terrain(file.Terrain, road, relief);
        var (land, water) = terrain.Surfaces();
        List<Facet> ground = [.. roadSurface.Result, .. land];
        var shadows = Task.Run(() => new ShadowBaker(file.Atmosphere, ground, road.Area));
        var chunks = Task.Run<Chunk[]>(() =>
        [
            .. Chunks.OfGround(ground, road.Area),
            .. Chunks.OfWater(water, road.Area),
            .. Chunks.OfRoadMarks(road, marks),
        ]);
        return (terrain, shadows, chunks);
    }

    private static void AddLooseProp(SceneObject parent, Prop prop)
    {
        var mesh = prop.Model.Body;
        var loose = parent.AddChild("LooseProp", prop.Placement.Translation);
        loose.Tag = GameManager.LoosePropTag;
        loose.Add(new MeshRenderer(mesh, Chunks.PropMaterial) { CastsShadow = true, VisibleRange = (0, LoosePropRange) });

        // With its weight low down it stands still on a slope.
        var size = mesh.Bounds.Size * new Vector3(LoosePropGirth, 1, LoosePropGirth);
        var body = loose.Add(new Body { Mass = LoosePropMass, CentreOfMass = Vector3.UnitY * size.Y / 4, Drag = 0.5f, AngularDrag = 0.8f });
        loose.Add(new BoxCollider { Centre = mesh.Bounds.Centre, Size = size, Material = SurfaceMaterials.Prop });
        loose.Add(new LooseProp(body));
    }
}
