using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Korvane.Desktop.Hosting;
using Korvane.Platform.Graphics;
using Korvane.Workbench.Headless;

namespace Korvane.Desktop.Tests;

/// <summary>The game as a player starts it: a process of its own, on a virtual display of its own, worked with real events.</summary>
public sealed class RealGame : IDisposable
{
    public const string Game = "Korvane.Desktop";

    private static readonly TimeSpan sPatience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("korvane-");
    private readonly ConcurrentQueue<string> mOutput = new();
    private readonly VirtualDisplay mDisplay;
    private Process? mProcess;

    /// <summary>Starts the display. Put files in <see cref="DataFolder"/> if need be, then call <see cref="Launch"/>.</summary>
    public RealGame()
    {
        mDisplay = new VirtualDisplay(pictureFolder: mFolder.FullName);
        DataFolder = mFolder.CreateSubdirectory("data").FullName;
        Variables = new() { ["DISPLAY"] = mDisplay.Name };
    }

    public string DataFolder { get; }

    /// <summary>Set in the game's environment.</summary>
    public Dictionary<string, string> Variables { get; }

    /// <summary>The lines of standard output and standard error so far.</summary>
    public IReadOnlyCollection<string> Output => mOutput;

    private Process Running => mProcess ?? throw new InvalidOperationException("The game has not been launched.");

    private string Window => field ??= Xdotool("search", "--sync", "--onlyvisible", "--name", "^Korvane$");

    public void Launch(params string[] options) => LaunchProgram(Game, ["--data-dir", DataFolder, .. options]);

    /// <summary>In place of a launch, for a test that looks inside the game. The test steps the window itself.</summary>
    public GameWindow OpenInThisProcess()
    {
        mDisplay.UseInThisProcess();
        return new GameWindow(new WindowOptions { DataFolder = DataFolder });
    }

    public void LaunchProgram(string program, params string[] arguments)
    {
        mProcess = Start("dotnet", [Path.Combine(AppContext.BaseDirectory, $"{program}.dll"), .. arguments]);
        mProcess.OutputDataReceived += Note;
        mProcess.ErrorDataReceived += Note;
        mProcess.BeginOutputReadLine();
        mProcess.BeginErrorReadLine();
    }

    /// <param name="key">An X key name, such as "Up", "Escape" or "q".</param>
    public void Hold(string key) => Xdotool("windowfocus", "--sync", Window, "keydown", key);

    public void Release(string key) => Xdotool("keyup", key);

    public void Tap(string key) => Xdotool("windowfocus", "--sync", Window, "key", key);

    /// <summary>Puts the mouse button down, in pixels from the window's top left corner.</summary>
    public void PressAt(int x, int y) => Xdotool("mousemove", "--window", Window, $"{x}", $"{y}", "mousedown", "1");

    public void ReleasePointer() => Xdotool("mouseup", "1");

    /// <summary>Down and up at once, like a tap on a touchpad.</summary>
    public void Click(int x, int y) => Xdotool("mousemove", "--window", Window, $"{x}", $"{y}", "click", "1");

    public void Resize(int width, int height) =>
        Xdotool("windowmove", Window, "0", "0", "windowsize", "--sync", Window, $"{width}", $"{height}");

    /// <summary>The whole display, which the window fills at first.</summary>
    public Picture Screenshot()
    {
        // The server keeps its screen in an XWD file: a header, a colour table, then blue, green, red and a spare byte a pixel.
        const int BytesPerColour = 12;
        var file = File.ReadAllBytes(Path.Combine(mFolder.FullName, "Xvfb_screen0"));
        var picture = new Picture(width: Header(4), height: Header(5));
        var pixels = file.AsSpan(Header(0) + Header(19) * BytesPerColour);
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            picture.Pixels[i] = Colour.Hex(BinaryPrimitives.ReadUInt32LittleEndian(pixels[(4 * i)..])).Packed;
        }

        return picture;

        int Header(int word) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4 * word));
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); System.Threading.Thread.Sleep(50))
        {
            var hopeless = mProcess is { HasExited: true } || clock.Elapsed > sPatience;
            Assert.False(hopeless, $"Still false: {what}\n{string.Join('\n', Output)}");
        }
    }

    /// <summary>Asks the game to end, as the system does at shutdown, and returns its exit code.</summary>
    public int Terminate()
    {
        Signals.Terminate(Running);
        return WaitForExit();
    }

    public int WaitForExit()
    {
        Assert.True(Running.WaitForExit(sPatience), "The game did not end.");

        // Only the wait without a limit also waits for the last of the output.
        Running.WaitForExit();
        return Running.ExitCode;
    }

    public void Dispose()
    {
        mProcess?.Kill();
        mProcess?.WaitForExit();
        mProcess?.Dispose();
        mDisplay.Dispose();
        mFolder.Delete(recursive: true);
    }

    private void Note(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
        {
            mOutput.Enqueue(line.Data);
        }
    }

    private string Xdotool(params string[] arguments)
    {
        using var tool = Start("xdotool", arguments);
        if (!tool.WaitForExit(sPatience))
        {
            tool.Kill();
            tool.WaitForExit();
        }

        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed: {tool.StandardError.ReadToEnd()}");
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    private Process Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in Variables)
        {
            start.Environment[name] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
