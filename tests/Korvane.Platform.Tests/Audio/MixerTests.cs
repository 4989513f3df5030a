/*
 * Plays a short test tone through the mixer on a windowless host and measures what comes out. A
 * test adds an AudioSource to a scene object, runs the host for some frames or seconds, and then
 * reads the mix from a MixRecorder or from the Mixer.Mixed event. The helpers at the end turn
 * recorded clips into levels of one channel, from which peaks, cycles and the largest step between
 * samples are taken; a click shows as a large step. Mixer and Clock are static, so what a test
 * sets on them is shared by whatever runs on the host.
 */
using System.Threading;
using Korvane.Platform.Audio;
using Korvane.Platform.Hosting;

namespace Korvane.Platform.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const int ToneHertz = 100;

    /// <summary>Half a second, at another rate than the mixer's. It begins and ends on a crest, so a bare cut would click.</summary>
    private static readonly AudioClip sTone = new(
        "Tone", [.. Enumerable.Range(0, 11025).Select(i => 0.5f * MathF.Cos(MathF.Tau * ToneHertz * i / 22050))], sampleRate: 22050);

    private readonly WindowlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The tone's 0.5 s takes 30 frames at 60 a second. Double pitch, or a start halfway through,
    /// leaves 15. The clock is all but stopped, so a clip timed by game time would not end in any
    /// reasonable number of frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 30)]
    [InlineData(2f, 0f, 15)]
    [InlineData(1f, 0.25f, 15)]
    public void AClipLastsAsLongInAPauseAndWithNobodyListening(float pitch, float startTime, int frames)
    {
        Clock.Scale = 0.00001f;
        var source = Source(new AudioSource { Clip = sTone, Pitch = pitch });
        Assert.Equal(frames, FramesPlayed());

        // The first count was taken with no recorder attached; this one must agree with the mix
        // being recorded.
        using var recorder = new MixRecorder();
        Assert.Equal(frames, FramesPlayed());

        long FramesPlayed()
        {
            var start = Clock.FrameCount;
            source.Time = startTime;
            source.Play();
            mHost.RunUntil(() => !source.IsPlaying);
            return Clock.FrameCount - start;
        }
    }

    [Fact]
    public void ALoopFollowsPitchAndVolumeAndStopsWithItsObjectWithoutAClick()
    {
        using var recorder = new MixRecorder();
        var source = Playing(new AudioSource { Clip = sTone, Loop = true });
        mHost.RunSeconds(1);
        (source.Pitch, source.Volume) = (3, 0.4f);
        mHost.RunSeconds(1);
        source.Owner.Active = false;
        // The sound needs a moment to fade after its object is switched off, and the recording
        // must include it.
        mHost.RunSeconds(0.1);

        var left = Channel(recorder.ToClip(), 0);
        Assert.False(source.IsPlaying);
        // A step from below zero to zero or above happens once a cycle. One second at 100 Hz and
        // one at pitch 3, or 300 Hz, make 400 cycles.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 4 * ToneHertz - 3, 4 * ToneHertz + 6);
        // These samples lie within the second at the lower volume: 0.5 * 0.4 = 0.2.
        Assert.Equal(0.2f, left[50000..80000].Max(), 0.005f);
        Assert.Equal(0, left[^1]);
        Assert.InRange(LargestStep(left), 0, 0.012f);
    }

    [Fact]
    public void APlacedSoundIsLouderOnItsOwnSideAndFadesWithDistance()
    {
        // Turned by 90 degrees, the listener faces +X and has -Z on its right.
        new SceneObject("Ears") { Euler = new Vector3(0, 90, 0) }.Add(new AudioListener());
        var source = Playing(new AudioSource { Clip = sTone, Loop = true, SpatialBlend = 1, MinDistance = 10 });

        // At 5 m the source is still within MinDistance, so the near ear hears the full 0.5. At 20
        // m, straight ahead, twice MinDistance halves it to 0.25 in both ears, and at MaxDistance
        // nothing is left.
        Assert.Equal((0.15, 0.5), PeaksAt(Vector3.UnitZ * -5));
        Assert.Equal((0.25, 0.25), PeaksAt(Vector3.UnitX * 20));
        Assert.Equal((0, 0), PeaksAt(Vector3.UnitX * source.MaxDistance));

        (double Left, double Right) PeaksAt(Vector3 position)
        {
            source.Owner.Position = position;
            using var recorder = new MixRecorder();
            mHost.RunFrames(4);
            return (Peak(0), Peak(1));

            // The first block is dropped, so the sound's passage from its last place does not
            // count. Rounding lets the peaks be compared exactly.
            double Peak(int channel) => Math.Round(Channel(recorder.ToClip(), channel)[Mixer.BlockLength..].Max(), 2);
        }
    }

    [Fact]
    public void SoundsAddUpButTheMixNeverClips()
    {
        using var recorder = new MixRecorder();
        for (var i = 0; i < 12; i++)
        {
            Playing(new AudioSource { Clip = sTone });
        }

        mHost.RunSeconds(1);
        // Twelve tones started together have their crests at the same instants and add up to 12 *
        // 0.5 = 6, far above full scale. The mix must stay loud but below 1, troughs included.
        Assert.InRange(Channel(recorder.ToClip(), 1).Max(MathF.Abs), 0.9f, 0.96f);
    }

    /// <summary>
    /// Over 1800 reads a clock that is 0.3% off gains or loses about 5.4 blocks, which the queue
    /// must make up unheard. In the third case nothing is mixed for 40 frames while the device
    /// keeps reading.
    /// </summary>
    [Theory]
    [InlineData(1.003, 0)]
    [InlineData(0.997, 0)]
    [InlineData(1, 40)]
    public void TheQueueToTheDeviceAbsorbsADriftingClockAndAStallWithoutAClick(double deviceSpeed, int stalledFrames)
    {
        var queue = new SoundQueue();
        var heard = new List<float>();
        Mixer.Mixed += queue.Write;
        Playing(new AudioSource { Clip = sTone, Loop = true });
        for (var frame = 0; frame < 1800; frame++)
        {
            // Twenty pictures a second, so the game's frames come in threes.
            var stalled = frame >= 600 && frame < 600 + stalledFrames;
            mHost.RunFrames(frame % 3 == 0 && !stalled ? 3 : 0);
            // The length is made whole before it is multiplied by the channels, so a read never
            // splits a left and right pair.
            var taken = new float[(int)(Mixer.BlockLength * deviceSpeed) * Mixer.Channels];
            queue.Read(taken);
            heard.AddRange(taken);
        }

        var left = Channel(new AudioClip("Heard", [.. heard], channels: 2), 0);
        Assert.InRange(LargestStep(left), 0, 0.015f);
        // A block holds more than one cycle of the tone, so a block without a crest near 0.5 means
        // a gap. There must be one after a stall and none otherwise; the first six blocks are left
        // out while the queue fills.
        Assert.Equal(stalledFrames > 0, left.Chunk(Mixer.BlockLength).Skip(6).Any(block => block.Max() < 0.4f));
    }

    [Fact]
    public void TheMixingThreadGivesTheSameSoundInTheSameOrder()
    {
        Assert.Equal(Mix(onWorker: false), Mix(onWorker: true));

        float[] Mix(bool onWorker)
        {
            var recorder = new MixRecorder();
            Mixer.UsesWorkerThread = onWorker;
            var source = Playing(new AudioSource { Clip = sTone });
            for (var frame = 0; frame < 40; frame++)
            {
                // The pitch changes in each frame, so a change applied to the wrong block would
                // alter the samples.
                source.Pitch = 1 + frame / 20f;
                mHost.RunFrames(1);
            }

            // Stopping the thread finishes what is due.
            Mixer.UsesWorkerThread = false;
            // Recording ends before the clean-up frame, which would otherwise be part of the
            // result. The source must be gone before the second mix, or it would sound in it too.
            recorder.Dispose();
            source.Owner.Destroy();
            mHost.RunFrames(1);
            return Levels(recorder.ToClip());
        }
    }

    [Fact]
    public void ALiveMixGoesOnWithoutAClipThatIsStillBeingSynthesised()
    {
        using var mayFinish = new ManualResetEventSlim();
        // The synthesis blocks until the test lets it go, so it has to run on another thread than
        // the frames. If the wait times out it yields an empty clip, and the test fails instead of
        // hanging.
        var slow = new AudioClip("Slow", sTone.FrameCount, () => mayFinish.Wait(TimeSpan.FromMinutes(1)) ? Levels(sTone) : []);
        var peak = 0f;
        Mixer.IsLive = true;
        Mixer.Mixed += block => peak = block.ToArray().Max();
        var source = Playing(new AudioSource { Clip = slow, Loop = true });

        mHost.RunFrames(3);
        Assert.Equal((true, 0), (source.IsPlaying, peak));

        mayFinish.Set();
        // Each poll runs a frame, because the finished clip can be heard only in a newly mixed
        // block.
        Assert.True(SpinWait.SpinUntil(() => { mHost.RunFrames(1); return peak > 0.4f; }, TimeSpan.FromMinutes(1)));
    }

    /// <summary>
    /// Of the clip's 0.5 s, 0.1 s is left. At pitch 1.7 the 0.3 s of playing covers 0.51 s of it
    /// and passes the end once; without a loop the last 0.2 s are silent.
    /// </summary>
    [Theory]
    [InlineData(true, 1.7f)]
    [InlineData(false, 1f)]
    public void AClipMadeAsItPlaysSoundsAsItWouldHeldWhole(bool loops, float pitch)
    {
        var made = AudioClip.MadeAsItPlays("Made", sTone.FrameCount, () => new FramesOf(sTone), sTone.SampleRate);

        // From a little before the end, so that a loop runs on into its start.
        Assert.Equal(Heard(sTone), Heard(made));

        float[] Heard(AudioClip clip)
        {
            using var recorder = new MixRecorder();
            var source = Source(new AudioSource { Clip = clip, Loop = loops, Pitch = pitch });
            source.Time = 0.4f;
            source.Play();
            mHost.RunSeconds(0.3);
            var heard = Levels(recorder.ToClip());
            source.Owner.Destroy();
            mHost.RunFrames(2);
            return heard;
        }
    }

    private static AudioSource Source(AudioSource source) => new SceneObject("Source").Add(source);

    private static AudioSource Playing(AudioSource source)
    {
        Source(source).Play();
        return source;
    }

    /// <summary>
    /// Samples of the two channels alternate, so this holds for stereo clips alone.
    /// </summary>
    private static float[] Channel(AudioClip clip, int channel) => [.. Levels(clip).Where((_, i) => i % 2 == channel)];

    private static float[] Levels(AudioClip clip) => [.. clip.Samples.ToArray().Select(sample => sample / AudioClip.FullScale)];

    /// <summary>
    /// Needs at least two samples, as Max throws on an empty sequence.
    /// </summary>
    private static float LargestStep(float[] wave) => wave.Zip(wave.Skip(1), (a, b) => MathF.Abs(a - b)).Max();

    /// <summary>A held mono clip's frames, given a run at a time.</summary>
    private sealed class FramesOf(AudioClip clip) : IClipFrames
    {
        public void Render(int first, Span<short> into)
        {
            for (var i = 0; i < into.Length; i++)
            {
                // A run may reach past the end, and the remainder carries it on from the start, as
                // a loop needs.
                into[i] = clip.Samples[(first + i) % clip.FrameCount];
            }
        }
    }
}
