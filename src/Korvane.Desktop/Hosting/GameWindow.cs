using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Korvane.Content;
using Korvane.Desktop.Rendering;
using Korvane.Platform.Audio;
using Korvane.Platform.Hosting;
using Raylib_cs;

namespace Korvane.Desktop.Hosting;

/// <summary>One run of the game in a window. Make it, ask <see cref="SceneLoader"/> for a scene, and call <see cref="Run"/>.</summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>Logged once a run; its time in the log tells how long the launch took.</summary>
    public const string FirstPictureNotice = "The first picture is on the screen.";

    /// <summary>How long before a frame is due the frames' thread is made ready: more than a sleep of a millisecond.</summary>
    private const double NearFrameSeconds = 0.002;

    private const double MinimumSleepSeconds = 0.001;

    /// <summary>
    /// A screen on which nothing changes is not drawn again, but this often all the same, in case the window lost its
    /// picture: uncovered by another, say.
    /// </summary>
    private const double StillPictureSeconds = 0.5;

    private readonly bool mUncapped;
    private readonly Display mDisplay;
    private readonly LogFile mLog;
    private readonly SoundOutput mSound;
    private readonly DeviceReader mDevices = new();
    private readonly SystemLinks mLinks = new();
    private readonly Housekeeper mHousekeeper = new();
    private readonly FramePacer mPacer = new();
    private readonly FrameThread mFrames = new();
    private readonly PosixSignalRegistration[] mSignals;
    private long mLastTick;
    private long mLastPicture;
    private bool mIsStill;
    private bool mHasHadFocus;

    public GameWindow(WindowOptions options)
    {
        mUncapped = options.Uncapped;
        mDisplay = Display.Open(options.Fullscreen, waitsForScreen: !mUncapped);
        mLog = new LogFile(options.DataFolder, Console.Out);
        mSignals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];
        Log.Written += mLog.Write;

        mSound = new SoundOutput();
        Renderer = new Renderer();
        Log.Info($"Korvane {App.Version}, drawing with {Renderer.Driver}");
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

        Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        GameLoop.Start(options.DataFolder, options.Seed);
        SceneLoader.UsesWorkerThread = true;
        Mixer.UsesWorkerThread = true;
        App.OpeningAddress += SystemLinks.OpenInBrowser;
        Screen.Capture = () => mFrames.OnWindowThread(Renderer.Capture);
        GameContent.Install();
    }

    public Renderer Renderer { get; }

    /// <summary>Called before each logic frame; the place for a driver's hands.</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>
    /// What the latest logic frame took, physics included, from the window's thread handing it over to its end. The mix's
    /// samples are summed on a thread of their own, and are not in it. For measurements.
    /// </summary>
    public TimeSpan LogicTime { get; private set; }

    /// <summary>Until the player closes the window or the game quits.</summary>
    public void Run()
    {
        var isRunning = Step();
        Log.Info(FirstPictureNotice);
        while (isRunning)
        {
            isRunning = Step();
        }
    }

    /// <summary>Waits for the next logic frame, runs all that are due and shows one picture. False once the run is over.</summary>
    public bool Step()
    {
        for (var frames = WaitForFrames(); frames > 0 && !App.IsQuitting; frames--)
        {
            BeforeFrame?.Invoke();
            var start = Stopwatch.GetTimestamp();
            mFrames.RunFrame(GameLoop.RunFrame);
            LogicTime = Stopwatch.GetElapsedTime(start);
        }

        mIsStill = ShowsTheSamePicture();
        if (mIsStill)
        {
            Raylib.PollInputEvents();
        }
        else
        {
            ShowPicture();
        }

        mHousekeeper.Tidy();
        ReadEvents();
        return !App.IsQuitting;
    }

    public void Dispose()
    {
        mFrames.Dispose();
        GameLoop.Stop();
        mSound.Dispose();
        Renderer.Dispose();
        mDisplay.Dispose();
        mLog.Dispose();
        Array.ForEach(mSignals, signal => signal.Dispose());
    }

    // Leaving by the ordinary way out saves the profile.
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal gets its usual effect, in case the game no longer answers.
        context.Cancel = !App.IsQuitting;
        App.Quit();
    });

    private int WaitForFrames()
    {
        if (mUncapped || mLastTick == 0)
        {
            mLastTick = Stopwatch.GetTimestamp();
            return 1;
        }

        while (true)
        {
            var now = Stopwatch.GetTimestamp();
            var frames = mPacer.Advance(Stopwatch.GetElapsedTime(mLastTick, now));
            mLastTick = now;
            if (frames > 0)
            {
                return frames;
            }

            // On a still screen a frame may start a little late, and the input is read once a frame: that is quick enough
            // for a pointer over a dialog, and leaves the processor alone.
            var secondsToFrame = mPacer.SecondsToNextFrame;
            if (mIsStill)
            {
                System.Threading.Thread.Sleep(TimeSpan.FromSeconds(Math.Max(secondsToFrame, MinimumSleepSeconds)));
                continue;
            }

            if (secondsToFrame < NearFrameSeconds)
            {
                mFrames.WakeUp();
            }

            // Spare time goes on polling, so that the next frame has the freshest input.
            System.Threading.Thread.Sleep(1);
            Raylib.PollInputEvents();
            ReadEvents();
        }
    }

    /// <summary>
    /// A dialog over a still background, or a paused race, would otherwise keep a software renderer's threads busy drawing the
    /// same picture sixty times a second. Uncapped, for measurements, every step draws.
    /// </summary>
    private bool ShowsTheSamePicture()
    {
        if (mUncapped || Raylib.IsWindowMinimized())
        {
            // Restored, the window has lost its picture.
            mLastPicture = 0;
            return false;
        }

        return Renderer.IsStill() && mLastPicture != 0 && Stopwatch.GetElapsedTime(mLastPicture).TotalSeconds < StillPictureSeconds;
    }

    private void ShowPicture()
    {
        Raylib.BeginDrawing();
        if (!Raylib.IsWindowMinimized())
        {
            Renderer.Draw();
            mLastPicture = Stopwatch.GetTimestamp();
        }

        // Uncapped, the next frame follows the picture at once.
        if (mUncapped)
        {
            mFrames.WakeUp();
        }

        // Also polls the window's events.
        Raylib.EndDrawing();
        MeasurePictureRate();
    }

    private static void MeasurePictureRate()
    {
        if (Raylib.GetFrameTime() is var seconds and > 0)
        {
            Screen.PicturesPerSecond = 1 / seconds;
        }
    }

    private void ReadEvents()
    {
        if (Raylib.WindowShouldClose())
        {
            App.Quit();
        }

        if (!Raylib.IsWindowMinimized())
        {
            Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        // Where there is no window manager a window never gets the focus, and yet it gets the keys.
        mHasHadFocus |= Raylib.IsWindowFocused();
        App.SetFocus(Raylib.IsWindowFocused() || !mHasHadFocus);
        mLinks.SyncClipboard();
        mDevices.Read(App.HasFocus);
    }
}
