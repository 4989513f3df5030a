/*
 * Writes through LogFile into a temporary folder, once with more than it may keep and once with a
 * path it cannot use as a folder.
 */
using Korvane.Desktop.Hosting;

namespace Korvane.Desktop.Tests.Hosting;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("korvane-");

    public void Dispose() => mFolder.Delete(recursive: true);

    [Fact]
    public void AFloodOfLinesKeepsTheNewestInBoundedSpace()
    {
        // Closes the log before its files are measured and read.
        using (var log = new LogFile(mFolder.FullName, TextWriter.Null))
        {
            for (var line = 0; line < 3000; line++)
            {
                log.Write(new LogEntry(LogLevel.Info, $"{new string('x', 1000)} {line}"));
            }
        }

        // Adds up whatever files the log left, so older ones count towards the limit too.
        Assert.InRange(mFolder.GetFiles().Sum(file => file.Length), 1, 2.1 * LogFile.MostBytes);
        Assert.EndsWith(" 2999", File.ReadLines(Path.Combine(mFolder.FullName, "korvane.log")).Last());
    }

    [Fact]
    public void WithoutAWritableFolderTheConsoleStillGetsTheLog()
    {
        // A file in the folder's place defeats even a user whom permissions would not stop.
        var notAFolder = Path.Combine(mFolder.FullName, "file");
        File.WriteAllText(notAFolder, "");
        var console = new StringWriter();

        using var log = new LogFile(notAFolder, console);
        log.Write(new LogEntry(LogLevel.Info, "Still here"));

        Assert.Contains("Still here", console.ToString());
    }
}
