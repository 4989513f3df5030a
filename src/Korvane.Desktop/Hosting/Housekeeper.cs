using System.Runtime.InteropServices;
using Korvane.Platform.Audio;

namespace Korvane.Desktop.Hosting;

/// <summary>
/// Gives memory back after a change of scene. Shaping a track and synthesising its sounds leave a hundred megabytes behind,
/// which would otherwise pile up from race to race, or be collected during one.
/// </summary>
internal sealed class Housekeeper
{
    private const int MmapThresholdSetting = -3;
    private const int SmallestMappedBlock = 64 * 1024;

    private bool mSceneHasChanged;
    private bool mAwaitsSounds;

    public Housekeeper()
    {
        SceneLoader.SceneLoaded += _ => mSceneHasChanged = true;

        // The GNU allocator keeps freed blocks for itself, the driver's copies of meshes among them, unless each is mapped apart.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out _))
        {
            _ = SetAllocatorOption(MmapThresholdSetting, SmallestMappedBlock);
        }
    }

    /// <summary>After each picture.</summary>
    public void Tidy()
    {
        if (mSceneHasChanged || (mAwaitsSounds && !AudioClip.AnyIsBeingPrepared))
        {
            (mSceneHasChanged, mAwaitsSounds) = (false, AudioClip.AnyIsBeingPrepared);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetAllocatorOption(int setting, int value);
}
