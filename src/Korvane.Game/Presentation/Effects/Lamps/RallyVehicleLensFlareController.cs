/*
 * Initialize joins the four lists into mLinked, marks each entry with its group and collects the
 * bulbs they use. When the brake or light state changes, the base class calls Refresh, which
 * writes the entries' values into their bulbs and has each bulb pick its largest. OnFrame then
 * scales all the bulbs by camera distance, every frame, because the distance changes even when the
 * lights do not.
 */
using Korvane.Platform.Graphics;

namespace QELRallyController;

/// <summary>Sets the flares of a car's lamps, which shrink with the distance from the camera.</summary>
public sealed class RallyVehicleLensFlareController : LampController
{
    private const float NearestDistance = 0.8f;
    private const float FarthestDistance = 1000;

    /// <summary>Physics steps by which the flares trail the car.</summary>
    private const float Trail = 0.5f;

    private readonly List<LensFlareInfo> mLinked = [];

    public required SceneObject LensFlaresRoot { get; init; }

    public IReadOnlyList<LensFlareInfo> BrakeLensFlares { get; init; } = [];

    public IReadOnlyList<LensFlareInfo> ParkLightLensFlares { get; init; } = [];

    public IReadOnlyList<LensFlareInfo> ShortLightLensFlares { get; init; } = [];

    public IReadOnlyList<LensFlareInfo> LongLightLensFlares { get; init; } = [];

    public List<LensFlareBulb> LensFlareBulbs { get; } = [];

    /// <summary>Chooses the steeper distance curve, on which a flare keeps nearly to the size of its lamp.</summary>
    public bool AdjustmentEnabled { get; init; }

    public void Initialize()
    {
        mLinked.Clear();
        Link(LightGroup.Brake, BrakeLensFlares);
        Link(LightGroup.Parking, ParkLightLensFlares);
        Link(LightGroup.ShortBeam, ShortLightLensFlares);
        Link(LightGroup.LongBeam, LongLightLensFlares);

        LensFlareBulbs.Clear();
        // One flare may serve several groups, such as brake and parking, but needs only one
        // update.
        LensFlareBulbs.AddRange(mLinked.Select(entry => entry.LensFlareBulb).Distinct());
        LensFlareBulbs.ForEach(bulb => bulb.Initialize());
    }

    /// <summary>
    /// The clamp keeps the divisor away from zero. The plain curve gives 0.5 at 4 m and 0.1 at 100
    /// m. The adjusted one gives about 3.2 at 0.8 m and 0.08 at 100 m, and its two branches nearly
    /// meet at 10 m, both close to 0.5.
    /// </summary>
    public float DistanceMultiplier(float metres)
    {
        var distance = Scalar.Clamp(metres, NearestDistance, FarthestDistance);
        return !AdjustmentEnabled ? 1 / MathF.Sqrt(distance)
            : distance > 10 ? 3 / MathF.Pow(distance, 0.78f)
            : 8 / MathF.Pow(distance + 1.7f, 0.78f) - 0.67f;
    }

    protected override void OnCreate() => Initialize();

    protected override void OnFrame()
    {
        // Goes first, so that a lamp switched in this frame already has its new intensity when the
        // distance is applied below.
        base.OnFrame();
        LensFlaresRoot.LocalPosition = (Car?.Velocity ?? Vector3.Zero) * Clock.PhysicsStep * -Trail;

        // Without a main camera the flares go dark.
        var multiplier = Camera.Main is { } camera ? DistanceMultiplier(Vector3.Distance(Owner.Position, camera.Owner.Position)) : 0;
        foreach (var bulb in LensFlareBulbs)
        {
            bulb.UpdateDistanceVersusBrightness(multiplier);
        }
    }

    protected override void Refresh()
    {
        // All slots are written before any maximum is taken, or a shared bulb could use a stale
        // value from another group.
        foreach (var entry in mLinked)
        {
            entry.UpdateIntensity(IsOn(entry.ID));
        }

        LensFlareBulbs.ForEach(static bulb => bulb.UpdateIntensity());
    }

    private void Link(LightGroup group, IReadOnlyList<LensFlareInfo> entries)
    {
        foreach (var entry in entries)
        {
            // The entry holds a single group, so the same entry object must not stand in two
            // lists.
            entry.ID = group;
            mLinked.Add(entry);
        }
    }

    /// <summary>What one group asks of one flare.</summary>
    public sealed record LensFlareInfo(LensFlareBulb LensFlareBulb, float InactiveVal, float ActiveVal)
    {
        public LightGroup ID { get; set; }

        public void UpdateIntensity(bool active) => LensFlareBulb.Intensities[(int)ID] = active ? ActiveVal : InactiveVal;
    }
}
