using System.Reflection;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using QELRallyController;

namespace Korvane.Game.Tests.Race;

// A tick comes every second frame. All four wheels sliding (12) are worth 2.4 points a tick, times the multiplier.
public sealed class DriftScoringTests : IDisposable
{
    private readonly WindowlessHost mHost = new();
    private readonly List<string> mEvents = [];
    private readonly SlidingCar mCar;
    private readonly DriftHandler mDrift;

    public DriftScoringTests()
    {
        var counters = new SceneObject("Car").Add(new RallyVehicleGameController());
        var states = DispatchProxy.Create<ISlidingCar, SlidingCar>();
        (mCar, mDrift) = ((SlidingCar)states, new DriftHandler(counters, counters, states));
        mDrift.OnDriftStartedEvent += () => mEvents.Add("started");
        mDrift.OnDriftMultipliedEvent += multiplier => mEvents.Add($"x{multiplier}");
        mDrift.OnDriftEndedEvent += () => mEvents.Add("banked");
        mDrift.OnDriftFailedEvent += () => mEvents.Add("failed");
        mDrift.SetDriftCalculationsEnabled(true);
    }

    public interface ISlidingCar : IVehicleStates, IWheelControllerStates;

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void SmallSlidesAddUpToADriftThatIsBankedAfterACalm()
    {
        Slide(ticks: 10);
        Calm(ticks: 100);
        Slide(ticks: 6);
        Assert.Empty(mEvents);

        Slide(ticks: 35);
        Calm(ticks: 24);
        Assert.Equal((82, 0), (mDrift.GetInstantDrift(), mDrift.GetRaceDrift()));

        Calm(ticks: 1);
        Assert.Equal(82, mDrift.GetRaceDrift());
        Assert.Equal(["started", "banked"], mEvents);
    }

    // 121 ticks pass 250 with 250.4; 157 at double pass 1000 with 1004; 555 at treble reach 5000, give or take one; 11 more give 105.
    [Fact]
    public void ALongDriftClimbsThroughTheMultipliersAndTheNextStartsAgainAtOne()
    {
        Slide(ticks: 121 + 157 + 555 + 11);
        mDrift.AcceptCurrentDrift();
        Assert.InRange(mDrift.GetRaceDrift(), 5103, 5105);

        // The old multiplier still counts until the new drift starts: 5 ticks of 9.6, and then 11 of 2.4.
        Slide(ticks: 5 + 11);
        Assert.Equal(34, mDrift.GetInstantDrift());
        Assert.Equal(["started", "x2", "x3", "x4", "banked", "started"], mEvents);
    }

    [Fact]
    public void ACollisionLosesOnlyARunningDriftAndScoringThenRests()
    {
        Slide(ticks: 10);
        mDrift.OnDriftFailed();
        Slide(ticks: 40);
        mDrift.OnDriftFailed();
        Slide(ticks: 70);
        Calm(ticks: 50);

        Assert.Equal(0, mDrift.GetRaceDrift());
        Assert.Equal(["started", "failed"], mEvents);
    }

    private void Slide(int ticks) => Run(12, ticks);

    private void Calm(int ticks) => Run(0, ticks);

    private void Run(float slide, int ticks)
    {
        mCar.Slide = slide;
        mHost.RunFrames(2 * ticks);
    }

    /// <summary>Answers the only two things that scoring asks of a car: its wheels, and how much they slide.</summary>
    public class SlidingCar : DispatchProxy
    {
        public float Slide { get; set; }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => targetMethod?.ReturnType == typeof(float) ? Slide : this;
    }
}
