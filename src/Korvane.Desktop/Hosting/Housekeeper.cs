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
    private bool mSceneWasCovered;
    private int mPicturesUntilTrim;

    public Housekeeper()
    {
        SceneLoader.SceneUnloaded += CollectLeftScene;
        SceneLoader.SceneLoaded += _ => mSceneHasChanged = true;
    }

    /// <summary>After each picture.</summary>
    public void Tidy()
    {
        if (mSceneHasChanged || (mAwaitsSounds && !AudioClip.AnyIsBeingPrepared))
        {
            (mSceneHasChanged, mAwaitsSounds) = (false, AudioClip.AnyIsBeingPrepared);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            mPicturesUntilTrim = 0;
        }

        // A hidden scene's meshes have just left the driver.
        if (SceneLoader.IsCurrentCovered != mSceneWasCovered)
        {
            mSceneWasCovered = SceneLoader.IsCurrentCovered;
            mPicturesUntilTrim = 0;
        }

        if (sCanTrim && --mPicturesUntilTrim <= 0)
        {
            mPicturesUntilTrim = PicturesBetweenTrims;
            _ = TrimNativeHeap(keptBytes: 0);
        }
    }

    /// <summary>
    /// The scene that was left and the leftovers of shaping the new one go before the new one is built and its meshes are
    /// uploaded, rather than being held beside them until the first picture: that was the sitting's highest point.
    /// </summary>
    private static void CollectLeftScene() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimNativeHeap(nuint keptBytes);
}
