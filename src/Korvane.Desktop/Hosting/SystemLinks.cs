using System.ComponentModel;
using System.Diagnostics;
using Korvane.Platform.Hosting;
using Raylib_cs;

namespace Korvane.Desktop.Hosting;

/// <summary>The game's ties to the rest of the desktop: the clipboard and the browser.</summary>
internal sealed class SystemLinks
{
    private string mClipboard = "";

    /// <summary>The address goes to the browser as one argument, never through a command line that a shell would read.</summary>
    public static void OpenInBrowser(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"No browser could be opened for {address}. {failure.Message}");
        }
    }

    /// <summary>After each poll of the window's events.</summary>
    public void SyncClipboard()
    {
        if (App.Clipboard != mClipboard)
        {
            Raylib.SetClipboardText(mClipboard = App.Clipboard);
        }
        else if (IsAboutToPaste())
        {
            App.Clipboard = mClipboard = Raylib.GetClipboardText_() ?? "";
        }
    }

    // Reading the clipboard waits for the program that owns it, so it is not done every frame.
    private static bool IsAboutToPaste() => Raylib.IsKeyPressed(KeyboardKey.LeftControl)
        || Raylib.IsKeyPressed(KeyboardKey.RightControl)
        || Raylib.IsKeyPressed(KeyboardKey.V);
}
