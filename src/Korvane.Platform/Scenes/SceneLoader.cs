using System.Runtime.ExceptionServices;

namespace Korvane.Platform.Scenes;

/// <summary>
/// The slow half of making a scene: reading files and shaping meshes. It may run on a worker thread, so it touches no
/// scene object. It reports progress from 0 to 1 and returns the quick half, which builds the objects on the main thread.
/// </summary>
public delegate Action ScenePreparation(Action<float> reportProgress);

public sealed record SceneRecipe(string Name, int BuildIndex, ScenePreparation Prepare)
{
    /// <summary>A scene with nothing slow to prepare.</summary>
    public static SceneRecipe Simple(string name, int buildIndex, Action build) => new(name, buildIndex, _ => build);
}

public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> rests until the new scene has replaced the old one.</summary>
    public const float PreparedProgress = 0.9f;

    internal SceneLoad(SceneRecipe recipe, bool inBackground, bool awaitsCover)
    {
        (Recipe, Begun) = (recipe, Clock.Wall.GetUtcNow());
        Preparation = new Task<Action>(() => recipe.Prepare(done => Progress = Scalar.Clamp01(done) * PreparedProgress));
        if (!inBackground)
        {
            Preparation.RunSynchronously();
        }
        else if (!awaitsCover)
        {
            Preparation.Start();
        }
    }

    public float Progress { get; internal set; }

    /// <summary>Also true for a load that failed, or that a later one took the place of.</summary>
    public bool IsDone { get; internal set; }

    internal SceneRecipe Recipe { get; }

    internal Task<Action> Preparation { get; }

    internal long EarliestFrame { get; set; }

    /// <summary>By <see cref="Clock.Wall"/>, which the host without a window runs by its frames.</summary>
    internal DateTimeOffset Begun { get; }

    /// <summary>The loading bar has had a frame in which to show that it is full.</summary>
    internal bool MayActivate { get; set; }
}

/// <summary>Replaces the current scene with another. The change itself always happens between two frames.</summary>
public static class SceneLoader
{
    /// <summary>The longest that a load waits for a loading screen that was promised, in case none comes.</summary>
    public static readonly TimeSpan LongestWaitForCover = TimeSpan.FromSeconds(0.5);

    private static readonly Dictionary<string, SceneRecipe> sRecipes = [];
    private static SceneLoad? sPending;

    static SceneLoader() => ProcessState.OnReset(() =>
    {
        sRecipes.Clear();
        LeastLoadingFrames = 0;
        (sPending, Current, SceneLoaded, SceneUnloaded, UsesWorkerThread) = (null, null, null, null, false);
        IsCurrentCovered = false;
    });

    /// <summary>The old scene's objects are gone and the new one is about to be built.</summary>
    public static event Action? SceneUnloaded;

    /// <summary>The new scene is built and enabled; its start hooks come next.</summary>
    public static event Action<SceneRecipe>? SceneLoaded;

    public static SceneRecipe? Current { get; private set; }

    public static bool IsLoading => sPending is not null;

    /// <summary>
    /// Whether a loading screen hides the current scene, which is on its way out, so that nobody sees its world again. The
    /// renderer then stops drawing that world and lets go of what it holds for it.
    /// </summary>
    public static bool IsCurrentCovered { get; private set; }

    /// <summary>On with a window, to keep the loading bar moving. Off, a load always takes the same number of frames.</summary>
    public static bool UsesWorkerThread { get; set; }

    /// <summary>Draws a background load out, so that a host without a window can try what a player does meanwhile.</summary>
    public static int LeastLoadingFrames { get; set; }

    public static void Register(SceneRecipe recipe) => sRecipes[recipe.Name] = recipe;

    /// <summary>Prepares the scene inside the call; it is there in the next frame.</summary>
    public static void Load(string name) => Begin(name, inBackground: false, awaitsCover: false).MayActivate = true;

    /// <summary>Loads the scene with build index 0, which the game begins with.</summary>
    public static void LoadFirst()
    {
        if (sRecipes.Values.FirstOrDefault(recipe => recipe.BuildIndex == 0) is { } first)
        {
            Load(first.Name);
        }
        else
        {
            Log.Error("No scene has build index 0.");
        }
    }

    /// <summary>The current scene plays on while the new one is prepared.</summary>
    /// <param name="awaitsCover">
    /// Whether a loading screen is about to hide the current scene. The preparation then waits for <see cref="CoverCurrent"/>,
    /// or for <see cref="LongestWaitForCover"/>, so that the renderer has let go of the current scene's meshes before the new
    /// scene's are shaped.
    /// </param>
    public static SceneLoad LoadInBackground(string name, bool awaitsCover = false)
    {
        var load = Begin(name, UsesWorkerThread, awaitsCover);
        load.EarliestFrame = Clock.FrameCount + LeastLoadingFrames;
        return load;
    }

    /// <summary>
    /// Says that a loading screen now hides the whole window. It holds only while a load is under way, and lasts until the
    /// new scene replaces the current one: a later load may take the place of this one, but the current scene goes all the same.
    /// </summary>
    public static void CoverCurrent()
    {
        IsCurrentCovered |= IsLoading;
        StartPreparationIfDue();
    }

    internal static void Advance()
    {
        StartPreparationIfDue();
        if (sPending is not { Preparation.IsCompleted: true } load || Clock.FrameCount < load.EarliestFrame)
        {
            return;
        }

        if (!load.MayActivate)
        {
            (load.Progress, load.MayActivate) = (SceneLoad.PreparedProgress, true);
            return;
        }

        Finish(load);
    }

    // Apart from Advance, where the lambda's captured variable would be allocated in every frame.
    private static void Finish(SceneLoad load)
    {
        (sPending, load.Progress, load.IsDone) = (null, 1, true);

        // There is no playing on from a malformed content file. It ends the run, and the host shows what is wrong with it.
        if (load.Preparation.Exception?.InnerException is InvalidDataException malformed)
        {
            ExceptionDispatchInfo.Throw(malformed);
        }

        Log.Guard(() => Activate(load.Recipe, load.Preparation.GetAwaiter().GetResult()), $"scene {load.Recipe.Name}");
    }

    private static SceneLoad Begin(string name, bool inBackground, bool awaitsCover)
    {
        var recipe = sRecipes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene {name}.", nameof(name));
        sPending?.IsDone = true;
        return sPending = new SceneLoad(recipe, inBackground, awaitsCover && !IsCurrentCovered);
    }

    private static void StartPreparationIfDue()
    {
        if (sPending is { Preparation.Status: TaskStatus.Created } load
            && (IsCurrentCovered || Clock.Wall.GetUtcNow() - load.Begun >= LongestWaitForCover))
        {
            load.Preparation.Start();
        }
    }

    private static void Activate(SceneRecipe recipe, Action build)
    {
        IsCurrentCovered = false;
        World.DestroyRoots(root => !root.SurvivesSceneLoads);
        HookRunner.ForgetRemoved();
        SceneUnloaded?.Invoke();
        Clock.StartPhysicsAfresh();
        Current = recipe;
        World.Assemble(build);
        SceneLoaded?.Invoke(recipe);
    }
}
