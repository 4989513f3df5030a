/*
 * Follows one wheel of the car. Each frame OnFrame picks out its state, lets LayMark extend the
 * skid mark if the player's profile allows marks, and lets DriveEmitters feed or stop the particle
 * emitters. mMark carries the mark from frame to frame: the renderer it is drawn by, its last
 * point and the time since then. OnCreate prepares the emitters' material lists, on which the
 * match in DriveEmitters depends.
 */
using Korvane.Game.Profile;

namespace QELRallyController;

/// <summary>Lays one wheel's skid marks and drives the emitters under its object, on a driven car or a played-back one.</summary>
public sealed class RallyWheelEffect : Component
{
    // Physics steps ahead of the contact point, so that the mark begins under the tyre and not behind it.
    private const float DrivenCarAdvance = 3;
    private const float PlayedBackCarAdvance = 1;

    private readonly TireFxData mMark = new();
    private TireParticleEmitter[] mEmitters = [];
    private IVehicleStates? mVehicleStates;
    private float mSkidPointPositionAdvance;

    public required WheelOrder WheelOrder { get; init; }

    /// <summary>Metres.</summary>
    public float TireWidth { get; init; } = 0.3f;

    /// <summary>Scales the wheel's load into the darkness of its marks.</summary>
    public float MarkIntensity { get; init; } = 1;

    /// <summary>Seconds between two points of a mark.</summary>
    public float UpdateInterval => 0.01f;

    public void SetEmitterEnabled(bool enabled)
    {
        // Searches the children afresh instead of using mEmitters, so it also works before
        // OnCreate has run.
        foreach (var emitter in Emitters())
        {
            emitter.SetEmitterEnabled(enabled);
        }
    }

    protected override void OnCreate()
    {
        mEmitters = [.. Emitters()];
        var table = GroundMaterialManager.Instance.groundMaterials;
        foreach (var materials in mEmitters.Select(emitter => emitter.PhyMaterial))
        {
            // Wheels report the table's own objects, and materials are told apart by identity.
            for (var i = 0; i < materials.Length; i++)
            {
                // Matched by name and replaced in the emitter's own array. A material the table
                // does not know stays as it is.
                materials[i] = Array.Find(table, ground => ground.physicMaterial?.Name == materials[i].Name)?.physicMaterial
                    ?? materials[i];
            }
        }
    }

    protected override void OnFrame()
    {
        if (Owner.CarStates(ref mVehicleStates) is not { WheelControllerState: { } wheels } car)
        {
            return;
        }

        mSkidPointPositionAdvance = car is RallyVehicleController ? DrivenCarAdvance : PlayedBackCarAdvance;
        var wheel = wheels.WheelStates[(int)WheelOrder];
        if (PlayerData.Instance.WheelSkidmarksEnabled)
        {
            LayMark(wheel);
        }

        DriveEmitters(wheel, car.MovementDirection);
    }

    private IEnumerable<TireParticleEmitter> Emitters() => Owner.GetAllInChildren<TireParticleEmitter>(includeInactive: true);

    private void LayMark(IWheelStates wheel)
    {
        // The wait applies only while a mark is being drawn on the ground, so landing and lifting
        // off take effect at once. With frames of 0.004 s the time goes 0, 0.004, 0.008, 0.012:
        // three frames wait and the fourth adds a point.
        if (mMark.lastMarksIndex != TireMarksRenderer.NoMark && wheel.isGrounded && mMark.marksDelta < UpdateInterval)
        {
            mMark.marksDelta += Clock.Delta;
            return;
        }

        mMark.marksDelta = 0;
        var hit = wheel.WheelHit;
        // Ground that belongs to a physics body gets no marks, and neither does a wheel in the
        // air.
        var renderer = wheel.isGrounded && hit.collider?.Body is null ? wheel.groundMaterial.marksRenderer : null;
        // A new surface, or a jump, ends the mark. Without the reset the next point would be
        // joined to the last one across the gap.
        if (renderer != mMark.lastRenderer)
        {
            (mMark.lastRenderer, mMark.lastMarksIndex) = (renderer, TireMarksRenderer.NoMark);
        }

        if (renderer is not null)
        {
            // With a contact velocity of 30 m/s and a physics step of 0.02 s, a driven car's point
            // lies 1.8 m ahead.
            var point = hit.point + hit.velocity * mSkidPointPositionAdvance * Clock.PhysicsStep;
            var pressure = Scalar.Clamp01(MarkIntensity * wheel.PressureRatio);
            // Slip up to about 0.03 leaves no skid, 0.1 gives 0.2, and from about 0.37 the value
            // is full.
            var skid = Scalar.Clamp01(3 * Scalar.Clamp01(wheel.SlipRatioAbs) - 0.1f);
            mMark.lastMarksIndex = renderer.AddMark(point, hit.normal, pressure, skid, TireWidth, mMark.lastMarksIndex);
        }
    }

    private void DriveEmitters(IWheelStates wheel, Vector3 direction)
    {
        // Null in the air, which makes every emitter below cancel.
        var ground = wheel.isGrounded ? wheel.groundMaterial.physicMaterial : null;
        foreach (var emitter in mEmitters)
        {
            // An emitter works only on the materials it lists, so driving from one surface to
            // another stops some emitters and starts others in the same frame.
            if (ground is not null && Array.IndexOf(emitter.PhyMaterial, ground) >= 0)
            {
                emitter.Emit(
                    wheel.WheelSpeed, wheel.SpinRatio, wheel.Slip, wheel.SidewaySlipRatioAbs, wheel.ForwardSlipRatioAbs,
                    wheel.ForwardSlipRatio, wheel.PressureRatio, direction);
            }
            else
            {
                emitter.CancelEmit();
            }
        }
    }
}
