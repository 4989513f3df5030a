using System.Diagnostics;
using Korvane.Testing.Online;

namespace Korvane.Workbench.Online;

/// <summary>One of the project's programs in a process of its own, spoken to in lines. Disposing of it kills it without warning.</summary>
internal sealed class ChildProgram : IDisposable
{
    private readonly Process mProcess;
    private readonly Task<string> mErrors;

    public ChildProgram(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, $"{program}.dll"), .. arguments]);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        mProcess = Process.Start(start) ?? throw new IOException($"{program} did not start.");
        mErrors = mProcess.StandardError.ReadToEndAsync();
    }

    public bool IsRunning => !mProcess.HasExited;

    /// <summary>The relay as an operator runs it, on a free port of loopback.</summary>
    /// <param name="exemptLoopback">For a trial that brings more connections than one address may hold.</param>
    public static async Task<(ChildProgram Relay, int Port)> StartRelay(bool exemptLoopback = false)
    {
        var relay = new ChildProgram("Korvane.Relay", ["--listen", "127.0.0.1:0", .. exemptLoopback ? ["--exempt-loopback"] : Array.Empty<string>()]);

        // "Listening on 127.0.0.1:PORT. ..."
        var port = (await relay.ReadLine()).Split(':')[1].Split('.')[0];
        return (relay, int.Parse(port));
    }

    public void WriteLine(string line) => mProcess.StandardInput.WriteLine(line);

    public async Task<string> ReadLine() => await mProcess.StandardOutput.ReadLineAsync().WaitAsync(2 * OnlineHands.Patience)
        ?? throw new IOException($"The program has ended: {await mErrors}");

    public void Dispose()
    {
        mProcess.Kill();
        mProcess.WaitForExit();
    }
}
