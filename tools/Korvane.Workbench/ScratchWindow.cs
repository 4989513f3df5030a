using Korvane.Desktop.Hosting;

namespace Korvane.Workbench;

/// <summary>The game's real window, with a profile that is thrown away when it closes.</summary>
internal static class ScratchWindow
{
    public static void Run(Action loadScene)
    {
        var dataFolder = Directory.CreateTempSubdirectory("korvane-");
        using (var window = new GameWindow(new WindowOptions { DataFolder = dataFolder.FullName }))
        {
            loadScene();
            window.Run();
        }

        dataFolder.Delete(recursive: true);
    }
}
