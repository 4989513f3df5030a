namespace Korvane.Game.Ui;

/// <summary>The music and the sounds of the menus. Levels run from 0 to 1, and times are real seconds.</summary>
public interface IMenuSoundInterface
{
    float MusicLevel { get; }

    /// <param name="save">Also stores the level in the player's settings.</param>
    void SetMusicLevel(float val, bool save);

    /// <param name="save">Also stores the level in the player's settings.</param>
    void SetSoundEffectLevel(float val, bool save);

    void PlayButtonSound();

    void PlayCashRegisterSound();

    void PlayCreditsSound();

    void PlaySetupSound();

    void PlayCashSound(float time);

    void PlayGoldSound(float time);

    void PlayTypingSound(float time);

    void PlayAchievementSound();

    /// <param name="aVolume">A share of the effect level; a negative one leaves the volume as it is.</param>
    void PlayLoopedTikTakSound(bool play, float aVolume);
}
