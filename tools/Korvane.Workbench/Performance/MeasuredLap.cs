using System.Diagnostics;
using Korvane.Content.Tracks;
using Korvane.Desktop.Hosting;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Testing.Driving;

namespace Korvane.Workbench.Performance;

/// <summary>
/// Times a whole lap of the race that is under way. Drawing all of it would take a minute or more, so it is drawn in bursts
/// spread evenly round the track, with and without shadows in turn. Only drawn frames are timed: the others find the
/// processor's caches warmer than a player's frames do.
/// </summary>
internal sealed class MeasuredLap(GameWindow window, TestDriver driver)
{
    private const int PicturesInBurst = 12;
    private const int FramesBetweenBursts = 66;
    private const int MostFrames = 240 * Clock.FramesPerSecond;

    // Sized at the start, so that measuring allocates nothing during the lap.
    private readonly List<float> mLogicMilliseconds = new(MostFrames);
    private int mFrames;
    private long mTriangles;
    private long mBytesInBursts;

    private static long AllocatedBytes => GC.GetTotalAllocatedBytes(precise: true);

    public LapFigures Run()
    {
        var length = Track.Load(GameScenario.Instance.TrackName).Road.Length;
        var (bytesBefore, collectionsBefore) = (AllocatedBytes, GC.CollectionCount(GC.MaxGeneration));
        var (plain, shadowed) = (TimeSpan.Zero, TimeSpan.Zero);
        while (driver.Progress < length)
        {
            if (GameManager.Instance.HasEnded || mFrames > MostFrames)
            {
                throw new InvalidOperationException("The test driver did not finish the lap.");
            }

            shadowed += DrawBurst(Quality.Game);
            DriveUnseen();
            plain += DrawBurst(Quality.GameWithoutShadows);
            DriveUnseen();
        }

        // The bursts have the drawing's allocations in full, and the whole lap has the rare events that they may miss.
        var pictures = mLogicMilliseconds.Count;
        var bytesPerFrame = Math.Max((float)mBytesInBursts / pictures, (float)(AllocatedBytes - bytesBefore) / mFrames);
        mLogicMilliseconds.Sort();
        return new LapFigures(
            PlainRate: pictures / 2f / (float)plain.TotalSeconds,
            ShadowedRate: pictures / 2f / (float)shadowed.TotalSeconds,
            Triangles: (int)(mTriangles / pictures),
            MedianLogic: mLogicMilliseconds[pictures / 2],
            SlowLogic: mLogicMilliseconds[pictures * 99 / 100],
            bytesPerFrame,
            FullCollections: GC.CollectionCount(GC.MaxGeneration) - collectionsBefore);
    }

    private TimeSpan DrawBurst(string quality)
    {
        Quality.Apply(quality);
        var (bytesBefore, start) = (AllocatedBytes, Stopwatch.GetTimestamp());
        for (var i = 0; i < PicturesInBurst; i++, mFrames++)
        {
            driver.Drive();
            window.Step();
            mLogicMilliseconds.Add((float)window.LogicTime.TotalMilliseconds);
            mTriangles += window.Renderer.TrianglesDrawn;
        }

        var elapsed = Stopwatch.GetElapsedTime(start);
        mBytesInBursts += AllocatedBytes - bytesBefore;
        return elapsed;
    }

    private void DriveUnseen()
    {
        for (var i = 0; i < FramesBetweenBursts; i++, mFrames++)
        {
            driver.Drive();
            GameLoop.RunFrame();
        }
    }
}
