namespace Korvane.Platform.Audio;

/// <summary>Keeps what the player would hear, from now until it is disposed.</summary>
public sealed class MixRecorder : IDisposable
{
    private readonly List<float> mSamples = [];

    public MixRecorder() => Mixer.Mixed += Keep;

    public AudioClip ToClip() => new("Mix", [.. mSamples], Mixer.SampleRate, Mixer.Channels);

    public void Dispose() => Mixer.Mixed -= Keep;

    private void Keep(ReadOnlySpan<float> block) => mSamples.AddRange(block);
}
