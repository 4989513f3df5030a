/*
 * Checks the samples of SoundLibrary's clips. One test plays the menu music across its loop point
 * in a windowless host and compares it with a copy held in memory; the other measures every clip
 * directly, without playing it.
 */
using Korvane.Content.Sounds;
using Korvane.Platform.Audio;
using Korvane.Platform.Hosting;
using Korvane.Testing.Sounds;

namespace Korvane.Content.Tests.Sounds;

public sealed class SoundLibraryTests
{
    [Fact]
    public void TheMusicMadeAsItPlaysRunsOnIntoItsStartAsItWouldHeldWhole()
    {
        using var host = new WindowlessHost();
        var music = SoundLibrary.Clips.Single(clip => clip.Name == "menu-music");
        var held = new AudioClip("held", [.. music.Samples.ToArray().Select(sample => sample / AudioClip.FullScale)], channels: 2);

        Assert.Equal(Heard(held), Heard(music));

        short[] Heard(AudioClip clip)
        {
            using var recorder = new MixRecorder();
            var source = new SceneObject("Music").Add(new AudioSource { Clip = clip, Loop = true, Volume = 0.5f });
            // Starting 0.2 seconds before the end and running for 0.4 puts the loop point in the
            // middle of the recording.
            source.Time = clip.Length - 0.2f;
            source.Play();
            host.RunSeconds(0.4);
            var heard = recorder.ToClip().Samples.ToArray();
            // The source is gone before the next recording starts, so the two clips are not mixed.
            source.Owner.Destroy();
            host.RunFrames(2);
            return heard;
        }
    }

    [Fact]
    public void NoClipIsSilentOrClipsOrClicksWhereItLoops()
    {
        // The limits are negated as a whole so that a NaN peak or seam counts as faulty.
        var faulty = SoundLibrary.Clips.AsParallel().Where(clip => !(clip.Peak() is > 0.01f and < 0.95f && clip.Seam() < 1.5f));

        Assert.Empty(faulty.Select(clip => clip.Name));
    }
}
