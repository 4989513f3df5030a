using Korvane.Content.Cars;
using Korvane.Content.Scenes;
using Korvane.Content.Screens;

namespace Korvane.Content;

/// <summary>Makes the game's scenes, cars and services known to the platform. Every host calls it at the start of a run.</summary>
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
    }
}
