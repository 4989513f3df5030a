using Korvane.Content.Cars;
using Korvane.Content.Tracks;
using Korvane.Platform.Audio;
using Korvane.Platform.Physics;
using QELRallyController;
using static QELRallyController.EngineSound;

namespace Korvane.Content.Sounds;

/// <summary>
/// The step of <see cref="CarBuilder"/> that makes a car heard. Only the player's car ever is, so no sound is placed.
/// </summary>
internal static class CarSounds
{
    private const float OnThrottleVolume = 0.72f;
    private const float OffThrottleVolume = 0.4f;

    /// <summary>The wheels' speed at about 220 km/h.</summary>
    private const float FastestWheelRpm = 1800;
    private const float WhineHzPerWheelRpm = 1.25f;

    /// <summary>Pops keep this far below the limiter, whose cutting of the throttle would set them off.</summary>
    private const float PopsBelowLimitRpm = 300;

    /// <summary>The amplitude of an impact at about 60 km/h, from which a knock is a crash.</summary>
    private const float CrashAmplitude = 110;

    private static readonly ResponseCurve sVolumeVsRpm = ResponseCurve.Linear((1000, 0.5f), (4000, 0.78f), (7500, 1));

    public static void AddTo(CarParts car)
    {
        var sounds = car.Body.AddChild("Sounds");
        AddEngine(sounds, car.Tuning, mayCrackle: true);
        AddTransmission(sounds);
        AddImpacts(sounds);
        car.Root.Add(new EngineSound());
        car.Root.Add(new WheelSound { RollSounds = WheelSlots(sounds, "Roll"), SlipSounds = WheelSlots(sounds, "Slip") });
        car.Root.Add(new CollisionSound());
    }

    /// <summary>
    /// For a rev game, which is heard while the scene's cars are not. So nothing would silence a crackle that was going
    /// when the game closed, and it has none.
    /// </summary>
    public static void AddEngineOnly(SceneObject owner, CarTuning tuning)
    {
        AddEngine(owner.AddChild("Sounds"), tuning, mayCrackle: false);
        owner.Add(new EngineSound { DoneEffectFromEnvManager = true });
    }

    /// <summary>The note, the turbo and the exhaust.</summary>
    private static void AddEngine(SceneObject sounds, CarTuning tuning, bool mayCrackle)
    {
        var voice = EngineVoice.Load(tuning.Engine);
        var crackles = voice.AntiLag && mayCrackle;
        foreach (var (band, onThrottle, offThrottle) in voice.Layers)
        {
            AddSource(sounds, onThrottle, loop: true).Add(Layer(band, EngineSoundType.OnThrottle, OnThrottleVolume));
            AddSource(sounds, offThrottle, loop: true).Add(Layer(band, EngineSoundType.OfThrottle, OffThrottleVolume));
        }

        if (voice.Turbo != TurboKind.None)
        {
            AddSource(sounds, voice.Turbo == TurboKind.Hiss ? CarClips.BlowOff : CarClips.Flutter)
                .Add(new TurboSoundParameter { MinRPM = 2500, MaxRPM = 2 * tuning.MaxRpm, MainVolume = 0.3f });
        }

        AddSource(sounds, crackles ? CarClips.Crackle : CarClips.Backfire).Add(new ExhaustSoundParameter
        {
            MinRPM = 3800,
            MaxRPM = tuning.MaxRpm - PopsBelowLimitRpm,
            OneShot = !crackles,
            MainVolume = 0.42f,
        });
    }

    private static RPMSoundPrameter Layer(EngineBand band, EngineSoundType type, float volume) => new()
    {
        Type = type,
        MinRPM = band.FadeIn.From,
        MinRPMAudible = band.FadeIn.To,
        MaxRPMAudible = band.FadeOut.From,
        MaxRPM = band.FadeOut.To,
        MinVolume = sVolumeVsRpm.Evaluate(band.FadeIn.To),
        MaxVolume = sVolumeVsRpm.Evaluate(band.FadeOut.From),
        MinPitch = band.FadeIn.From / band.Rpm,
        MaxPitch = band.FadeOut.To / band.Rpm,
        MainVolume = volume,
    };

    private static void AddTransmission(SceneObject sounds)
    {
        AddSource(sounds, CarClips.Whine, loop: true).Add(new TransmissionSoundPrameter
        {
            MaxRPM = FastestWheelRpm,
            VolumeVsSpeed = ResponseCurve.Linear((0.02f, 0), (0.25f, 0.7f), (1, 1)),
            PitchVsSpeed = ResponseCurve.Linear((0, 0), (1, 1)),
            MainVolume = 0.065f,
            MainPitch = FastestWheelRpm * WhineHzPerWheelRpm / CarClips.WhineHz,
        });
        AddSource(sounds, CarClips.ShiftUp).Add(new GearChangeSoundParameter { Upwards = true, MainVolume = 0.42f });
        AddSource(sounds, CarClips.ShiftDown).Add(new GearChangeSoundParameter { Upwards = false, MainVolume = 0.34f });
    }

    private static void AddImpacts(SceneObject sounds)
    {
        foreach (var solid in new[] { SurfaceMaterials.Barrier, SurfaceMaterials.CarBody })
        {
            Add(solid, CarClips.Knock, 0.7f, fullAt: CrashAmplitude, max: CrashAmplitude);
            Add(solid, CarClips.Crash, 0.85f, fullAt: 250, min: CrashAmplitude);
        }

        Add(SurfaceMaterials.Prop, CarClips.Cone, 0.6f, fullAt: 120);
        foreach (var surface in Enum.GetValues<Surface>())
        {
            Add(SurfaceMaterials.Of(surface), CarClips.Thud, 0.6f, fullAt: 250);
        }

        void Add(PhysicsMaterial material, AudioClip clip, float volume, float fullAt, float min = 0, float max = float.MaxValue)
        {
            const float faintestShare = 0.2f;
            AddSource(sounds, clip).Add(new CollisionSoundParam
            {
                Material = material,
                MainVolume = volume,
                MinColAmplitude = min,
                MaxColAmplitude = max,
                AmplitudeMultiplier = (1 - faintestShare) / fullAt,
                AmplitudeConstant = faintestShare,
            });
        }
    }

    /// <summary>One for each wheel, since each may be on a surface of its own.</summary>
    private static AudioSource[] WheelSlots(SceneObject sounds, string name) =>
        [.. Enum.GetValues<WheelOrder>().Select((_, slot) => sounds.AddChild($"{name}{slot}").Add(new AudioSource { Loop = true }))];

    private static SceneObject AddSource(SceneObject sounds, AudioClip clip, bool loop = false) =>
        sounds.AddChild(clip.Name).Add(new AudioSource { Clip = clip, Loop = loop }).Owner;
}
