namespace Korvane.Platform.Services;

/// <summary>Remote values, crash reports and revenue events. Answers come on the main thread.</summary>
public interface ICloudServices
{
    IRemoteValues RemoteValues { get; }

    /// <summary>Answers what is missing, or null when the services can start.</summary>
    void CheckDependencies(Action<string?> done);

    /// <summary>From now on, every uncaught exception is reported as fatal.</summary>
    void StartCrashReports();

    void LogEvent(string name, params (string Name, object Value)[] parameters);
}

/// <summary>Values by key. Fetched ones take effect when they are activated, and stay in force in later runs.</summary>
public interface IRemoteValues
{
    /// <summary>The active value, else the default, else the empty text.</summary>
    string this[string key] { get; }

    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done);

    /// <summary>Answers why the fetch failed, or null.</summary>
    void Fetch(Action<string?> done);

    void Activate(Action done);
}
