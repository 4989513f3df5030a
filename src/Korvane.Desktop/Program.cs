/*
 * Turns the command line into window options and a relay address, then hands both to Play, which
 * opens the window, loads the first scene and runs the game until its loop returns. Play's result
 * is 0 after a normal run and 1 when malformed data stops it.
 */
using System.CommandLine;
using Korvane.Desktop.Hosting;
using Korvane.Platform.Rooms;
using Korvane.Platform.Storage;

var dataFolder = new Option<DirectoryInfo>("--data-dir")
{
    Description = "Where the profile, ghosts, settings and log are kept.",
    HelpName = "folder",
    DefaultValueFactory = _ => new DirectoryInfo(WindowOptions.DefaultDataFolder),
};
var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen instead of opening a window." };

var relay = new Option<string>("--relay")
{
    Description = "The relay through which online races meet. Without one, they meet on this machine.",
    HelpName = "HOST:PORT",
};
relay.Validators.Add(result =>
{
    if (!RelayAddress.TryParse(result.GetValueOrDefault<string>(), out _, out _))
    {
        result.AddError("--relay takes a host and a port, such as 192.168.1.20:47810.");
    }
});

var play = new RootCommand("Korvane, an off-road rally and drift game.") { dataFolder, fullscreen, relay };
play.SetAction(arguments => Play(new WindowOptions
{
    DataFolder = arguments.GetRequiredValue(dataFolder).FullName,
    Fullscreen = arguments.GetValue(fullscreen),
}, arguments.GetValue(relay)));

// The game handles Ctrl+C itself, so that it can save.
return play.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

static int Play(WindowOptions options, string? relay)
{
    try
    {
        using var window = new GameWindow(options);
        // Done before the first scene loads, so that it already finds the command line's relay.
        // Without --relay the argument is null, and the address in the settings stays.
        Settings.Current = Settings.Current with { RelayAddress = relay ?? Settings.Current.RelayAddress };
        SceneLoader.LoadFirst();
        window.Run();
        return 0;
    }
    catch (InvalidDataException malformed)
    {
        // The using declaration has already disposed of the window by the time this runs.
        Console.Error.WriteLine($"Korvane cannot run: {malformed.Message}");
        return 1;
    }
}
