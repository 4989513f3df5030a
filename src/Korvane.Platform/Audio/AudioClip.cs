namespace Korvane.Platform.Audio;

/// <summary>
/// A sound at 16 bits a sample, held in memory or made as it plays. It needs no scene, so it can be made on any thread.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The stored value of a sample of 1.</summary>
    public const float FullScale = short.MaxValue;

    // One clip at a time, so that a scene's sounds never crowd its scenery out of the worker threads.
    private static Task sPreparations = Task.CompletedTask;

    private readonly Lazy<short[]> mSamples;
    private readonly Lazy<IClipFrames>? mFrames;
    private Task? mPreparation;

    /// <param name="samples">From -1 to 1; in stereo, left and right in turn.</param>
    public AudioClip(string name, float[] samples, int sampleRate = Mixer.SampleRate, int channels = 1)
        : this(name, samples.Length / channels, () => samples, sampleRate, channels)
    {
    }

    /// <summary>A clip that is synthesised when it is first heard, which in a run without sound is never.</summary>
    /// <param name="frameCount">The samples in each channel that <paramref name="synthesise"/> will give.</param>
    public AudioClip(string name, int frameCount, Func<float[]> synthesise, int sampleRate = Mixer.SampleRate, int channels = 1)
        : this(name, frameCount, sampleRate, channels, frames: null, samples: new(() =>
            synthesise() is var samples && samples.Length == frameCount * channels
                ? Array.ConvertAll(samples, ToSixteenBits)
                : throw new InvalidOperationException($"The clip {name} is not of the length that it declared.")))
    {
    }

    private AudioClip(string name, int frameCount, int sampleRate, int channels, Lazy<IClipFrames>? frames, Lazy<short[]>? samples = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        }

        (Name, FrameCount, SampleRate, Channels, mFrames) = (name, frameCount, sampleRate, channels, frames);
        mSamples = samples ?? new Lazy<short[]>(MakeWhole);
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

    /// <summary>
    /// Up to <see cref="FullScale"/> either way; in stereo, left and right in turn. A clip made as it plays is made whole on
    /// the first asking, and then held: the mix never asks for it, only tools and tests do.
    /// </summary>
    public ReadOnlySpan<short> Samples => mSamples.Value;

    internal bool IsBeingPrepared => mPreparation is { IsCompleted: false };

    /// <summary>Of a clip made as it plays, what gives its frames; otherwise null. Prepares the clip if that is not done.</summary>
    internal IClipFrames? Frames => mFrames?.Value;

    private bool IsMade => mFrames?.IsValueCreated ?? mSamples.IsValueCreated;

    /// <summary>A sample from -1 to 1 as it is stored, beyond which it is clipped.</summary>
    public static short ToSixteenBits(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale);

    /// <summary>
    /// A clip that is never held whole: the mix asks the frames that <paramref name="prepare"/> gives for those that it is
    /// about to play. The preparation runs when the clip is first wanted, as a synthesis does.
    /// </summary>
    /// <param name="frameCount">The frames in each loop of the clip.</param>
    public static AudioClip MadeAsItPlays(
        string name, int frameCount, Func<IClipFrames> prepare, int sampleRate = Mixer.SampleRate, int channels = 1) =>
        new(name, frameCount, sampleRate, channels, new Lazy<IClipFrames>(prepare));

    /// <summary>
    /// Says that the clip will be wanted, as giving it to a source does. While the mix <see cref="Mixer.IsLive"/>, it is then
    /// synthesised on a worker thread, and plays as silence until that is done. Main thread only.
    /// </summary>
    public void Prepare()
    {
        if (Mixer.IsLive && mPreparation is null && !IsMade)
        {
            sPreparations = mPreparation = sPreparations.ContinueWith(_ => Make(), TaskScheduler.Default);
        }
    }

    public override string ToString() => Name;

    /// <summary>Synthesises or prepares the clip, if that is not yet done. A fault in doing so is thrown here.</summary>
    internal void Make() => _ = mFrames is { } frames ? frames.Value : (object)mSamples.Value;


    private short[] MakeWhole()
    {
        var samples = new short[FrameCount * Channels];
        Frames!.Render(0, samples);
        return samples;
    }
}
