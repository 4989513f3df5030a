using Korvane.Platform.Audio;

namespace Korvane.Game.Race;

// The race's own sounds, and the switch for those of the car and the track.
public sealed partial class GameManager
{
    private const float SoundFadeOutTime = 0.5f;

    private AudioSource[] mTrackAudioSources = [];

    /// <summary>The objects that carry a track's ambient sounds. A scene may lack either.</summary>
    public static IReadOnlyList<string> TrackSoundNames { get; } = ["EnvSound", "EnvSound2"];

    private static void PlayCheckPointSound() => Sounds.PlayCheckPointSound();

    private static void PlayGameOverTranstitionSound() => Sounds.PlayGameOverTranstitionSound();

    internal static void PlayStartRaceTimerSound(int second)
    {
        if (second > 0)
        {
            Sounds.PlayCountDownSound();
        }
        else
        {
            Sounds.PlayCountDownLastSound();
        }
    }

    /// <summary>Stops the two loops that would otherwise go on through a pause or a scene's loading.</summary>
    private static void StopPersistantSoundsCanBeBUG()
    {
        Sounds.PlayCoinCountSound(false);
        Sounds.PlayLoopedTikTakSound(false, -1);
    }

    private void SetUpSound()
    {
        mTrackAudioSources = [.. TrackSoundNames.Select(name => World.FindByName(name)?.Get<AudioSource>()).OfType<AudioSource>()];
        foreach (var source in mTrackAudioSources)
        {
            source.Volume = Player.SoundLevel;
        }

        SetEnableTrackSoundState(Player.SoundEnabled);
        Sounds.SetMusicLevel(0, save: false);
        Sounds.SetSoundEffectLevel(Player.SoundLevel, save: true);
    }

    private void SetEnableTrackSoundState(bool on)
    {
        CarControls.SetSoundEnabled(on);
        EnvManager.Instance.SetSoundLevelSmoothly(on ? 1 : 0, on ? 0 : SoundFadeOutTime);
        foreach (var source in mTrackAudioSources)
        {
            if (!on)
            {
                source.Stop();
            }
            else if (!source.IsPlaying)
            {
                source.Play();
            }
        }
    }
}
