/*
 * Plays tyre noise from two banks of sources, one for rolling and one for slipping. At start and
 * on each frame, FollowWheels mutes both banks, then gives the nth surface under the wheels the
 * nth source of each. WheelSoundParameter turns speed and slip into volume and pitch, which Sound
 * scales by the overall level and the surface's share of the wheels. OnCreate switches the sound
 * off, so nothing plays until SetSoundEnabled(true).
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Audio;

namespace QELRallyController;

/// <summary>A rolling and a slipping loop for each surface under the car, each as loud as its share of the wheels.</summary>
public sealed class WheelSound : Component, ICarSound
{
    private const float SharePerWheel = 0.25f;

    private bool mSoundEnabled;

    public float WheelVolume { get; init; } = 1;

    /// <summary>Looping sources, taken by the surfaces in the order in which the wheels meet them.</summary>
    public required AudioSource[] RollSounds { get; init; }

    /// <inheritdoc cref="RollSounds"/>
    public required AudioSource[] SlipSounds { get; init; }

    private IWheelSoundInterface Wheels => field ??= Owner.Require<IWheelSoundInterface>();

    private IVehicleStates Vehicle => field ??= Owner.Require<IVehicleStates>();

    public void SetSoundEnabled(bool aEnabled)
    {
        mSoundEnabled = aEnabled;
        if (!aEnabled)
        {
            ForEachSlot(static slot => slot.Stop());
        }
    }

    public float GetSoundLevel() => EnvManager.Instance.GetSmoothSoundLevel() * WheelVolume * PlayerData.Instance.SoundLevel;

    protected override void OnCreate() => SetSoundEnabled(false);

    protected override void OnStart() => FollowWheels();

    protected override void OnFrame() => FollowWheels();

    private void FollowWheels()
    {
        if (!mSoundEnabled)
        {
            return;
        }

        // Muted, not stopped: a slot that no surface takes this frame would otherwise keep its
        // last volume.
        ForEachSlot(static slot => slot.Volume = 0);
        var (level, slot) = (GetSoundLevel(), 0);
        foreach (var (surface, wheels) in Wheels.NumOfWheelsAndSlipByGroundMaterials)
        {
            // Two wheels with a summed slip of 0.6 give half the level and a mean slip of 0.3.
            var (share, slip) = (level * wheels.First * SharePerWheel, wheels.Second / wheels.First);
            Sound(RollSounds, slot, surface.RollSoundParam, share, slip);
            Sound(SlipSounds, slot, surface.SlipSoundParam, share, slip);
            slot++;
        }
    }

    private void Sound(AudioSource[] slots, int slot, WheelSoundParameter? sound, float level, float slip)
    {
        // Surfaces beyond the last source go unheard.
        if (slot >= slots.Length || sound is null)
        {
            return;
        }

        var source = slots[slot];
        // Must run before Volume and Pitch are read: it sets them on an object that other cars
        // share and overwrite.
        var isAudible = sound.UpdateParams(Vehicle.Speed, slip);
        (source.Clip, source.Pitch, source.Volume) = (sound.Clip, sound.Pitch, level * sound.Volume);
        if (!isAudible)
        {
            source.Stop();
        }
        else if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    private void ForEachSlot(Action<AudioSource> action)
    {
        Array.ForEach(RollSounds, action);
        Array.ForEach(SlipSounds, action);
    }
}
