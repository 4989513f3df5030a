using System.Diagnostics;
using System.Runtime.InteropServices;
using Korvane.Platform.Hosting;

namespace Korvane.Workbench.Headless;

/// <summary>An X server with no screen behind it, on a display number that nobody else has.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process mServer;

    /// <param name="pictureFolder">Where the server keeps what is on its screen, in the file Xvfb_screen0.</param>
    public VirtualDisplay(string? pictureFolder = null)
    {
        string[] screen = ["-screen", "0", $"{Screen.DefaultWidth}x{Screen.DefaultHeight}x24"];
        string[] picture = pictureFolder is null ? [] : ["-fbdir", pictureFolder];

        // The server picks a free number, and prints it once it is ready for clients.
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-noreset", .. screen, .. picture])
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

        var display = new VirtualDisplay();
        display.UseInThisProcess();
        return display;
    }

    /// <summary>Until it is disposed of, this process opens its windows here.</summary>
    public void UseInThisProcess()
    {
        // The runtime keeps its own copy of the environment, which native libraries never see.
        _ = SetNativeVariable("DISPLAY", Name, overwrite: 1);
    }

    /// <summary>The programs that this process starts from now on open their windows here.</summary>
    public void UseInChildProcesses() => Environment.SetEnvironmentVariable("DISPLAY", Name);

    public void Dispose()
    {
        _ = SetNativeVariable("DISPLAY", Environment.GetEnvironmentVariable("DISPLAY") ?? "", overwrite: 1);
        Signals.Terminate(mServer);
        mServer.WaitForExit();
        mServer.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
