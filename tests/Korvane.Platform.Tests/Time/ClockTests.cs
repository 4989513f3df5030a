/*
 * Runs ten seconds of frames in a windowless host and counts the frame and step entries a Diary
 * writes to a shared list.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Tests.Scenes;

namespace Korvane.Platform.Tests.Time;

public sealed class ClockTests
{
    /// <summary>
    /// The step counts fit steps of 0.015 s: 10 / 0.015 = 666.7 gives 666 whole steps, 10.73 /
    /// 0.015 = 715.3 gives 715.
    /// </summary>
    [Theory]
    [InlineData(1f, 666)]
    [InlineData(1.073f, 715)]
    [InlineData(0.1f, 66)]
    [InlineData(0.00001f, 0)]
    public void TheScaleSetsThePaceOfThePhysicsButNotOfTheFrames(float scale, int steps)
    {
        using var host = new WindowlessHost();
        var entries = new List<string>();
        new SceneObject("Counter").Add(new Diary("a", entries));
        Clock.Scale = scale;
        host.RunSeconds(10);

        Assert.Equal((600, steps), (entries.Count(entry => entry == "a.Frame"), entries.Count(entry => entry == "a.Step")));
        Assert.Equal(10 * scale, Clock.Now, 1e-5);
        Assert.Equal(10, Clock.RealNow);

        host.Restart();
        Assert.Equal((1, 0, 0), (Clock.Scale, Clock.Now, Clock.PhysicsBlend));
    }
}
