using System.Runtime.InteropServices;

namespace Korvane.Platform.Audio;

/// <summary>
/// Mixes all that is playing into one block of stereo sound for each logic frame. It keeps the game's time, not a
/// device's, so whether a source is playing never depends on the machine. While nobody listens it only counts.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The samples of each channel in a logic frame.</summary>
    public const int BlockLength = SampleRate / Clock.FramesPerSecond;

    private static readonly List<Voice> sVoices = [];
    private static readonly MixBlock sBlock = new();
    private static readonly Vector2[] sSamples = new Vector2[BlockLength];
    private static Limiter sLimiter = new();
    private static MixingThread? sThread;

    static Mixer() => ProcessState.OnReset(() =>
    {
        UsesWorkerThread = false;
        sVoices.Clear();
        (sLimiter, Mixed, IsLive) = (new Limiter(), null, false);
    });

    /// <summary>Each frame's sound, left and right in turn.</summary>
    public static event Action<ReadOnlySpan<float>>? Mixed;

    /// <summary>Whether the sound goes anywhere: to a device or a recording.</summary>
    public static bool IsHeard => Mixed is not null;

    /// <summary>Whether a device plays the mix as it is made, so that no frame can wait for a clip to be synthesised.</summary>
    public static bool IsLive { get; set; }

    /// <summary>
    /// On with a window, so that summing the samples takes nothing from the frame. Off, the frame's sound has been passed on
    /// by the time the frame ends.
    /// </summary>
    public static bool UsesWorkerThread
    {
        get => sThread is not null;
        set
        {
            if (value && sThread is null)
            {
                sThread = new MixingThread(Finish);
            }
            else if (!value && sThread is not null)
            {
                sThread.Stop();
                sThread = null;
            }
        }
    }

    internal static Voice Start(AudioSource source, AudioClip clip, float startTime)
    {
        var voice = new Voice(source, clip, startTime);
        sVoices.Add(voice);
        return voice;
    }

    internal static void RunFrame()
    {
        var block = IsHeard ? sThread?.Next() ?? sBlock : null;
        var ears = IsHeard ? AudioListener.Ears : null;
        for (var i = sVoices.Count - 1; i >= 0; i--)
        {
            if (!Advance(sVoices[i], block, ears))
            {
                sVoices.RemoveAt(i);
            }
        }

        if (block is not null && sThread is not null)
        {
            sThread.Hand();
        }
        else if (block is not null)
        {
            Finish(block);
            block.Clear();
        }
    }

    /// <summary>On the mixing thread, when there is one.</summary>
    private static void Finish(MixBlock block)
    {
        block.Sum(sSamples);
        sLimiter.Apply(sSamples);
        Mixed?.Invoke(MemoryMarshal.Cast<Vector2, float>(sSamples.AsSpan()));
    }

    private static bool Advance(Voice voice, MixBlock? block, SceneObject? ears)
    {
        try
        {
            return voice.Advance(block, ears);
        }
        catch (Exception exception)
        {
            // A clip's synthesis may run here, and a bug in it must not end the game.
            Log.Exception(exception, $"a sound of {voice.Source.Owner}");
            voice.Release();
            return false;
        }
    }
}
