/*
 * Plays a scene's music and interface sounds and keeps their volumes in step with the player's
 * settings. OnStart applies the stored levels; later changes come through SetMusicLevel and
 * SetSoundEffectLevel, which can also store them. The effect setter keeps a flag that the play
 * methods check before they start anything, so effects that are switched off are not started at
 * all. Stopping a looped sound does not depend on that flag.
 */
using Korvane.Game.Profile;
using Korvane.Platform.Audio;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>A scene's music and the sounds of its interface, at the player's two volume settings.</summary>
public sealed partial class SoundController : QELSingleManager<SoundController>, IMenuSoundInterface
{
    /// <summary>Effects are on from this level, and music above it.</summary>
    private const float QuietestLevel = 0.01f;

    /// <summary>
    /// The level in force, which is 0 while effects are off, even if the profile holds a small
    /// value above 0.
    /// </summary>
    private float mSoundEffectLevel;
    private float mMusicLevel;
    private bool mSoundEffectEnabled;

    /// <summary>Otherwise the music waits until its level is next set, as in a race it waits for the replay.</summary>
    public bool StartsWithMusic { get; init; } = true;

    public float MusicLevel => mMusicLevel;

    public void SetMusicLevel(float val, bool save)
    {
        if (save)
        {
            PlayerData.Instance.MusicLevel = val;
        }

        // Kept even when the scene has no music source, so MusicLevel still gives the level last
        // set.
        mMusicLevel = val;
        if (MenuBackGroundMusic is not null)
        {
            MenuBackGroundMusic.Volume = mMusicLevel * MenuBackGroundMusicLevel;
            SetMusicEnabledState(val > QuietestLevel, save);
        }
    }

    public void SetMusicEnabledState(bool enabled, bool save)
    {
        if (enabled)
        {
            // Music that is already playing is left alone, so moving the volume slider does not
            // start the track again.
            PlayIfIdle(MenuBackGroundMusic);
        }
        else
        {
            MenuBackGroundMusic?.Stop();
        }

        if (save)
        {
            PlayerData.Instance.MusicEnabled = enabled;
        }
    }

    public void SetSoundEffectLevel(float val, bool save)
    {
        // A level of 0.01 still counts as on. With 0.005 effects are off and each volume becomes
        // 0, yet the profile stores 0.005 as given.
        mSoundEffectEnabled = val >= QuietestLevel;
        mSoundEffectLevel = mSoundEffectEnabled ? val : 0;
        if (save)
        {
            PlayerData.Instance.SoundLevel = val;
            PlayerData.Instance.SoundEnabled = mSoundEffectEnabled;
        }

        foreach (var (source, share) in Effects)
        {
            // Writes the plain share for each effect, so a ticking volume set by
            // PlayLoopedTikTakSound is lost until its next call.
            source?.Volume = mSoundEffectLevel * share;
        }
    }

    public void PlayButtonSound() => Play(ButtonSoundEffect);

    public void PlayCashRegisterSound() => Play(CashRegisterSound);

    public void PlaySetupSound() => Play(VehicleSetupSound);

    public void PlayAchievementSound() => Play(AchievementSound);

    public void PlayGameOverTranstitionSound() => Play(GameOverTranstitionSound);

    public void PlayEngineSound() => Play(EngineSound);

    public void PlayCheckPointSound() => Play(CheckPointSound);

    public void PlayCreditsSound() => Play(CreditsSound);

    public void PlayCountDownSound() => Play(CountDownSound);

    public void PlayCountDownLastSound() => Play(CountDownLastSound);

    public void PlayImpactSound() => Play(ImpactSound);

    public void PlayCashSound(float time)
    {
        // Looped so that a short clip fills the whole time; PlayFor ends it.
        CashSound?.Loop = true;
        PlayFor(CashSound, time);
    }

    public void PlayGoldSound(float time) => PlayFor(CoinSound, time);

    public void PlayTypingSound(float time) => PlayFor(TypingSound, time);

    public void PlayCoinCountSound(bool play)
    {
        if (play)
        {
            CoinCountSound?.Loop = true;
            Play(CoinCountSound);
        }
        else
        {
            CoinCountSound?.Stop();
        }
    }

    public void PlayLoopedTikTakSound(bool play, float aVolume)
    {
        // Only starting is refused while effects are off. A call to stop goes on, so a loop begun
        // earlier can still be ended.
        if (TikTakSound is null || (play && !mSoundEffectEnabled))
        {
            return;
        }

        if (!play || aVolume == 0)
        {
            TikTakSound.Stop();
            return;
        }

        // May be called repeatedly to change the volume, since a loop that is running is not
        // started again. With level 0.8, share 1 and aVolume 0.5 the volume is 0.4.
        TikTakSound.Loop = true;
        PlayIfIdle(TikTakSound);
        if (aVolume > 0)
        {
            TikTakSound.Volume = mSoundEffectLevel * TikTakSoundLevel * aVolume;
        }
    }

    /// <summary>True if the sound was started; one that is still playing is left to finish.</summary>
    public bool PlayCarPassSound() => mSoundEffectEnabled && PlayIfIdle(CarPassSound);

    /// <inheritdoc cref="PlayCarPassSound"/>
    public bool PlayCarPassSound2() => mSoundEffectEnabled && PlayIfIdle(CarPassSound2);

    protected override void OnStart()
    {
        // Saving the level just read leaves it unchanged but brings the stored on and off flags
        // into line with it.
        SetMusicLevel(PlayerData.Instance.MusicLevel, save: true);
        SetSoundEffectLevel(PlayerData.Instance.SoundLevel, save: true);
        if (!StartsWithMusic)
        {
            // Has to follow SetMusicLevel, which may have started the music. It is not saved,
            // because the silence belongs to the scene and is not the player's choice.
            SetMusicEnabledState(false, save: false);
        }
    }

    private static bool PlayIfIdle(AudioSource? source)
    {
        // The pattern also catches null, so a missing source gives false, just as one that is
        // playing does.
        if (source is not { IsPlaying: false })
        {
            return false;
        }

        source.Play();
        return true;
    }

    private void Play(AudioSource? effect)
    {
        if (mSoundEffectEnabled)
        {
            effect?.Play();
        }
    }

    private void PlayFor(AudioSource? effect, float seconds)
    {
        // The null check is needed for the timer too, as effect.Stop is bound to the source here
        // and not when the time is up.
        if (mSoundEffectEnabled && effect is not null)
        {
            effect.Play();
            DelayedInvoke.GetNewInstance().InvokeLater(this, seconds, effect.Stop);
        }
    }
}
