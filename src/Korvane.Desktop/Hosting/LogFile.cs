namespace Korvane.Desktop.Hosting;

/// <summary>
/// Writes the log to the console and to korvane.log. A new run, or a full file, moves the file to korvane.old.log, so
/// the two together stay small.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int MostBytes = 512 * 1024;

    private readonly System.Threading.Lock mLock = new();
    private readonly string mPath;
    private readonly TextWriter mConsole;
    private StreamWriter? mFile;
    private string mLastText = "";

    public LogFile(string folder, TextWriter console)
    {
        (mPath, mConsole) = (Path.Combine(folder, "korvane.log"), console);
        UseFile(StartFile);
    }

    public void Write(LogEntry entry)
    {
        var text = entry.ToString();
        lock (mLock)
        {
            // A fault in a frame hook would otherwise be written sixty times a second.
            if (text == mLastText)
            {
                return;
            }

            mLastText = text;
            mConsole.WriteLine(text);
            UseFile(() => Append(text));
        }
    }

    public void Dispose()
    {
        lock (mLock)
        {
            mFile?.Dispose();
            mFile = null;
        }
    }

    private void Append(string text)
    {
        if (mFile?.BaseStream.Length > MostBytes)
        {
            StartFile();
        }

        mFile?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {text}");
    }

    private void StartFile()
    {
        Dispose();
        Directory.CreateDirectory(Path.GetDirectoryName(mPath) ?? ".");
        if (File.Exists(mPath))
        {
            File.Move(mPath, Path.ChangeExtension(mPath, ".old.log"), overwrite: true);
        }

        mFile = new StreamWriter(mPath) { AutoFlush = true };
    }

    private void UseFile(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            mFile = null;
            mConsole.WriteLine($"Warning: The log is not kept in a file. {failure.Message}");
        }
    }
}
