using System.Runtime.InteropServices;
using Korvane.Platform.Audio;

namespace Korvane.Desktop.Hosting;

/// <summary>
/// Gives memory back, above all after a change of scene. Shaping a track and synthesising its sounds leave a hundred
/// megabytes behind, which would otherwise pile up from race to race, or be collected during one.
/// </summary>
internal sealed class Housekeeper
{
    private const int PicturesBetweenTrims = 120;

    // The GNU allocator keeps freed blocks for itself until it is asked, the driver's copies of meshes among them.
    private static readonly bool sCanTrim = NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out _);

    private bool mSceneHasChanged;
    private bool mAwaitsSounds;
    private int mPicturesUntilTrim;

    public Housekeeper() => SceneLoader.SceneLoaded += _ => mSceneHasChanged = true;

    /// <summary>After each picture.</summary>
    public void Tidy()
    {
        if (mSceneHasChanged || (mAwaitsSounds && !AudioClip.AnyIsBeingPrepared))
        {
            (mSceneHasChanged, mAwaitsSounds) = (false, AudioClip.AnyIsBeingPrepared);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            mPicturesUntilTrim = 0;
        }

        if (sCanTrim && --mPicturesUntilTrim <= 0)
        {
            mPicturesUntilTrim = PicturesBetweenTrims;
            _ = TrimNativeHeap(keptBytes: 0);
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimNativeHeap(nuint keptBytes);
}
