using System.Diagnostics;
using System.Text.RegularExpressions;
using Korvane.Platform.Hosting;

namespace Korvane.Platform.Storage;

/// <summary>
/// Files in the player's data folder. A write is all or nothing, whenever the process dies. Any thread may write.
/// </summary>
public static partial class DataFiles
{
    private const int LongestName = 100;

    private static bool sReportedUnwritable;

    static DataFiles() => ProcessState.OnReset(() => (sReportedUnwritable, FoundUnwritable) = (false, null));

    /// <summary>Raised on the main thread for the first write of a run that fails.</summary>
    public static event Action? FoundUnwritable;

    /// <summary>Whether a name can stand for a file of its own: it cannot lead out of its folder, on any system.</summary>
    public static bool IsSafeName(string name) =>
        name.Length is > 0 and <= LongestName
        && name[0] != '.'
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');

    /// <summary>The full path of a file or folder in the data folder.</summary>
    public static string PathOf(params string[] names)
    {
        if (App.DataFolder.Length == 0)
        {
            throw new InvalidOperationException("There is no data folder until a host has started the game.");
        }

        return names.All(IsSafeName)
            ? Path.Combine([App.DataFolder, .. names])
            : throw new ArgumentException($"Not a plain file name: {string.Join('/', names)}", nameof(names));
    }

    /// <summary>Null when the file is missing or cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"Cannot read {path}: {failure.Message}");
            return null;
        }
    }

    /// <summary>False, with the old contents still in place, when the file cannot be written.</summary>
    /// <param name="previousCopy">Where to keep the contents that are being replaced.</param>
    public static bool Write(string path, byte[] contents, string? previousCopy = null) => Change(path, () =>
    {
        var temporary = $"{path}.korvane-{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = File.Create(temporary))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            if (previousCopy is not null && File.Exists(path))
            {
                File.Replace(temporary, path, previousCopy);
            }
            else
            {
                File.Move(temporary, path, overwrite: true);
            }
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // A full disk takes the write but not its end: what it did take is of no use to anyone.
            RemoveHalfWritten(temporary);
            throw;
        }
    });

    /// <summary>
    /// Adds a line to a journal. A full journal becomes "NAME.old", so the two never hold much over twice the limit.
    /// </summary>
    public static bool AppendLine(string path, string line, long limitInBytes) => Change(path, () =>
    {
        if (new FileInfo(path) is { Exists: true } journal && journal.Length >= limitInBytes)
        {
            File.Move(path, path + ".old", overwrite: true);
        }

        File.AppendAllText(path, line + "\n");
    });

    public static bool Delete(string path) => Change(path, () => File.Delete(path));

    /// <summary>Moves a damaged file out of the way, under a name that no earlier one has.</summary>
    public static bool SetAside(string path) => Change(path, () =>
    {
        var number = 1;
        while (File.Exists($"{path}.damaged-{number}"))
        {
            number++;
        }

        File.Move(path, $"{path}.damaged-{number}");
    });

    /// <summary>Removes the half-written files of a game that was killed. Those of one that is still running are left to it.</summary>
    internal static void RemoveLeftovers()
    {
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 1 };
        foreach (var path in Directory.Exists(App.DataFolder) ? Directory.GetFiles(App.DataFolder, "*.tmp", everywhere) : [])
        {
            if (LeftoverName().Match(Path.GetFileName(path)) is { Success: true } name && !IsRunning(int.Parse(name.Groups[1].Value)))
            {
                Delete(path);
            }
        }
    }

    internal static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    [GeneratedRegex(@"\.korvane-([0-9]{1,9})\.tmp$")]
    private static partial Regex LeftoverName();

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void RemoveHalfWritten(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // The next launch clears it away with the leftovers of a killed game.
            Log.Warning($"Cannot remove {temporary}: {failure.Message}");
        }
    }

    private static bool Change(string path, Action change)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            change();
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            if (!System.Threading.Interlocked.Exchange(ref sReportedUnwritable, true))
            {
                Log.Error($"Cannot write {path}, so progress may not be saved: {failure.Message}");
                MainThread.Post(() => FoundUnwritable?.Invoke());
            }

            return false;
        }
    }
}
