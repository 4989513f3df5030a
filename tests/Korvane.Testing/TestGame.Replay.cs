using Korvane.Game.Ui;
using Korvane.Platform.Audio;

namespace Korvane.Testing;

public sealed partial class TestGame
{
    /// <summary>Runs a replay, with its music off, until a passing car comes out of the mixer.</summary>
    public void AwaitPassBySound()
    {
        const float audible = 0.02f;
        var (sounds, peak) = (SoundController.Instance, 0f);
        Mixer.Mixed += Listen;
        RunUntil(IsPassHeard, withinSeconds: 30, "a passing car is heard");
        Mixer.Mixed -= Listen;

        bool IsPassHeard()
        {
            sounds.SetMusicEnabledState(false, save: false);
            return peak > audible && (IsSounding(sounds.CarPassSound) || IsSounding(sounds.CarPassSound2));
        }

        // Half a second in, by when the music has died away.
        static bool IsSounding(AudioSource? source) => source is { IsPlaying: true, Volume: > audible, Time: > 0.5f };

        void Listen(ReadOnlySpan<float> block)
        {
            peak = 0;
            foreach (var sample in block)
            {
                peak = MathF.Max(peak, MathF.Abs(sample));
            }
        }
    }
}
