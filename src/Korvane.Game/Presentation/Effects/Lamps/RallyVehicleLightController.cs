/*
 * Initialize gives each mesh its own material, indexes these by name and then ties every entry of
 * the four lists to the bulb of its name. The dictionary has to be filled before the linking,
 * which looks names up in it. Refresh runs when the brake or light state changes: entries write
 * their values into the bulbs, then each bulb sends its largest value to the material.
 */
using Korvane.Platform.Graphics;

namespace QELRallyController;

/// <summary>Makes the materials of a car's lamps glow.</summary>
public sealed class RallyVehicleLightController : LampController
{
    private readonly List<LightInfo> mLinked = [];

    public required IReadOnlyList<MeshRenderer> LightMeshes { get; init; }

    public IReadOnlyList<LightInfo> BrakeMaterialNames { get; init; } = [];

    public IReadOnlyList<LightInfo> ParkLightMaterialNames { get; init; } = [];

    public IReadOnlyList<LightInfo> ShortLightMaterialNames { get; init; } = [];

    public IReadOnlyList<LightInfo> LongLightMaterialNames { get; init; } = [];

    /// <summary>By the name of the material.</summary>
    public Dictionary<string, Bulb> BulbsByNme { get; } = [];

    public void Initialize()
    {
        BulbsByNme.Clear();
        foreach (var renderer in LightMeshes)
        {
            // A copy, or every car's lamps would follow this one's brake.
            renderer.Material = renderer.Material.Copy();
            // When two meshes have materials of one name, the first keeps the bulb. The later mesh
            // has its own copy that no bulb drives, so its glow does not change.
            if (!BulbsByNme.TryAdd(renderer.Material.Name, new Bulb(renderer.Material)))
            {
                Log.Error("Invalid Material Naming on light controller");
            }
        }

        mLinked.Clear();
        Link(LightGroup.Brake, BrakeMaterialNames);
        Link(LightGroup.Parking, ParkLightMaterialNames);
        Link(LightGroup.ShortBeam, ShortLightMaterialNames);
        Link(LightGroup.LongBeam, LongLightMaterialNames);
    }

    protected override void OnCreate() => Initialize();

    protected override void Refresh()
    {
        // Say a material has 1 for the brake, 0.3 for parking and 0 when inactive. With both on it
        // shows 1, and on releasing the brake it falls back to 0.3.
        foreach (var entry in mLinked)
        {
            entry.UpdateIntensity(IsOn(entry.ID));
        }

        foreach (var bulb in BulbsByNme.Values)
        {
            bulb.UpdateIntensity();
        }
    }

    /// <summary>
    /// An entry whose name matches no material is still linked, with a null bulb, and its updates
    /// do nothing.
    /// </summary>
    private void Link(LightGroup group, IReadOnlyList<LightInfo> entries)
    {
        foreach (var entry in entries)
        {
            (entry.ID, entry.Bulb) = (group, BulbsByNme.GetValueOrDefault(entry.MatName));
            mLinked.Add(entry);
        }
    }

    /// <summary>What one group asks of the material of one name.</summary>
    public sealed record LightInfo(string MatName, float InactiveVal, float ActiveVal)
    {
        /// <summary>Null when no material has the name.</summary>
        public Bulb? Bulb { get; set; }

        public LightGroup ID { get; set; }

        public void UpdateIntensity(bool active) => Bulb?.Intensities[(int)ID] = active ? ActiveVal : InactiveVal;
    }

    public sealed record Bulb(Material Material)
    {
        public float[] Intensities { get; } = new float[Slots];

        public void UpdateIntensity() => Material.Intensity = Intensities.Max();
    }
}
