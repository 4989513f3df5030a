using System.Runtime.CompilerServices;
using Korvane.Game.Race;
using Korvane.Testing;
using Korvane.Testing.Racing;

namespace Korvane.Game.Tests.Race;

public sealed class SceneChangeTests : GameTest
{
    [Fact]
    public void ARaceIsLetGoOnceTheMenuIsBack()
    {
        var race = LoadForestAndLeave();
        Game.RunFrames(10);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);

        // Held, a race's scenery and cars would stay in memory through the menu and the next race's load.
        Assert.False(race.IsAlive, "Something still holds the race that was left.");
    }

    // Apart, so that no local of the test's own frame holds the race.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LoadForestAndLeave()
    {
        RaceChoice.Survival(TrackCatalogue.ForestKey).Select();
        GameLoader.Instance.LoadGame(null);
        Game.RunUntil(() => GameManager.Instance is { GameplayState: EGamePlayState.Enterence }, 60, "the race has begun");
        var race = new WeakReference(GameManager.Instance);
        Game.RunFrames(30);
        GameLoader.Instance.LoadMenu(null, false);
        return race;
    }
}
