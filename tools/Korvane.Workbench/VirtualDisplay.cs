using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Korvane.Workbench;

/// <summary>An X server with no screen behind it, on a display number that nobody else has.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process mServer;

    public VirtualDisplay(int width = 1280, int height = 720)
    {
        // The server picks a free number, and prints it once it is ready for clients.
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        mServer = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        mServer.BeginErrorReadLine();
        Name = ":" + (mServer.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb opened no display."));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Gives this process a display to open windows on. Null when it already has one.</summary>
    public static VirtualDisplay? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        // The runtime keeps its own copy of the environment, which native libraries never see.
        var display = new VirtualDisplay();
        _ = SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        return display;
    }

    public void Dispose()
    {
        // Asked politely, the server removes its socket.
        const int Terminate = 15;
        _ = SendSignal(mServer.Id, Terminate);
        mServer.WaitForExit();
        mServer.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);
}
