namespace Korvane.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The platform log. Any thread may write; the host decides where the lines go.</summary>
public static class Log
{
    static Log() => ProcessState.OnReset(() => Written = null);

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    /// <summary>A failure that the code expected and has dealt with.</summary>
    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <summary>A bug. Play goes on, but any test during which this happens fails.</summary>
    public static void Exception(Exception exception, string where) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, $"Uncaught exception in {where}", exception));

    /// <summary>Runs someone else's callback, so that a bug in it cannot take the caller's loop down.</summary>
    public static void Guard(Action? action, string where)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, where);
        }
    }
}
