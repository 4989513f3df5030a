namespace Korvane.Platform.Services;

/// <summary>Writes events and crashes into journals in the data folder. Nothing leaves the machine.</summary>
public sealed class LocalCloudServices : ICloudServices
{
    // A bug in a frame hook throws sixty times a second, so each is reported once, and only so many a run.
    private const int MostCrashReports = 50;

    private readonly Journal mEvents = new("events.log");
    private readonly Journal mCrashes = new("crashes.log");
    private readonly HashSet<string> mReportedCrashes = [];

    public IRemoteValues RemoteValues { get; } = new LocalRemoteValues();

    public void CheckDependencies(Action<string?> done) => MainThread.Post(() => done(null));

    public void StartCrashReports() => Log.Written += ReportIfCrash;

    public void LogEvent(string name, params (string Name, object Value)[] parameters) => mEvents.Write(name, parameters);

    private void ReportIfCrash(LogEntry entry)
    {
        lock (mReportedCrashes)
        {
            if (entry.Exception is not null && mReportedCrashes.Count < MostCrashReports && mReportedCrashes.Add(entry.Message))
            {
                mCrashes.Write($"fatal {entry}");
            }
        }
    }
}
