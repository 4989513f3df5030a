using Korvane.Platform.Input;
using Korvane.Platform.Web;

namespace Korvane.Platform.Hosting;

/// <summary>Which family of store and services the game behaves as on.</summary>
public enum PlatformKind
{
    Android,
    Ios,
    Standalone,
}

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
    public const string Version = "1.0.0";

    static App() => ProcessState.OnReset(() =>
    {
        (Kind, HasFocus, IsQuitting, Clipboard, DataFolder) = (PlatformKind.Android, true, false, "", "");
        (Stopping, OpeningAddress, FocusChanged) = (null, null, null);
        InstalledApps.Clear();
    });

    /// <summary>The run is ending and its objects are gone: the last moment to save.</summary>
    public static event Action? Stopping;

    /// <summary>The host opens the address in the player's browser.</summary>
    public static event Action<Uri>? OpeningAddress;

    public static event Action<bool>? FocusChanged;

    /// <summary>The desktop has local services for the whole of the Android branch, so that is the one it takes.</summary>
    public static PlatformKind Kind { get; set; } = PlatformKind.Android;

    /// <summary>Where everything of this player's is kept.</summary>
    public static string DataFolder { get; internal set; } = "";

    /// <summary>The package ids of the other apps on the device. A desktop has none.</summary>
    public static HashSet<string> InstalledApps { get; } = [];

    public static bool HasFocus { get; private set; } = true;

    public static bool IsQuitting { get; private set; }

    /// <summary>The window keeps this in step with the system's clipboard.</summary>
    public static string Clipboard { get; set; } = "";

    /// <summary>The host ends the run after this frame.</summary>
    public static void Quit() => IsQuitting = true;

    /// <summary>Anything but an http(s) address, the empty text included, opens nothing.</summary>
    public static void OpenAddress(string address)
    {
        if (WebAddress.TryParse(address, out var uri))
        {
            OpeningAddress?.Invoke(uri);
        }
    }

    /// <summary>For the host, between frames. Losing focus is the application's pause.</summary>
    public static void SetFocus(bool focused)
    {
        if (focused == HasFocus)
        {
            return;
        }

        HasFocus = focused;
        if (!focused)
        {
            InputFeed.ReleaseEverything();
        }

        HookRunner.Run(Hook.ApplicationPause);
        FocusChanged?.Invoke(focused);
    }

    internal static void RaiseStopping() => Log.Guard(Stopping, "shutting down");
}
