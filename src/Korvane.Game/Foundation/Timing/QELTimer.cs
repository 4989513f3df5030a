namespace QELLibraries;

/// <summary>The countdown of race starts, gear shifts and reward waits.</summary>
/// <param name="scale">The speed factor; 1 unless it is above 0.</param>
/// <param name="realtime">Count real seconds, whatever the time scale (except 0).</param>
public sealed class QELTimer(float interval, string name, float scale, bool realtime)
    : CountdownTimer<float, int>(interval, name, scale, realtime)
{
    public QELTimer(string name, bool realtime = false) : this(0, name, 1, realtime) { }

    public QELTimer(float interval, string name, bool realtime = false) : this(interval, name, 1, realtime) { }
}
