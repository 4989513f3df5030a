/*
 * Checks that the menu, a race, a pause and single effects are as loud as the profile's sound
 * settings ask. Listen records the mix for a while and returns its level, and the tests of single
 * effects read IsPlaying from the shared SoundController instead. Levels are written to PlayerData
 * before a scene opens, or passed to SoundController, which also saves them.
 */
using Korvane.Content.Scenes;
using Korvane.Content.Screens;
using Korvane.Content.Sounds;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Audio;
using Korvane.Platform.Hosting;
using Korvane.Testing;
using Korvane.Testing.Racing;
using Korvane.Testing.Sounds;
using QELRallyController;

namespace Korvane.Content.Tests.Sounds;

public sealed class SceneSoundTests : GameTest
{
    private static readonly RaceChoice sRace = RaceChoice.Survival(TrackCatalogue.Tracks[0].Key);

    private static SoundController Sounds => SoundController.Instance;

    [Fact]
    public void TheMenusMusicFollowsItsOwnSetting()
    {
        // With the effects at zero, whatever is heard is the music.
        PlayerData.Instance.SoundLevel = 0;
        Game.OpenMenu();
        Assert.InRange(Listen(seconds: 1), 0.04f, 0.2f);

        Sounds.SetMusicLevel(0.01f, save: true);
        Game.RunFrames(1);

        // A level of 0.01 already counts as off: the mix is silent and the profile says that music
        // is disabled.
        Assert.Equal((0, false), (Listen(seconds: 0.2), PlayerData.Instance.MusicEnabled));
    }

    [Fact]
    public void ARaceIsAsLoudAsTheEffectsSettingAndHasNoMusicEvenWhileItLoads()
    {
        PlayerData.Instance.SoundLevel = 0;
        // The recorder is running before the race starts, so it also hears the frames that pass
        // during loading.
        using (var recorder = new MixRecorder())
        {
            Game.StartRace(sRace);
            Assert.Equal(0, recorder.ToClip().Peak());
        }

        // The music setting is still at its full level, so the silence above was not due to it.
        Assert.Equal(1, PlayerData.Instance.MusicLevel);
        // Each level is taken from a race started anew, so both cover the same two seconds. Half
        // the setting must give about half the level.
        Assert.InRange(IdlingLevelAt(0.5f) / IdlingLevelAt(1), 0.45f, 0.55f);

        float IdlingLevelAt(float setting)
        {
            Sounds.SetSoundEffectLevel(setting, save: true);
            Game.StartRace(sRace);
            return Listen(seconds: 2);
        }
    }

    [Fact]
    public void APauseSilencesTheRaceUntilItGoesOn()
    {
        var race = Game.StartRace(sRace);
        Game.HireDriver();
        Game.RunSeconds(4);

        Game.Click("pause");
        Game.RunSeconds(2);
        Assert.Equal(0, Listen(seconds: 0.5));

        Game.Click("RESUME");
        Game.RunUntil(() => race.PlayerVehicle?.Require<WheelSound>().RollSounds[0].IsPlaying == true);
        Assert.InRange(Listen(seconds: 0.5), 0.05f, 0.3f);
    }

    [Fact]
    public void TimedAndLoopedEffectsStopInRealTimeAndAllAreMuteBelowTheQuietestLevel()
    {
        Game.LoadScene(() => SceneSounds.Build(withMusic: false));
        // At this scale 1.9 seconds advance game time by only 0.000019, so an effect timed by game
        // time would not end within the test. The cash sound of 2 seconds must play at 1.9 and be
        // over at 2.1.
        Clock.Scale = 0.00001f;
        Sounds.PlayCashSound(2);
        Sounds.PlayLoopedTikTakSound(true, -1);
        Game.RunSeconds(1.9);
        Assert.True(Sounds.CashSound?.IsPlaying);
        // The second call comes while the first sound has just begun, and must report that it
        // played nothing.
        Assert.Equal((true, false), (Sounds.PlayCarPassSound(), Sounds.PlayCarPassSound()));
        Game.RunSeconds(0.2);
        Assert.Equal((false, true), (Sounds.CashSound?.IsPlaying, Sounds.TikTakSound?.IsPlaying));

        Sounds.SetSoundEffectLevel(0.005f, save: true);
        // Stopping a loop must work even when the effects are already mute.
        Sounds.PlayLoopedTikTakSound(false, -1);
        Sounds.PlayButtonSound();

        Assert.Equal((false, false, false), (Sounds.TikTakSound?.IsPlaying, Sounds.ButtonSoundEffect?.IsPlaying, Sounds.PlayCarPassSound2()));
        Assert.Equal((0.005f, false), (PlayerData.Instance.SoundLevel, PlayerData.Instance.SoundEnabled));
    }

    [Fact]
    public void TheServiceScreensButtonsClick()
    {
        Game.LoadScene(() => SceneSounds.Build(withMusic: false));
        new ServiceScreens().AskConsent(_ => { });

        Game.ClickWhenShown("ALLOW");

        Assert.True(Sounds.ButtonSoundEffect?.IsPlaying);
    }

    private float Listen(double seconds)
    {
        using var recorder = new MixRecorder();
        Game.RunSeconds(seconds);
        return recorder.ToClip().Level();
    }
}
