/*
 * Turns a collision into an amplitude and passes it to the child sounds registered for each
 * material hit. OnCreate fills the dictionary that collisions look up, so it must run first. A
 * child that accepts the amplitude calls back to GetSoundLevel for its volume.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>Sounds the car's impacts, through the <see cref="CollisionSoundParam"/>s below it that answer to what it hit.</summary>
public sealed class CollisionSound : Component, ICarSound, ICollisionListener
{
    private const float AmplitudePerSpeedSquared = 0.3f;
    private const float AmplitudeAtRest = 25;

    private readonly Dictionary<PhysicsMaterial, List<CollisionSoundParam>> mSoundsByMaterial = [];
    private readonly List<Collider> mCollidersHit = [];
    private bool mSoundEnabled;

    public float MainVolume { get; init; } = 1;

    /// <summary>An impact that is sounding is left to finish.</summary>
    public void SetSoundEnabled(bool aEnabled) => mSoundEnabled = aEnabled;

    public float GetSoundLevel() => EnvManager.Instance.GetSmoothSoundLevel() * MainVolume * PlayerData.Instance.SoundLevel;

    public void OnCollisionEnter(Collision collision)
    {
        if (!mSoundEnabled)
        {
            return;
        }

        // Grows with the square of the speed: 10 gives 100 * 0.3 + 25 = 55.
        var amplitude = collision.RelativeVelocity.LengthSquared() * AmplitudePerSpeedSquared + AmplitudeAtRest;
        foreach (var contact in collision.Contacts)
        {
            // Several contacts can share a collider, which sounds once per collision.
            if (!mCollidersHit.Contains(contact.Other))
            {
                mCollidersHit.Add(contact.Other);
                Sound(contact.Other.Material, amplitude);
            }
        }

        // Without this, a collider would stay silent at its next impact.
        mCollidersHit.Clear();
    }

    protected override void OnCreate()
    {
        foreach (var sound in Owner.GetAllInChildren<CollisionSoundParam>(includeInactive: true))
        {
            sound.Init(this);
            // Keeps an existing list, so that sounds can share a material.
            mSoundsByMaterial.TryAdd(sound.Material, []);
            mSoundsByMaterial[sound.Material].Add(sound);
        }
    }

    private void Sound(PhysicsMaterial? material, float amplitude)
    {
        if (material is null || !mSoundsByMaterial.TryGetValue(material, out var sounds))
        {
            Log.Info("Collision null material");
            return;
        }

        // Each checks its own amplitude range, so several or none may play.
        foreach (var sound in sounds)
        {
            sound.OnCollision(material, amplitude);
        }
    }
}
