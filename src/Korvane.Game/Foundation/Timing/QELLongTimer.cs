namespace QELLibraries;

/// <summary>As <see cref="QELTimer"/>, for waits too long to state in a float.</summary>
public sealed class QELLongTimer(long interval, string name, float scale, bool realtime)
    : CountdownTimer<double, long>(interval, name, scale, realtime)
{
    public QELLongTimer(string name, bool realtime = false) : this(0, name, 1, realtime) { }

    public QELLongTimer(long interval, string name, bool realtime = false) : this(interval, name, 1, realtime) { }
}
