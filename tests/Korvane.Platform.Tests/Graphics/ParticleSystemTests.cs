/*
 * Checks that pausing in the middle of a frame does not fling particles away. A car moved by the
 * Driver component trails dust that takes on its speed; the positions after the pausing frame are
 * compared with those a second later.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;

namespace Korvane.Platform.Tests.Graphics;

public sealed class ParticleSystemTests : IDisposable
{
    private const float Paused = 0.00001f;

    private readonly WindowlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void DustThrownAsTheGamePausesStaysWhereItWasThrown()
    {
        var car = new SceneObject("Car");
        // At full inheritance, a wrong speed for the car would show in the dust. A lifetime of 5 s
        // outlasts the test, so the number of particles must stay the same.
        var dust = car.Add(new ParticleSystem(new ParticleStyle { Lifetime = (5, 5), Inheritance = 1 }) { RateOverDistance = 2 });
        var driver = car.Add(new Driver());
        dust.IsEmitting = true;
        mHost.RunFrames(30);

        // Paused from within a frame, as the back key does: the car has made this frame's stride at full speed.
        driver.PausesNextFrame = true;
        mHost.RunFrames(1);
        Assert.Equal(Paused, Clock.Scale);
        var thrown = dust.Particles.ToArray().Select(particle => particle.Position).ToArray();
        mHost.RunFrames(60);

        var now = dust.Particles.ToArray().Select(particle => particle.Position).ToArray();
        Assert.Equal(thrown.Length, now.Length);
        // Sixty paused frames make 0.00001 s of game time, in which 30 m/s covers 0.0003 m. The
        // 0.5 m stride divided by a paused frame's time would instead give millions of metres a
        // second.
        Assert.All(thrown.Zip(now), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0, 0.001f));
    }

    /// <summary>At 30 m/s, until it pauses the game.</summary>
    private sealed class Driver : Component
    {
        public bool PausesNextFrame { get; set; }

        protected override void OnFrame()
        {
            Owner.Position += Vector3.UnitZ * 30 * Clock.Delta;
            if (PausesNextFrame)
            {
                (Clock.Scale, PausesNextFrame) = (Paused, false);
            }
        }
    }
}
