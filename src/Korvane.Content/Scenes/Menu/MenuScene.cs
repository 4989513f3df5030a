using System.Threading;
using Korvane.Content.Screens;
using Korvane.Content.Sounds;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Scenes;

/// <summary>The menu scene in the making, as each step of <see cref="MenuScene"/> sees it.</summary>
/// <param name="Menu">On no object yet: it comes last, so that its dialogs have started before it does.</param>
/// <param name="GarageObject">Carries the garage, and the autopilot that borrows its car.</param>
public sealed record MenuParts(Widget Ui, MenuManager Menu, MenuRefs Refs, SceneObject GarageObject, PreparedTrack Loop);

/// <summary>The menus and the garage, in front of a loop on which the player's car drives itself.</summary>
public static class MenuScene
{
    private const int BuildIndex = 1;

    /// <summary>A later dialog lies over an earlier one, and the back key closes them from the top.</summary>
    private static readonly Action<MenuParts>[] sSteps =
    [
        MenuLoop.Build,
        Workshop.Build,
        GarageScreen.Build,
        LuckyWheelScreen.Build,
        FriendCodeScreen.Build,
        DailyBonusScreen.Build,
        GiftsScreen.Build,
        GameServicesScreen.Build,
        RateUsScreen.Build,
        SettingsScreen.Build,
        CloudSaveScreen.Build,
        ExitScreen.Build,
    ];

    /// <summary>
    /// The loop for the next visit, shaped ahead behind the logo for the first. Each visit shapes its own, so that the renderer
    /// keeps the only copy of its meshes and none is held through the races between.
    /// </summary>
    private static Lazy<PreparedTrack> sNextLoop = NextLoop();

    public static void Install() => SceneLoader.Register(new SceneRecipe(GameLoader.MenuSceneName, BuildIndex, Prepare));

    /// <summary>Uses the wait behind the logo. Whatever fails here fails again, and is reported, when the menu loads.</summary>
    public static void PrepareAhead()
    {
        if (SceneLoader.UsesWorkerThread)
        {
            Task.Run(() =>
            {
                ModePoster.Prepare();
                ReadTrackPictures();
                _ = sNextLoop.Value;
            });
        }
    }

    private static Action Prepare(Action<float> reportProgress)
    {
        ModePoster.Prepare();
        reportProgress(0.3f);
        ReadTrackPictures();
        reportProgress(0.5f);
        var loop = Interlocked.Exchange(ref sNextLoop, NextLoop()).Value;
        return () => Build(loop);
    }

    private static void ReadTrackPictures() => Parallel.ForEach(TrackCatalogue.Tracks, track => TrackPictures.Of(track.MenuSpriteName));

    private static Lazy<PreparedTrack> NextLoop() => new(() => new PreparedTrack(Track.Load(Track.MenuKey)) { IsShownOnce = true });

    private static void Build(PreparedTrack loop)
    {
        var (managers, garage) = (new SceneObject("Managers"), new SceneObject("Garage"));
        var sounds = SceneSounds.Build(withMusic: true).Owner;
        var refs = managers.Add(new MenuRefs { IGarageImplementation = garage, IMenuSoundImplementation = sounds });
        var ui = UiRoot.Create();
        MessageBoxScreen.Build(ui);

        var scene = new MenuParts(ui, MenuScreens.Build(ui), refs, garage, loop);
        foreach (var step in sSteps)
        {
            step(scene);
        }

        managers.Add(scene.Menu);
        managers.Add(new MenuManagerConnector { MenuManager = scene.Menu, AvatarGuestTexture = GuestPicture.Picture });
    }
}
