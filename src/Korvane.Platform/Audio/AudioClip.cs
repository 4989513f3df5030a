namespace Korvane.Platform.Audio;

/// <summary>A sound in memory, at 16 bits a sample. It needs no scene, so it can be made on any thread.</summary>
public sealed class AudioClip
{
    /// <summary>The stored value of a sample of 1.</summary>
    public const float FullScale = short.MaxValue;

    // One clip at a time, so that a scene's sounds never crowd its scenery out of the worker threads.
    private static Task sPreparations = Task.CompletedTask;

    private readonly Lazy<short[]> mSamples;
    private Task? mPreparation;

    /// <param name="samples">From -1 to 1; in stereo, left and right in turn.</param>
    public AudioClip(string name, float[] samples, int sampleRate = Mixer.SampleRate, int channels = 1)
        : this(name, samples.Length / channels, () => samples, sampleRate, channels)
    {
    }

    /// <summary>A clip that is synthesised when it is first heard, which in a run without sound is never.</summary>
    /// <param name="frameCount">The samples in each channel that <paramref name="synthesise"/> will give.</param>
    public AudioClip(string name, int frameCount, Func<float[]> synthesise, int sampleRate = Mixer.SampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        }

        (Name, FrameCount, SampleRate, Channels) = (name, frameCount, sampleRate, channels);
        mSamples = new Lazy<short[]>(() => synthesise() is var samples && samples.Length == frameCount * channels
            ? Array.ConvertAll(samples, ToSixteenBits)
            : throw new InvalidOperationException($"The clip {name} is not of the length that it declared."));
    }

    /// <summary>Whether the worker thread still has clips to synthesise; see <see cref="Prepare"/>.</summary>
    public static bool AnyIsBeingPrepared => !sPreparations.IsCompleted;

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds, at a pitch of 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Up to <see cref="FullScale"/> either way; in stereo, left and right in turn.</summary>
    public ReadOnlySpan<short> Samples => mSamples.Value;

    internal bool IsBeingPrepared => mPreparation is { IsCompleted: false };

    /// <summary>
    /// Says that the clip will be wanted, as giving it to a source does. While the mix <see cref="Mixer.IsLive"/>, it is then
    /// synthesised on a worker thread, and plays as silence until that is done. Main thread only.
    /// </summary>
    public void Prepare()
    {
        if (Mixer.IsLive && mPreparation is null && !mSamples.IsValueCreated)
        {
            sPreparations = mPreparation = sPreparations.ContinueWith(_ => mSamples.Value, TaskScheduler.Default);
        }
    }

    public override string ToString() => Name;

    private static short ToSixteenBits(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale);
}
