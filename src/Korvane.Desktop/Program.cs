using System.CommandLine;
using Korvane.Desktop.Hosting;

var dataFolder = new Option<string>("--data-dir")
{
    Description = "Where the profile, ghosts, settings and log are kept.",
    HelpName = "folder",
    DefaultValueFactory = _ => WindowOptions.DefaultDataFolder,
};
var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen instead of opening a window." };

var play = new RootCommand("Korvane, an off-road rally and drift game.") { dataFolder, fullscreen };
play.SetAction(arguments =>
{
    using var window = new GameWindow(new WindowOptions
    {
        DataFolder = Path.GetFullPath(arguments.GetRequiredValue(dataFolder)),
        Fullscreen = arguments.GetValue(fullscreen),
    });
    SceneLoader.LoadFirst();
    window.Run();
});

// The game handles Ctrl+C itself, so that it can save.
return play.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
