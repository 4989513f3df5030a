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
    private static readonly Vector2[] sBlock = new Vector2[BlockLength];
    private static Limiter sLimiter = new();

    static Mixer() => ProcessState.OnReset(() =>
    {
        sVoices.Clear();
        (sLimiter, Mixed, IsLive) = (new Limiter(), null, false);
    });

    /// <summary>Each frame's sound, left and right in turn.</summary>
    public static event Action<ReadOnlySpan<float>>? Mixed;

    /// <summary>Whether the sound goes anywhere: to a device or a recording.</summary>
    public static bool IsHeard => Mixed is not null;

    /// <summary>Whether a device plays the mix as it is made, so that no frame can wait for a clip to be synthesised.</summary>
    public static bool IsLive { get; set; }

    internal static Voice Start(AudioSource source, AudioClip clip, float startTime)
    {
        var voice = new Voice(source, clip, startTime);
        sVoices.Add(voice);
        return voice;
    }

    internal static void RunFrame()
    {
        var mix = IsHeard ? sBlock.AsSpan() : [];
        var ears = IsHeard ? AudioListener.Ears : null;
        mix.Clear();
        for (var i = sVoices.Count - 1; i >= 0; i--)
        {
            if (!Advance(sVoices[i], mix, ears))
            {
                sVoices.RemoveAt(i);
            }
        }

        sLimiter.Apply(mix);
        Mixed?.Invoke(MemoryMarshal.Cast<Vector2, float>(mix));
    }

    private static bool Advance(Voice voice, Span<Vector2> mix, SceneObject? ears)
    {
        try
        {
            return voice.Advance(mix, ears);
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
