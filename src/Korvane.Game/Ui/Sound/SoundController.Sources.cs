/*
 * Holds the audio sources that a scene hands to the controller, and gathers the effects into one
 * table. SetSoundEffectLevel walks that table to set each volume, while the play methods use the
 * properties directly. A new effect therefore needs its pair of properties and a row in Effects;
 * without the row it would play, but its volume would not follow the player's level.
 */
using Korvane.Platform.Audio;

namespace Korvane.Game.Ui;

// Each source comes with its share, 0 to 1, of the player's level. A source that is not set is simply never heard.
public sealed partial class SoundController
{
    /// <summary>
    /// Multiplied by the music level and not the effect level, which is why the music has no row in
    /// Effects: level 0.5 with share 0.8 plays at 0.4.
    /// </summary>
    public float MenuBackGroundMusicLevel { get; init; } = 1;
    public AudioSource? MenuBackGroundMusic { get; init; }

    public float ButtonSoundLevel { get; init; } = 1;
    public AudioSource? ButtonSoundEffect { get; init; }

    public float CashRegisterSoundLevel { get; init; } = 1;
    public AudioSource? CashRegisterSound { get; init; }

    public float VehicleSetupSoundLevel { get; init; } = 1;
    public AudioSource? VehicleSetupSound { get; init; }

    public float CashSoundLevel { get; init; } = 1;
    public AudioSource? CashSound { get; init; }

    /// <summary>
    /// Played by PlayGoldSound.
    /// </summary>
    public float CoinSoundLevel { get; init; } = 1;
    public AudioSource? CoinSound { get; init; }

    public float TypingSoundLevel { get; init; } = 1;
    public AudioSource? TypingSound { get; init; }

    public float AchievementSoundLevel { get; init; } = 1;
    public AudioSource? AchievementSound { get; init; }

    public float GameOverTranstitionSoundLevel { get; init; } = 1;
    public AudioSource? GameOverTranstitionSound { get; init; }

    /// <summary>
    /// Loops from PlayCoinCountSound(true) until the call with false.
    /// </summary>
    public float CoinCountSoundLevel { get; init; } = 1;
    public AudioSource? CoinCountSound { get; init; }

    public float CreditsSoundLevel { get; init; } = 1;
    public AudioSource? CreditsSound { get; init; }

    public float CheckPointSoundLevel { get; init; } = 1;
    public AudioSource? CheckPointSound { get; init; }

    /// <summary>
    /// PlayLoopedTikTakSound can scale this further by the volume that it is given.
    /// </summary>
    public float TikTakSoundLevel { get; init; } = 1;
    public AudioSource? TikTakSound { get; init; }

    public float EngineSoundLevel { get; init; } = 1;
    public AudioSource? EngineSound { get; init; }

    public float CarPassSoundLevel { get; init; } = 1;
    public AudioSource? CarPassSound { get; init; }

    /// <summary>
    /// A source of its own, so it can start while the first passing sound is still playing.
    /// </summary>
    public float CarPassSound2Level { get; init; } = 1;
    public AudioSource? CarPassSound2 { get; init; }

    public float CountDownSoundLevel { get; init; } = 1;
    public AudioSource? CountDownSound { get; init; }

    public float CountDownLastSoundLevel { get; init; } = 1;
    public AudioSource? CountDownLastSound { get; init; }

    public float ImpactSoundLevel { get; init; } = 1;
    public AudioSource? ImpactSound { get; init; }

    /// <summary>
    /// Built on first use and then kept. The properties can only be set during initialisation, so
    /// the copies in the table stay true. Sources that are not set keep their rows as null, and the
    /// loop over the table has to skip them.
    /// </summary>
    private (AudioSource? Source, float Share)[] Effects => field ??=
    [
        (ButtonSoundEffect, ButtonSoundLevel),
        (CashRegisterSound, CashRegisterSoundLevel),
        (VehicleSetupSound, VehicleSetupSoundLevel),
        (CashSound, CashSoundLevel),
        (CoinSound, CoinSoundLevel),
        (TypingSound, TypingSoundLevel),
        (AchievementSound, AchievementSoundLevel),
        (GameOverTranstitionSound, GameOverTranstitionSoundLevel),
        (CoinCountSound, CoinCountSoundLevel),
        (CreditsSound, CreditsSoundLevel),
        (CheckPointSound, CheckPointSoundLevel),
        (TikTakSound, TikTakSoundLevel),
        (EngineSound, EngineSoundLevel),
        (CarPassSound, CarPassSoundLevel),
        (CarPassSound2, CarPassSound2Level),
        (CountDownSound, CountDownSoundLevel),
        (CountDownLastSound, CountDownLastSoundLevel),
        (ImpactSound, ImpactSoundLevel),
    ];
}
