using System.Runtime.InteropServices;

namespace Korvane.Desktop.Hosting;

/// <summary>
/// Mesa's software rasteriser starts a thread for every processor, yet two of the game's own are busy while it fills a
/// picture in: the window's thread, which feeds it, and the frames' thread, which looks for its next frame. With one of its
/// threads always waiting for a processor, every picture waited for that thread's tiles. On 15 processors, leaving two to the
/// game raised the frame rate on the heaviest track by about 7 %.
/// </summary>
public static class SoftwareRasteriser
{
    private const string ThreadsSetting = "LP_NUM_THREADS";
    private const int GamesOwnThreads = 2;

    /// <summary>Below this many processors the driver's own choice is left alone.</summary>
    private const int FewestProcessors = 4;

    private static readonly bool sCanSet = NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "setenv", out _);

    /// <summary>
    /// Call before the first window opens, as the driver reads the setting when it starts. A value that the player has set
    /// is kept. On Linux the runtime keeps its own copy of the environment, which native code never sees, so the setting goes
    /// to the C library.
    /// </summary>
    public static void LeaveRoomForTheGame()
    {
        if (sCanSet && Threads(Environment.ProcessorCount) is { } threads)
        {
            _ = SetNativeVariable(ThreadsSetting, $"{threads}", overwrite: 0);
        }
    }

    /// <returns>Null where the driver's own choice should stand.</returns>
    public static int? Threads(int processors) => processors >= FewestProcessors ? processors - GamesOwnThreads : null;

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
