using System.Threading;

namespace Korvane.Relay.Tests;

/// <summary>Stands still until the test moves it on.</summary>
internal sealed class ManualClock : TimeProvider
{
    private long mTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref mTicks);

    public void Advance(TimeSpan time) => Interlocked.Add(ref mTicks, time.Ticks);
}
