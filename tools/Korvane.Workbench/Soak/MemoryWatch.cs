using Korvane.Content.Cars;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Platform.Widgets;
using Korvane.Testing.Driving;

namespace Korvane.Workbench.Soak;

/// <summary>Weighs what the game holds on to each time that it is back in the main menu.</summary>
internal sealed class MemoryWatch
{
    private const float BytesPerMebibyte = 1024 * 1024;

    private readonly List<WeakReference<SceneObject>> mScenes = [];
    private readonly List<float> mWeights = [];

    /// <summary>Fills the caches that last as long as the process, whose filling would look like growth.</summary>
    public MemoryWatch()
    {
        foreach (var car in CarCatalogue.Cars)
        {
            CarPortrait.Of(car.Key, facesLeft: false);
            CarPortrait.Of(car.Key, facesLeft: true);
        }

        foreach (var road in TrackCatalogue.Tracks.Select(track => Track.Load(track.Key).Road))
        {
            RacingLine.Of(road, forward: true);
            RacingLine.Of(road, forward: false);
        }
    }

    /// <summary>MiB of the managed heap.</summary>
    public float Heaviest => mWeights.DefaultIfEmpty().Max();

    /// <summary>MiB from the lightest of the first three weighings to the lightest of the last three.</summary>
    public float Growth => mWeights.TakeLast(3).DefaultIfEmpty().Min() - mWeights.Take(3).DefaultIfEmpty().Min();

    /// <summary>The most scenes at once that had been left and were still in memory.</summary>
    public int MostScenesKept { get; private set; }

    /// <summary>A scene is known by its screens, through which most of it can be reached.</summary>
    public void NoteScene() => mScenes.AddRange(World.Roots
        .Where(root => !root.SurvivesSceneLoads && root.Get<UiRoot>() is not null)
        .Select(root => new WeakReference<SceneObject>(root)));

    public void Weigh()
    {
        mWeights.Add(GC.GetTotalMemory(forceFullCollection: true) / BytesPerMebibyte);
        MostScenesKept = Math.Max(MostScenesKept, mScenes.Count(scene => scene.TryGetTarget(out var root) && root.IsDestroyed));
    }
}
