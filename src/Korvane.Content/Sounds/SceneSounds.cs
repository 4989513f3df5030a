using Korvane.Game.Ui;

namespace Korvane.Content.Sounds;

/// <summary>Gives a scene its <see cref="SoundController"/>.</summary>
public static class SceneSounds
{
    public static SoundController Build(bool withMusic = false) => new SceneObject("Sounds").Add(new SoundController());
}
