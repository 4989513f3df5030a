/*
 * Builds one "Sounds" object that carries the controller, with a child object and an AudioSource
 * of its own for each sound. The sources get only a clip and whether it loops; the levels go to
 * the controller beside them, so the balance is changed here and not in the recipes. The music's
 * source is built whether or not the scene starts with music, as withMusic is only passed on.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Audio;

namespace Korvane.Content.Sounds;

/// <summary>Gives a scene its <see cref="SoundController"/>, and sets the balance of the interface's sounds.</summary>
public static class SceneSounds
{
    /// <param name="withMusic">Whether the music plays from the scene's start.</param>
    public static SoundController Build(bool withMusic)
    {
        var owner = new SceneObject("Sounds");
        // The initializer runs before Add, so the children are already under the owner when the
        // controller joins it.
        return owner.Add(new SoundController
        {
            StartsWithMusic = withMusic,
            ButtonSoundEffect = Source(InterfaceClips.Button),
            ButtonSoundLevel = 0.36f,
            MenuBackGroundMusic = Source(MenuMusic.Clip, loop: true),
            MenuBackGroundMusicLevel = 0.6f,
            CashRegisterSound = Source(InterfaceClips.CashRegister),
            CashRegisterSoundLevel = 0.45f,
            VehicleSetupSound = Source(InterfaceClips.Setup),
            VehicleSetupSoundLevel = 0.5f,
            CashSound = Source(InterfaceClips.Cash),
            CashSoundLevel = 0.3f,
            CoinSound = Source(InterfaceClips.Coin),
            CoinSoundLevel = 0.3f,
            TypingSound = Source(InterfaceClips.Typing),
            TypingSoundLevel = 0.3f,
            AchievementSound = Source(InterfaceClips.Achievement),
            AchievementSoundLevel = 0.45f,
            GameOverTranstitionSound = Source(InterfaceClips.Transition),
            GameOverTranstitionSoundLevel = 0.3f,
            CoinCountSound = Source(InterfaceClips.CoinCount),
            CoinCountSoundLevel = 0.24f,
            CreditsSound = Source(InterfaceClips.Credits),
            CreditsSoundLevel = 0.45f,
            CheckPointSound = Source(InterfaceClips.CheckPoint),
            CheckPointSoundLevel = 0.5f,
            TikTakSound = Source(InterfaceClips.TikTak),
            TikTakSoundLevel = 0.55f,
            EngineSound = Source(InterfaceClips.Rev),
            EngineSoundLevel = 0.35f,
            CarPassSound = Source(InterfaceClips.CarPass),
            CarPassSoundLevel = 0.24f,
            CarPassSound2 = Source(InterfaceClips.CarPass2),
            CarPassSound2Level = 0.24f,
            CountDownSound = Source(InterfaceClips.CountDown),
            CountDownSoundLevel = 0.22f,
            CountDownLastSound = Source(InterfaceClips.CountDownLast),
            CountDownLastSoundLevel = 0.28f,
            ImpactSound = Source(InterfaceClips.Stamp),
            ImpactSoundLevel = 0.6f,
        });

        // Each call makes a new child named after its clip, so no two sounds share a source. Only
        // the menu's music asks to loop.
        AudioSource Source(AudioClip clip, bool loop = false) =>
            owner.AddChild(clip.Name).Add(new AudioSource { Clip = clip, Loop = loop });
    }
}
