/*
 * Carries the player's settings between the profile and the controls of the dialog. Refresh runs
 * whenever the dialog is enabled: it repairs stored values first and then fills the controls from
 * them. After that the handlers carry changes the other way, the two volumes by way of the menu
 * sounds and the rest straight into the profile. Steering and throttle are two controls but one
 * stored number, which GetControllerMode packs and Refresh takes apart again.
 */
using Korvane.Game.Profile;
using Korvane.Platform.Widgets;
using static QELRallyController.VehicleIOManager;

namespace Korvane.Game.Ui;

/// <summary>The settings dialog. It keeps nothing of its own: each control writes its value of the profile at once.</summary>
public sealed partial class SettingsMenuManager : UIDialog
{
    /// <summary>Each kind of steering comes with an automatic throttle and with a manual one.</summary>
    private const int SchemesPerSteering = 2;

    public required Slider SoundFxLevelSlider { get; init; }

    public required Slider MusicLevelSlider { get; init; }

    public required Slider ControllerSensitivity { get; init; }

    public required Toggle AutomaticThrottle { get; init; }

    public required Toggle ShowFPS { get; init; }

    public required Toggle GhostCarEnabled { get; init; }

    public required Toggle RealtimeShadows { get; init; }

    public required Toggle WheelParticleEffects { get; init; }

    public required Toggle Skidmarks { get; init; }

    public required Slider DrawDistanceSlider { get; init; }

    public required PopupList Units { get; init; }

    /// <summary>The kinds of steering: buttons, then tilt.</summary>
    public required PopupList ControllerMode { get; init; }

    /// <summary>A preview of each control scheme, by <see cref="PlayerData.ControllerMode"/>.</summary>
    public required IReadOnlyList<Widget> Controllers { get; init; }

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>
    /// Null while there is no MenuRefs instance or it has no sound; a change of volume is then
    /// neither heard nor stored.
    /// </summary>
    private static IMenuSoundInterface? Sound => MenuRefs.Instance?.MenuSound;

    /// <summary>
    /// Even numbers are automatic and odd ones manual: buttons give 0 and 1, tilt gives 2 and 3.
    /// Tilt with a manual throttle is 1 * 2 + 1 = 3. Controllers must list its previews in this
    /// same order.
    /// </summary>
    public static int GetControllerMode(int popUpIndex, bool automaticThrottle) =>
        popUpIndex * SchemesPerSteering + (automaticThrottle ? 0 : 1);

    /// <summary>Loads every control from the profile, and puts right what is stored out of range.</summary>
    public void Refresh()
    {
        // The three repairs come before any control is filled, since the lines below divide these
        // values or use them as indexes.
        Player.ControllerSensitivity = Scalar.Clamp(Player.ControllerSensitivity, 0, HighestSensitivity);
        Player.ControllerMode = IndexOrFirst(Player.ControllerMode, Controllers.Count);
        Player.Units = IndexOrFirst(Player.Units, Units.Items.Count);

        SoundFxLevelSlider.Value = Player.SoundLevel;
        MusicLevelSlider.Value = Player.MusicLevel;
        // The slider holds a share of the highest sensitivity, while the profile holds the
        // sensitivity itself; OnSensitivityChanged multiplies it back.
        ControllerSensitivity.Value = Player.ControllerSensitivity / HighestSensitivity;
        // Undoes GetControllerMode together with the division below: scheme 3 leaves remainder 1,
        // so manual, and 3 / 2 = 1, so tilt.
        AutomaticThrottle.IsOn = Player.ControllerMode % SchemesPerSteering == 0;
        ShowFPS.IsOn = Player.ShowFPSCounter;
        GhostCarEnabled.IsOn = Player.GhostVehicleEnabled;
        RealtimeShadows.IsOn = Player.RealtimeShadowsEnabled;
        WheelParticleEffects.IsOn = Player.WheelEffetsEnabled;
        Skidmarks.IsOn = Player.WheelSkidmarksEnabled;
        DrawDistanceSlider.Value = Player.DrawDistance;
        Units.Index = Player.Units;
        ControllerMode.Index = Player.ControllerMode / SchemesPerSteering;
        ShowControlPreview();
    }

    /// <summary>
    /// With save set, the sound object applies the level and also writes it to the profile, so this
    /// handler does not.
    /// </summary>
    public void OnMusicLevelChanged() => Sound?.SetMusicLevel(MusicLevelSlider.Value, save: true);

    public void OnSoundFXLevelChanged() => Sound?.SetSoundEffectLevel(SoundFxLevelSlider.Value, save: true);

    public void OnSensitivityChanged() => Player.ControllerSensitivity = ControllerSensitivity.Value * HighestSensitivity;

    /// <summary>
    /// Steering and throttle share one stored number, so a change to either stores both again.
    /// </summary>
    public void OnControllerTypeChanged() => StoreControlScheme();

    public void OnAutomaticThrottleClicked() => StoreControlScheme();

    public void OnShowFPSCounterClicked() => Player.ShowFPSCounter = Switched(ShowFPS);

    public void OnGhostCarEnabledClicked() => Player.GhostVehicleEnabled = Switched(GhostCarEnabled);

    public void OnRealtimeShadowsClicked() => Player.RealtimeShadowsEnabled = Switched(RealtimeShadows);

    public void OnWheelParticleEffectsClicked() => Player.WheelEffetsEnabled = Switched(WheelParticleEffects);

    public void OnSkidmarksClicked() => Player.WheelSkidmarksEnabled = Switched(Skidmarks);

    public void OnDrawDistanceLevelChanged() => Player.DrawDistance = DrawDistanceSlider.Value;

    public void OnUnitTypeChanged() => Player.Units = Units.Index;

    /// <summary>The back key closes an open list first, as a click beside it does, and only then the dialog.</summary>
    public override void OnCloseButtonClicked()
    {
        // Both lists are closed without asking which one was open. The return keeps the dialog up,
        // so leaving it takes a second press.
        if (Units.IsOpen || ControllerMode.IsOpen)
        {
            Units.Close();
            ControllerMode.Close();
            return;
        }

        base.OnCloseButtonClicked();
    }

    protected override void OnEnable() => Refresh();

    /// <summary>
    /// An index out of range becomes 0 and not the nearest valid one: with four entries, 3 stays,
    /// while 4 and -1 both give 0. An empty list gives 0 as well.
    /// </summary>
    private static int IndexOrFirst(int index, int count) => index >= 0 && index < count ? index : 0;

    /// <summary>Clicks, and gives the toggle's new state.</summary>
    private bool Switched(Toggle toggle)
    {
        PlayButtonSound();
        return toggle.IsOn;
    }

    private void StoreControlScheme()
    {
        PlayButtonSound();
        // Stored before the preview is refreshed, because ShowControlPreview reads the scheme from
        // the profile and not from the controls.
        Player.ControllerMode = GetControllerMode(ControllerMode.Index, AutomaticThrottle.IsOn);
        ShowControlPreview();
    }

    private void ShowControlPreview()
    {
        foreach (var (scheme, preview) in Controllers.Index())
        {
            // Written for each preview, so the one shown before is switched off in the same pass.
            preview.Active = scheme == Player.ControllerMode;
        }
    }
}
