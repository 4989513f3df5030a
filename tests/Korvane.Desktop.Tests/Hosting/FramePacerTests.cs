/*
 * Feeds FramePacer made-up picture times and counts the game frames it asks for, at a pace of 60 a
 * second.
 */
using Korvane.Desktop.Hosting;

namespace Korvane.Desktop.Tests.Hosting;

public sealed class FramePacerTests
{
    private readonly FramePacer mPacer = new();

    [Theory]
    [InlineData(15)]
    [InlineData(45)]
    [InlineData(144)]
    public void TheGameKeepsRealTimeAtAnyPictureRate(int picturesPerSecond)
    {
        // Ten seconds make 600 frames. One fewer is allowed, as rounded picture times can add up
        // to slightly less than ten seconds.
        var frames = Enumerable.Range(0, 10 * picturesPerSecond).Sum(_ => mPacer.Advance(TimeSpan.FromSeconds(1.0 / picturesPerSecond)));

        Assert.InRange(frames, 599, 600);
    }

    [Fact]
    public void AJitteryScreenStillGetsOneFrameAPicture()
    {
        for (var picture = 0; picture < 100; picture++)
        {
            Assert.Equal(1, mPacer.Advance(TimeSpan.FromSeconds(1.0 / 60 + (picture % 2 == 0 ? -0.001 : 0.001))));
        }
    }

    [Fact]
    public void AStallIsNotMadeUpFor()
    {
        Assert.Equal(FramePacer.MostFramesPerPicture, mPacer.Advance(TimeSpan.FromSeconds(3)));
        // No time has passed, so any frame here would be left over from the stall.
        Assert.Equal(0, mPacer.Advance(TimeSpan.Zero));
    }
}
