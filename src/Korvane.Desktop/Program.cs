using System.CommandLine;
using Korvane.Desktop.Hosting;

var dataFolder = new Option<DirectoryInfo>("--data-dir")
{
    Description = "Where the profile, ghosts, settings and log are kept.",
    HelpName = "folder",
    DefaultValueFactory = _ => new DirectoryInfo(WindowOptions.DefaultDataFolder),
};
var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen instead of opening a window." };

var play = new RootCommand("Korvane, an off-road rally and drift game.") { dataFolder, fullscreen };
play.SetAction(arguments => Play(new WindowOptions
{
    DataFolder = arguments.GetRequiredValue(dataFolder).FullName,
    Fullscreen = arguments.GetValue(fullscreen),
}));

// The game handles Ctrl+C itself, so that it can save.
return play.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

static int Play(WindowOptions options)
{
    try
    {
        using var window = new GameWindow(options);
        SceneLoader.LoadFirst();
        window.Run();
        return 0;
    }
    catch (InvalidDataException malformed)
    {
        Console.Error.WriteLine($"Korvane cannot start: {malformed.Message}");
        return 1;
    }
}
