using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korvane.Platform.Hosting;
using Raylib_cs;

namespace Korvane.Desktop.Hosting;

/// <summary>The native window and its OpenGL context. There is one at a time.</summary>
public sealed unsafe class Display : IDisposable
{
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;
    private const string NoOpenGl = "the graphics driver does not offer OpenGL 3.3";

    private static readonly (string Start, string Reason)[] sFatalWarnings =
    [
        ("GLFW: Failed to initialize GLFW", "no display was found"),
        ("GLFW: Failed to initialize Window", NoOpenGl),
        ("GLFW: Error: 65542", NoOpenGl), // no OpenGL at all
        ("GLFW: Error: 65543", NoOpenGl), // too old a version
        ("GLFW: Error: 65545", NoOpenGl), // no usable pixel format
    ];

    private Display()
    {
    }

    public static Display Open(bool fullscreen, bool waitsForScreen)
    {
        var display = Create(ConfigFlags.ResizableWindow | (waitsForScreen ? ConfigFlags.VSyncHint : 0));

        // Raylib keeps the flags of an earlier window in the same process.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        WindowIcon.Show();
        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        return display;
    }

    /// <summary>A context to draw off screen with.</summary>
    public static Display OpenHidden() => Create(ConfigFlags.HiddenWindow);

    public void Dispose() => Raylib.CloseWindow();

    private static Display Create(ConfigFlags flags)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibWarning);

        // Without AlwaysRun, polling blocks while the window is minimised, and an online opponent would time out.
        Raylib.SetConfigFlags(flags | ConfigFlags.AlwaysRunWindow);
        SoftwareRasteriser.LeaveRoomForTheGame();
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "Korvane");
        Raylib.SetExitKey(KeyboardKey.Null);
        return new Display();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (Raylib.IsWindowReady())
        {
            Log.Warning(warning);
            return;
        }

        // Raylib carries on after it has failed to open a window, and crashes. Its warning is the only place to stop.
        foreach (var (start, reason) in sFatalWarnings)
        {
            if (warning.StartsWith(start, StringComparison.Ordinal))
            {
                Console.Error.WriteLine($"Korvane cannot open its window: {reason}.");
                Environment.Exit(1);
            }
        }
    }
}
