using Korvane.Platform.Physics;
using QELLibraries;

namespace QELRallyController;

/// <summary>The scene's table of surfaces, found by the physics material of the collider under a wheel.</summary>
public sealed class GroundMaterialManager : QELSingleManager<GroundMaterialManager>
{
    private readonly Dictionary<PhysicsMaterial, GroundMaterial> mGroundsByMaterial = [];

    /// <summary>Of two entries for one physics material, the first is used.</summary>
    public GroundMaterial[] groundMaterials { get; init; } = [];

    /// <summary>A material that is not in the table gets a new default surface each time.</summary>
    public GroundMaterial GetGroundMaterial(PhysicsMaterial? physicMaterial) =>
        physicMaterial is not null && mGroundsByMaterial.TryGetValue(physicMaterial, out var ground) ? ground : new GroundMaterial();

    public void ResetTireMarksRenderers()
    {
        foreach (var ground in groundMaterials)
        {
            ground.marksRenderer?.Reset();
        }
    }

    protected override void OnCreate()
    {
        foreach (var ground in groundMaterials)
        {
            if (ground.physicMaterial is { } material)
            {
                mGroundsByMaterial.TryAdd(material, ground);
            }
        }
    }
}
