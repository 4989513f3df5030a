using Korvane.Game.Race;
using Korvane.Platform.Storage;

namespace Korvane.Game.Profile;

public sealed partial class PlayerData
{
    public const string DefaultTrack = TrackCatalogue.LAColiseumKey;
    public const string DefaultMultiplayerTrack = TrackCatalogue.ForestKey;

    public bool SoundEnabled { get => Get(SOUNDENABLED, true); set => Set(SOUNDENABLED, value); }

    public bool MusicEnabled { get => Get(MUSICENABLED, true); set => Set(MUSICENABLED, value); }

    /// <summary>0 to 1.</summary>
    public float SoundLevel { get => Get(SOUNDLEVEL, 1f); set => Set(SOUNDLEVEL, value); }

    /// <summary>0 to 1.</summary>
    public float MusicLevel { get => Get(MUSICLEVEL, 1f); set => Set(MUSICLEVEL, value); }

    /// <summary>0 buttons with automatic throttle, 1 buttons, 2 tilt with automatic throttle, 3 tilt.</summary>
    public int ControllerMode { get => Get(CONTROLLER_MODE, 0); set => Set(CONTROLLER_MODE, value); }

    /// <summary>Of the steering, 0 to 4.8.</summary>
    public float ControllerSensitivity { get => Get(CONTROLLER_SENSITVITY, 2.4f); set => Set(CONTROLLER_SENSITVITY, value); }

    /// <summary>The tilt that counts as straight ahead.</summary>
    public float AccelerationInputCalibration
    {
        get => Get(ACCELERATION_INPUT_CALIBRATION, 0f);
        set => Set(ACCELERATION_INPUT_CALIBRATION, value);
    }

    /// <summary>1 inside, 2 behind, 3 hood.</summary>
    public int CameraMode { get => Get(CAMERA_MODE, 2); set => Set(CAMERA_MODE, value); }

    public bool GhostVehicleEnabled { get => Get(GHOST_VEHICLE_ENABLED, true); set => Set(GHOST_VEHICLE_ENABLED, value); }

    public bool ShowFPSCounter { get => GetPlain(SHOW_FPS_COUNTER, false); set => SetPlain(SHOW_FPS_COUNTER, value); }

    /// <summary>A place in the settings screen's list of units.</summary>
    public int Units { get => Preferences.GetInt(UNITS, 0); set => Preferences.SetInt(UNITS, value); }

    /// <summary>Tyre smoke and dust.</summary>
    public bool WheelEffetsEnabled { get => GetPlain("WheelEffetsEnabled", true); set => SetPlain("WheelEffetsEnabled", value); }

    public bool RealtimeShadowsEnabled
    {
        get => GetPlain("RealtimeShadowsEnabled", true);
        set => SetPlain("RealtimeShadowsEnabled", value);
    }

    /// <summary>0 to 1.</summary>
    public float DrawDistance
    {
        get => Preferences.GetFloat("DrawDistance", 0.5f);
        set => Preferences.SetFloat("DrawDistance", Scalar.Clamp01(value));
    }

    public bool WheelSkidmarksEnabled
    {
        get => GetPlain("WheelSkidmarksEnabled", true);
        set => SetPlain("WheelSkidmarksEnabled", value);
    }

    public bool ShowTutorial { get => Get(SHOW_TUTORIAL, true); set => Set(SHOW_TUTORIAL, value); }

    public bool PrivacyPolicyAccepted { get => Get(PRIVACY_POLICY_ACCEPTED, false); set => Set(PRIVACY_POLICY_ACCEPTED, value); }

    /// <summary>The track of the next survival or career race.</summary>
    public string SelectedTrackName
    {
        get => Preferences.GetString("SelectedTrackName", DefaultTrack);
        set => SetPlainUnlessEmpty("SelectedTrackName", value);
    }

    public string SelectedMultiplayerTrackName
    {
        get => Preferences.GetString("SelectedMultiplayerTrackName", DefaultMultiplayerTrack);
        set => SetPlainUnlessEmpty("SelectedMultiplayerTrackName", value);
    }

    /// <summary>0 survival, 1 career, 2 online.</summary>
    public int SelectedRaceMode
    {
        get => Preferences.GetInt("SelectedRaceMode", 0);
        set => Preferences.SetInt("SelectedRaceMode", value);
    }

    /// <summary>The room name last typed for a race against a friend.</summary>
    public string MultiplayerFriendVariant
    {
        get => Preferences.GetString("MultiplayerFriendVariant", "ENTER ROOM NAME:");
        set => Preferences.SetString("MultiplayerFriendVariant", value);
    }
}
