/*
 * Builds the settings dialog around one SettingsMenuManager. NewDialog creates the controls as its
 * members, the two column methods lay out those same objects, and BindControls connects their
 * Changed events to the manager's handlers. The order in Build matters: the layout needs the
 * controls to exist, and the events are bound last.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static class SettingsScreen
{
    private const float ColumnWidth = 394;
    private const float ControlWidth = 200;

    public static void Build(MenuParts scene)
    {
        var frame = new DialogFrame("Settings", "SETTINGS", width: 900, height: 660, icon: "settings");
        var dialog = NewDialog();
        frame.Body
            .Put(ControlsAndSound(dialog), Side.TopLeft)
            .Put(GraphicsAndRace(dialog), Side.TopRight)
            .Put(Footer(dialog), Side.Bottom);
        scene.Ui.With(frame.Root);
        scene.Menu.SettingsDialog = frame.Attach(dialog);
        // Bound only after the manager is attached to the frame, so a value that is set during
        // attaching does not run a handler as if the player had changed it.
        BindControls(dialog);
    }

    /// <summary>
    /// The names given here are also what the player reads, since Field makes its caption from
    /// them: "Music" becomes MUSIC. The four previews share one name and are told apart by position
    /// alone: buttons before tilt, and automatic before manual throttle within each. The entries
    /// for the speed units follow the order of SpeedUnit.All.
    /// </summary>
    private static SettingsMenuManager NewDialog() => new()
    {
        ControllerMode = Kit.Popup("Steering", ["BUTTONS", "TILT (STICK)"], ControlWidth),
        AutomaticThrottle = Kit.Toggle("Automatic throttle"),
        ControllerSensitivity = Kit.Slider("Sensitivity", ControlWidth),
        Controllers = [Preview(tilt: false, automatic: true), Preview(false, false), Preview(true, true), Preview(true, false)],
        MusicLevelSlider = Kit.Slider("Music", ControlWidth),
        SoundFxLevelSlider = Kit.Slider("Effects", ControlWidth),
        RealtimeShadows = Kit.Toggle("Real-time shadows"),
        WheelParticleEffects = Kit.Toggle("Dust and smoke"),
        Skidmarks = Kit.Toggle("Skid marks"),
        DrawDistanceSlider = Kit.Slider("Draw distance", ControlWidth),
        ShowFPS = Kit.Toggle("Frame rate meter"),
        GhostCarEnabled = Kit.Toggle("Ghost car"),
        Units = Kit.Popup("Speed in", [.. SpeedUnit.All.Select(unit => unit.Name)], ControlWidth),
    };

    /// <summary>
    /// A control added to NewDialog also needs a line here, or changing it calls no handler of the
    /// manager.
    /// </summary>
    private static void BindControls(SettingsMenuManager dialog)
    {
        dialog.ControllerMode.Changed += dialog.OnControllerTypeChanged;
        dialog.AutomaticThrottle.Changed += dialog.OnAutomaticThrottleClicked;
        dialog.ControllerSensitivity.Changed += dialog.OnSensitivityChanged;
        dialog.MusicLevelSlider.Changed += dialog.OnMusicLevelChanged;
        dialog.SoundFxLevelSlider.Changed += dialog.OnSoundFXLevelChanged;
        dialog.RealtimeShadows.Changed += dialog.OnRealtimeShadowsClicked;
        dialog.WheelParticleEffects.Changed += dialog.OnWheelParticleEffectsClicked;
        dialog.Skidmarks.Changed += dialog.OnSkidmarksClicked;
        dialog.DrawDistanceSlider.Changed += dialog.OnDrawDistanceLevelChanged;
        dialog.ShowFPS.Changed += dialog.OnShowFPSCounterClicked;
        dialog.GhostCarEnabled.Changed += dialog.OnGhostCarEnabledClicked;
        dialog.Units.Changed += dialog.OnUnitTypeChanged;
    }

    /// <summary>
    /// CALIBRATE is named Tilt because Field takes its caption from the name, so the row reads TILT
    /// beside the button. All four previews go into the one dark box, on top of each other, so only
    /// one can sensibly be active at a time.
    /// </summary>
    private static Widget ControlsAndSound(SettingsMenuManager dialog) => Kit.Column(6,
        Kit.Section("CONTROLS", ColumnWidth),
        Field(dialog.ControllerMode),
        Field(dialog.AutomaticThrottle),
        Field(dialog.ControllerSensitivity),
        Field(Kit.Button("CALIBRATE", dialog.OnCalibrateButtonClicked, width: ControlWidth, height: Theme.ControlHeight).Named("Tilt")),
        Kit.Sprite(new Box(CornerRadius: 6), ColumnWidth, 86, Colour.Black.WithAlpha(0.35f)).With(dialog.Controllers),
        Kit.Space(0, 16),
        Kit.Section("SOUND", ColumnWidth),
        Field(dialog.MusicLevelSlider),
        Field(dialog.SoundFxLevelSlider));

    /// <summary>
    /// The space of 62 brings RACE level with SOUND in the other column. With gaps of 6, five
    /// fields and the space take 5 * 46 + 68 = 298 here; over there four fields, the preview box
    /// and its space take 4 * 46 + 92 + 22 = 298. A row added to either column upsets this unless
    /// the space changes too.
    /// </summary>
    private static Widget GraphicsAndRace(SettingsMenuManager dialog) => Kit.Column(6,
        Kit.Section("GRAPHICS", ColumnWidth),
        Field(dialog.RealtimeShadows),
        Field(dialog.WheelParticleEffects),
        Field(dialog.Skidmarks),
        Field(dialog.DrawDistanceSlider),
        Field(dialog.ShowFPS),
        Kit.Space(0, 62),
        Kit.Section("RACE", ColumnWidth),
        Field(dialog.GhostCarEnabled),
        Field(dialog.Units));

    /// <summary>
    /// These buttons receive their handlers as they are made, so BindControls has no lines for
    /// them.
    /// </summary>
    private static Widget Footer(SettingsMenuManager dialog)
    {
        const float width = 266;
        const float height = 48;
        return Kit.Row(Theme.Gap,
            Kit.Button("CLOUD SAVE", dialog.OnSaveLoadButtonClicled, width: width, height: height, icon: "cloud"),
            Kit.Button("PRIVACY POLICY", dialog.OnReadPrivacyClicked, width: width, height: height, icon: "info"),
            Kit.Button("WITHDRAW CONSENT", dialog.OnRejectPrivacyClicked, width: width, height: height, icon: "power"));
    }

    /// <summary>A control beside its own name.</summary>
    private static Widget Field(Widget control) => Kit.Field(control.Owner.Name.ToUpperInvariant(), control, ColumnWidth, height: 40);

    /// <summary>What the player drives with under one control scheme.</summary>
    private static Widget Preview(bool tilt, bool automatic)
    {
        const float inset = 12;
        // The single stick is 132 wide, the same as two buttons of 64 with the gap of 4 between
        // them, so the steering takes up equal room under both schemes.
        Widget[] steering = tilt ? [Control("steering", "LEFT STICK", 132)] : [Control("steer-left", "LEFT"), Control("steer-right", "RIGHT")];
        var throttle = Control("throttle-pedal", automatic ? "AUTO" : "UP");
        // With automatic throttle the pedal is faded and marked AUTO but not left out, so the
        // other pedals keep their places from one preview to the next.
        throttle.Alpha = automatic ? 0.4f : 1;
        return Kit.Space(ColumnWidth, 0).Named("Preview")
            .Put(Kit.Row(4, steering), Side.Left, inset + 4)
            .Put(Kit.Row(4, Control("handbrake", "Q"), Control("brake-pedal", "DOWN"), throttle), Side.Right, inset + 4);
    }

    private static Widget Control(string icon, string key, float width = 64) =>
        Kit.Plate(width, 62, Theme.Slate).Put(Kit.Icon(icon, 28), Side.Top, 2, 8).Put(Kit.Caption(key, 13), Side.Bottom, -4, 9);
}
