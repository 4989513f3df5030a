/*
 * Checks how one scene replaces another, in the foreground and on a worker thread, and how assets
 * are created at once or later. Every test starts in the scene "Menu", whose only root is
 * "Garage", so the names of the roots tell which scene is in place. A recipe has two parts: its
 * function prepares, possibly on the worker, and the action it returns builds the objects
 * afterwards.
 */
using System.Runtime.CompilerServices;
using System.Threading;
using Korvane.Platform.Hosting;

namespace Korvane.Platform.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly WindowlessHost mHost = new();

    public SceneLoadingTests() => mHost.LoadScene(() => _ = new SceneObject("Garage"), name: "Menu");

    private static IEnumerable<string> Roots => World.Roots.Select(root => root.Name);

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void ASceneThatWasLeftIsNotKeptAliveByAHookThatNeverRan()
    {
        // Only a weak reference comes back, so nothing in this method keeps the component alive.
        // Its pause hook is never called, as the focus does not change.
        var listener = AddPauseListener();
        mHost.LoadScene(() => { }, name: "Race");
        GC.Collect();

        Assert.False(listener.IsAlive);
    }

    [Fact]
    public void TheOldScenePlaysOnWithTheBarMovingUntilAWorkerHasPreparedTheNewOne()
    {
        // Two signals make the race predictable: the worker reports half and then stops until the
        // test lets it go on, so the frames in between see a load that is surely unfinished.
        using var halfWay = new ManualResetEventSlim();
        using var mayFinish = new ManualResetEventSlim();
        _ = new SceneObject("Services") { SurvivesSceneLoads = true };
        SceneLoader.UsesWorkerThread = true;
        SceneLoader.Register(new SceneRecipe("Race", 2, reportProgress =>
        {
            reportProgress(0.5f);
            halfWay.Set();
            mayFinish.Wait();
            return () => _ = new SceneObject("Track");
        }));

        var load = SceneLoader.LoadInBackground("Race");
        halfWay.Wait();
        mHost.RunFrames(5);
        // Preparation fills the bar only up to PreparedProgress, so half of it shows as half of
        // that value.
        Assert.Equal(SceneLoad.PreparedProgress / 2, load.Progress);
        Assert.Equal(["Garage", "Services"], Roots);

        mayFinish.Set();
        // How many frames pass before the worker is done is not fixed, so this wait has no limit.
        mHost.RunUntil(() => load.IsDone, withinSeconds: double.MaxValue);
        Assert.Equal(["Services", "Track"], Roots);
        Assert.Equal((1, "Race"), (load.Progress, SceneLoader.Current?.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoadThatAwaitsALoadingScreenPreparesOnlyOnceTheOldSceneIsHiddenOrTheWaitIsOver(bool isCovered)
    {
        using var prepared = new ManualResetEventSlim();
        SceneLoader.UsesWorkerThread = true;
        SceneLoader.Register(new SceneRecipe("Race", 2, reportProgress =>
        {
            prepared.Set();
            return () => _ = new SceneObject("Track");
        }));

        var load = SceneLoader.LoadInBackground("Race", awaitsCover: true);
        mHost.RunFrames(5);
        // Five frames pass and the recipe has still not been called, because the load is waiting
        // for its cover.
        Assert.False(prepared.IsSet);
        Assert.False(SceneLoader.IsCurrentCovered);

        if (isCovered)
        {
            SceneLoader.CoverCurrent();
            // No frame runs during this wait, so covering the scene must itself set off the
            // preparation. In the other case the cover never comes and the load has to go ahead by
            // itself.
            Assert.True(prepared.Wait(TimeSpan.FromSeconds(10)));
            Assert.True(SceneLoader.IsCurrentCovered);
        }

        mHost.RunUntil(() => load.IsDone, withinSeconds: double.MaxValue);
        // The cover belongs to the scene that was left, so the new one starts uncovered.
        Assert.Equal(("Race", false), (SceneLoader.Current?.Name, SceneLoader.IsCurrentCovered));
    }

    [Fact]
    public void NothingIsCoveredWithoutALoad()
    {
        SceneLoader.CoverCurrent();

        Assert.False(SceneLoader.IsCurrentCovered);
    }

    [Fact]
    public void ALaterLoadTakesThePlaceOfAnEarlierOne()
    {
        SceneLoader.Register(SceneRecipe.Simple("Race", 2, () => _ = new SceneObject("Track")));
        var overtaken = SceneLoader.LoadInBackground("Race");
        // "Menu" can be loaded by name because the constructor's load gave it one.
        mHost.LoadScene("Menu");
        mHost.RunFrames(3);

        // The overtaken load counts as done although its scene never appears, so whoever waits for
        // it does not wait for ever.
        Assert.True(overtaken.IsDone);
        Assert.Equal(["Garage"], Roots);
    }

    [Fact]
    public void AMalformedSceneFileReachesTheHostInsteadOfLoadingForEver()
    {
        SceneLoader.Register(new SceneRecipe("Race", 2, _ => throw new InvalidDataException()));

        // The recipe's exception comes out unwrapped, and the old scene stays in place.
        Assert.Throws<InvalidDataException>(() => mHost.LoadScene("Race"));
        Assert.False(SceneLoader.IsLoading);
        Assert.Equal(["Garage"], Roots);
    }

    [Fact]
    public void AnAssetArrivesInALaterFrameAndIsAlreadyInPlaceForItsCreationHook()
    {
        var (createdAt, arrivals) = (Vector3.Zero, 0);
        Assets.Register("Car", () =>
        {
            var car = new SceneObject("Car");
            // The factory sets no position, so the hook sees (1, 1, 1) only if the pose is applied
            // before creation. A hook that ran too early would leave zero.
            car.Add(new Diary("car", []) { On = { ["Create"] = () => createdAt = car.Position } });
            return car;
        });

        Assets.CreateLater("Car", Vector3.One, Quaternion.Identity, _ => arrivals++);
        Assert.Equal(0, arrivals);
        mHost.RunFrames(2);
        Assert.Equal((1, Vector3.One), (arrivals, createdAt));
    }

    [Fact]
    public void AnUnknownOrMalformedAssetGivesNothingAndLeavesNothingBehind()
    {
        Assets.Register("Wreck", () =>
        {
            // The factory fails after it has made two objects, and both must be gone again.
            new SceneObject("Wreck").AddChild("Wheel");
            throw new InvalidDataException("wreck.json has no mass.");
        });

        Assert.Null(Assets.Create("Unknown", Vector3.Zero, Quaternion.Identity));
        Assert.Null(Assets.Create("Wreck", Vector3.Zero, Quaternion.Identity));
        // One error for the unknown name and one for the factory that failed.
        Assert.Equal(2, mHost.Logged.Count(entry => entry.Level == LogLevel.Error));
        Assert.Equal(["Garage"], Roots);
    }

    /// <summary>
    /// Kept from being inlined, since otherwise the new component could stay referenced from the
    /// test's own stack frame and outlive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference AddPauseListener() => new(new SceneObject("Listener").Add(new PauseListener()));

    private sealed class PauseListener : Component
    {
        protected override void OnApplicationPause(bool paused) { }
    }
}
