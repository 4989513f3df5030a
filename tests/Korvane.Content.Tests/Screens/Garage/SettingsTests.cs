/*
 * Checks that choices made in the settings dialog reach the race, last through a restart where
 * they should, and are corrected when stored out of range. OpenSettings and StartRace are the two
 * ends of most tests: change something in the dialog, then look at the car, the picture or the
 * sound in a survival race. Player and Game keep their state between the steps of one test, so a
 * later race starts with the settings of an earlier one.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Presentation;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Audio;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Storage;
using Korvane.Platform.Widgets;
using Korvane.Testing.Racing;
using QELRallyController;

namespace Korvane.Content.Tests.Screens;

public sealed class SettingsTests : GarageTest
{
    private static RaceChoice Survival => RaceChoice.Survival(PlayerData.DefaultTrack);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePictureAndSoundSettingsHoldInTheNextRaceAfterARestart(bool changed)
    {
        OpenSettings();
        if (changed)
        {
            Click("Real-time shadows", "Dust and smoke", "Skid marks", "Frame rate meter", "Speed in", "MPH");
            Game.Slide("Draw distance", 1);
            Game.Slide("Effects", 0);
        }

        // The restart makes the race depend on what was stored, not on what the dialog left in
        // memory.
        Game.Restart();
        var car = StartRace();
        Game.RunSeconds(2);
        // The car first gathers speed, then turns with Q held, so that with the default settings
        // there is dust, marks and sound to find.
        Game.Hold(Key.Right);
        Game.Hold(Key.Q);
        using var heard = new MixRecorder();
        Game.RunSeconds(0.4);

        Assert.Equal(!changed, Quality.Current.HasShadows);
        Assert.Equal(!changed, World.FindAll<ParticleSystem>().Any(dust => !dust.Particles.IsEmpty));
        Assert.Equal(!changed, World.FindAll<TireMarksRenderer>().Any(marks => marks.Meshes.Any(mesh => mesh.TriangleCount > 0)));
        // Silence means that each recorded sample is exactly zero, so other sound in the mix would
        // fail the changed case as well.
        Assert.Equal(!changed, heard.ToClip().Samples.ToArray().Any(sample => sample != 0));
        Assert.Equal(changed ? 1.5f : 1, Camera.Main?.DistanceMultiplier ?? 0, 0.01f);
        Assert.Equal(changed, Game.Shows("FPS"));

        var dial = WidgetProbe.VisibleTexts().ToList();
        // The number on the dial is the text just before its unit.
        var shown = float.Parse(dial[dial.IndexOf(changed ? "MPH" : "KM/H") - 1]);
        // In miles the expected figure is divided by 1.609, so 100 km/h reads about 62; a
        // difference of 2 is allowed.
        Assert.Equal(car.Speed * VehicleIOManager.ShownSpeedFactor / (changed ? 1.609f : 1), shown, 2f);
    }

    /// <summary>
    /// Modes 0 and 1 steer by buttons, 2 and 3 by tilt, and the odd ones leave the throttle to the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(0, "BUTTONS", true)]
    [InlineData(1, "BUTTONS", false)]
    [InlineData(2, "TILT (STICK)", true)]
    [InlineData(3, "TILT (STICK)", false)]
    public void TheControlSchemeHoldsInTheNextRace(int scheme, string steering, bool automaticThrottle)
    {
        var dialog = OpenSettings();
        // Automatic throttle is on by default, so it is clicked only to switch it off.
        Click(automaticThrottle ? [] : ["Automatic throttle"]);
        Click("Steering", steering);
        Assert.Same(dialog.Controllers[scheme], Assert.Single(dialog.Controllers, preview => preview.IsVisible));

        var car = StartRace();
        // Enough for the tilt, too little to count as a key.
        InputFeed.MoveStick(new Vector2(0.3f, 0));
        Game.RunSeconds(1.5);

        // No key is held, so speed can come only from the automatic throttle, and steering only
        // from the stick in a tilt mode.
        Assert.Equal((automaticThrottle, steering != "BUTTONS"), (car.Speed > 10, car.Steer > 0.01f));
    }

    [Fact]
    public void SensitivityAndCalibrationChangeHowFarATiltSteers()
    {
        var lean = new Vector2(0.4f, 0);
        Player.ControllerMode = 3;
        var usual = SteerAfter(() => { });
        // The slider keeps this value for the third run, which is why the calibrated result is
        // compared with the sensitive one and not with the usual one.
        var sensitive = SteerAfter(() => Game.Slide("Sensitivity", 1));
        var calibrated = SteerAfter(() =>
        {
            // Calibrating while the stick is leaning makes that lean the neutral position, so the
            // same lean steers less in the race that follows. The message gives way to the usual
            // text within 0.6 seconds.
            InputFeed.MoveStick(lean);
            Click("CALIBRATE", "Ok");
            Assert.True(Game.Shows("CALIBRATION IS DONE..."));
            Game.RunSeconds(0.6);
            Assert.True(Game.Shows("ALLIGN DEVICE"));
        });

        Assert.True(sensitive > usual && calibrated < sensitive, $"{usual}, {sensitive}, {calibrated}");

        float SteerAfter(Action change)
        {
            OpenSettings();
            change();
            var car = StartRace();
            InputFeed.MoveStick(lean);
            Game.RunSeconds(1.5);
            return car.Steer;
        }
    }

    [Fact]
    public void TheGhostCanBeSwitchedOff()
    {
        StartRace();
        // Six driven seconds and a retirement leave a ghost for the next race. It is seen there
        // first, so its absence later can only come from the switch.
        Game.HireDriver();
        Game.RunSeconds(6);
        Game.RetireFromSurvival();
        StartRace();
        Game.RunSeconds(1);
        Assert.True(GameManager.Instance.IsGhostVehicleEnabled());

        OpenSettings();
        Click("Ghost car");
        StartRace();
        Game.RunSeconds(1);
        Assert.False(GameManager.Instance.IsGhostVehicleEnabled());
    }

    [Fact]
    public void TheMusicStopsAtTheBottomOfItsSlider()
    {
        OpenSettings();
        var music = Assert.IsType<AudioSource>(SoundController.Instance.MenuBackGroundMusic);
        Assert.True(music.IsPlaying);

        Game.Slide("Music", 0);

        // The bottom of the slider does more than mute: the source stops and the stored music
        // switch goes off.
        Assert.Equal((false, false), (music.IsPlaying, Player.MusicEnabled));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void ValuesStoredOutOfRangeArePutRight(int stored)
    {
        (Player.Units, Player.ControllerMode, Player.ControllerSensitivity) = (stored, stored, stored);

        var dialog = OpenSettings();

        // A bad unit or control mode falls back to 0, which also means automatic throttle, while
        // the sensitivity is limited to the nearest end of its range: -1 becomes 0 and 7 becomes
        // 4.8.
        Assert.Equal((0, 0, true), (dialog.Units.Index, Player.ControllerMode, dialog.AutomaticThrottle.IsOn));
        Assert.Equal(stored < 0 ? 0 : 4.8f, Player.ControllerSensitivity);
    }

    [Theory]
    [InlineData("Speed in")]
    [InlineData("Steering")]
    public void TheBackKeyClosesAnOpenListBeforeTheDialog(string list)
    {
        var dialog = OpenSettings();
        Click(list);
        Assert.True(dialog.Units.IsOpen || dialog.ControllerMode.IsOpen);

        Game.Tap(Key.Escape);
        Game.RunSeconds(0.5);
        Assert.True(dialog.IsOpen);
        Assert.False(dialog.Units.IsOpen || dialog.ControllerMode.IsOpen);
        // Closing the list with Escape picks nothing, so both choices keep their first value.
        Assert.Equal((0, 0), (Player.Units, Player.ControllerMode));

        Game.Tap(Key.Escape);
        Game.RunSeconds(0.5);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void LeavingTheGameTakesAYes()
    {
        var opened = new List<Uri>();
        App.OpeningAddress += opened.Add;
        // Gives the privacy button an address to open; the handler above counts each opening.
        Settings.Current = Settings.Current with { Links = Settings.Current.Links with { PrivacyPolicy = "https://example.org/privacy" } };
        Player.PrivacyPolicyAccepted = true;
        OpenSettings();

        // NO on either question must leave everything alone. With YES the address opens once, and
        // withdrawing consent clears the acceptance and quits the game.
        Click("PRIVACY POLICY", "NO", "WITHDRAW CONSENT", "NO");
        Assert.Equal((0, true, false), (opened.Count, Player.PrivacyPolicyAccepted, App.IsQuitting));

        Click("PRIVACY POLICY", "YES", "WITHDRAW CONSENT", "YES");
        Assert.Equal((1, false, true), (opened.Count, Player.PrivacyPolicyAccepted, App.IsQuitting));
    }

    private SettingsMenuManager OpenSettings()
    {
        var menu = Game.OpenMenu();
        Click("SETTINGS");
        return Assert.IsType<SettingsMenuManager>(menu.SettingsDialog);
    }

    /// <summary>
    /// Starts a survival race on the default track from wherever the test stands and returns the
    /// state of the player's car.
    /// </summary>
    private IVehicleStates StartRace() => Assert.IsType<SceneObject>(Game.StartRace(Survival).PlayerVehicle).Require<IVehicleStates>();
}
