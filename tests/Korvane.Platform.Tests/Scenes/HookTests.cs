/*
 * Pins down the order in which components get their hooks, through scene loads, changes of
 * activity, destruction and exceptions. Diaries write to one shared list, so their entries
 * interleave as the hooks really ran, and Taken turns the list into one string and empties it. A
 * second call therefore sees only what happened since the first.
 */
using Korvane.Platform.Hosting;

namespace Korvane.Platform.Tests.Scenes;

public sealed class HookTests : IDisposable
{
    private readonly WindowlessHost mHost = new();
    private readonly List<string> mEntries = [];

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void ASceneIsCreatedEnabledAnnouncedAndStartedInThatOrder()
    {
        SceneLoader.SceneLoaded += _ => mEntries.Add("loaded");
        mHost.LoadScene(() =>
        {
            Add("a");
            Add("b");
            mEntries.Add("built");
        });

        // Creation waits until the whole scene is built, and all are created before any is
        // enabled, so a hook can rely on its neighbours. The load also plays the first frame,
        // hence the step and frame entries.
        Assert.Equal(
            "built a.Create b.Create a.Enable b.Enable loaded a.Start b.Start a.Step b.Step a.Frame b.Frame a.Late b.Late", Taken());
    }

    [Fact]
    public void AComponentAddedInAHookIsCreatedAtOnceAndStartsBeforeItsOtherHooks()
    {
        Add("a").On["Frame"] = () => Add("b");
        mHost.RunFrames(1);

        // The newcomer has missed this frame's step and frame hooks but still gets the late one.
        Assert.Equal("a.Create a.Enable a.Start a.Step a.Frame b.Create b.Enable b.Start a.Late b.Late", Taken());
    }

    [Fact]
    public void AChildFollowsItsParentKeepsItsOwnFlagAndStartsOnlyOnce()
    {
        var parent = new SceneObject("Parent") { Active = false };
        var child = Add("a", parent);
        mHost.RunFrames(1);
        Assert.Equal("a.Create", Taken());
        Assert.True(child.Owner is { Active: true, IsActiveInScene: false });

        parent.Active = true;
        mHost.RunFrames(1);
        // Switching off and on between frames gives both hooks at once, but no second start.
        // Losing focus brings a pause entry, yet the frame still runs.
        parent.Active = false;
        parent.Active = true;
        App.SetFocus(false);
        mHost.RunFrames(1);
        Assert.Equal("a.Enable a.Start a.Step a.Frame a.Late a.Disable a.Enable a.Pause a.Step a.Frame a.Late", Taken());
    }

    [Fact]
    public void DestroyingWaitsForTheEndOfTheFrameAndDisablesEverythingFirst()
    {
        var parent = Add("a");
        var child = Add("b", parent.Owner);
        parent.On["Frame"] = parent.Owner.Destroy;
        // The second frame must add nothing, since the expected text has to be the end of the
        // list.
        mHost.RunFrames(2);

        Assert.EndsWith("a.Frame b.Frame a.Late b.Late a.Disable b.Disable a.Destroy b.Destroy", Taken());
        Assert.False(child.IsAlive() || child.Owner.IsAlive());
    }

    [Fact]
    public void AHookThatRemovesItsOwnComponentOrObjectMakesNoNeighbourMissItsTurn()
    {
        var parent = new SceneObject("Parent");
        var first = Add("a", parent);
        var second = Add("b", parent);
        second.Owner.Add(new Diary("c", mEntries));
        // One hook takes a whole object out of the parent's children, the other takes a component
        // off an object that also holds "c". Both shrink a list while the parent is switching its
        // members off, which could make the next one be skipped.
        first.On["Disable"] = first.Owner.DestroyNow;
        second.On["Disable"] = second.RemoveNow;
        // Drops the entries from creation, so that only the switch-off is compared.
        Taken();

        parent.Active = false;
        Assert.Equal("a.Disable a.Destroy b.Disable b.Destroy c.Disable", Taken());
    }

    [Fact]
    public void AnExceptionInAHookIsReportedAndTheOthersStillRun()
    {
        Add("a").On["Frame"] = () => throw new FormatException();
        Add("b");

        // The host lets the frame finish and only then throws, with the hook's own exception
        // inside.
        Assert.IsType<FormatException>(Assert.Throws<InvalidOperationException>(() => mHost.RunFrames(1)).InnerException);
        Assert.EndsWith("a.Frame b.Frame a.Late b.Late", Taken());
    }

    private Diary Add(string name, SceneObject? parent = null) => new SceneObject(name, parent).Add(new Diary(name, mEntries));

    private string Taken()
    {
        var entries = string.Join(' ', mEntries);
        mEntries.Clear();
        return entries;
    }
}
