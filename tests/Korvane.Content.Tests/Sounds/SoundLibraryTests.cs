using Korvane.Content.Sounds;
using Korvane.Testing.Sounds;

namespace Korvane.Content.Tests.Sounds;

public sealed class SoundLibraryTests
{
    [Fact]
    public void NoClipIsSilentOrClipsOrClicksWhereItLoops()
    {
        var faulty = SoundLibrary.Clips.AsParallel().Where(clip => !(clip.Peak() is > 0.01f and < 0.95f && clip.Seam() < 1.5f));

        Assert.Empty(faulty.Select(clip => clip.Name));
    }
}
