using Korvane.Content.Cars;
using Korvane.Content.Scenes;
using Korvane.Content.Screens;
using Korvane.Platform.Rooms;
using Korvane.Relay;

namespace Korvane.Content;

/// <summary>
/// Makes the game's scenes, cars, services and relay known to the platform. Every host calls it at the start of a run.
/// </summary>
public static class GameContent
{
    public static void Install()
    {
        ServiceScreens.Install();
        GameLayers.Install();
        CarBuilder.Install();
        StartUpScene.Install();
        MenuScene.Install();
        RaceScene.Install();
        RelayAddress.HostLocally = address => RelayServer.TryStart(address);
    }
}
