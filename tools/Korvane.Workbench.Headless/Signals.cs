using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Korvane.Workbench.Headless;

public static class Signals
{
    private const int TerminateSignal = 15;

    /// <summary>Asks a process to end. Unlike <see cref="Process.Kill()"/>, this lets it tidy up.</summary>
    public static void Terminate(Process process) => _ = Send(process.Id, TerminateSignal);

    /// <summary>Ends this process now: no handler runs and no thread is waited for, so a hung one cannot hold it up.</summary>
    public static void ExitAtOnce(int code) => ExitProcess(code);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Send(int process, int signal);

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ExitProcess(int code);
}
