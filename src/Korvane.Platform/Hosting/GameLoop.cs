using Korvane.Platform.Audio;
using Korvane.Platform.Input;
using Korvane.Platform.Physics;
using Korvane.Platform.Rooms;
using Korvane.Platform.Services;
using Korvane.Platform.Storage;
using Korvane.Platform.Tweens;
using Korvane.Platform.Widgets;

namespace Korvane.Platform.Hosting;

/// <summary>One run of the game, frame by frame. The window and the windowless host both drive it through here.</summary>
public static class GameLoop
{
    public static void Start(string dataFolder, int seed)
    {
        App.DataFolder = dataFolder;
        Rng.Seed(seed);
        DataFiles.RemoveLeftovers();
    }

    /// <summary>Everything that happens in 1/60 real second, in order.</summary>
    public static void RunFrame()
    {
        Clock.BeginFrame();
        InputFeed.BeginFrame();

        MainThread.RunPosted();
        RoomClient.PollAll();
        ServiceHub.RunFrame();
        SceneLoader.Advance();
        HookRunner.RunStarts();
        Pointer.RunFrame();

        PhysicsWorld.RunSteps();

        HookRunner.Run(Hook.Frame);
        TaskRunner.ResumeDueTasks();
        Tweening.Advance();

        HookRunner.Run(Hook.LateFrame);

        // What was enabled late must start before it is drawn: a dialog hides itself in its start hook.
        HookRunner.RunStarts();
        World.EndFrame();
        Mixer.RunFrame();
        Preferences.SaveIfDue();
    }

    /// <summary>Destroys everything, saves, and leaves the process as if the game had never run.</summary>
    public static void Stop()
    {
        World.DestroyRoots(_ => true);
        App.RaiseStopping();
        Preferences.Flush();
        ProcessState.Reset();
    }
}
