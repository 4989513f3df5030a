namespace Korvane.Platform.Graphics;

/// <summary>Shows a mesh at its object's pose.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Drawn<MeshRenderer>
{
    public Mesh Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material;

    /// <summary>Drawn into the small shadow map that follows the camera. Scenery bakes its shadows instead.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>
    /// Drawn into the shadow map in the mesh's place: a plainer shape with the same outline, for a mesh whose detail lies
    /// within it. A software renderer spends on every triangle, seen or not.
    /// </summary>
    public Mesh? ShadowMesh { get; set; }

    /// <summary>
    /// Shown only while the camera is within this band of metres from the centre of the mesh's bounds, for levels of detail.
    /// </summary>
    public (float From, float To) VisibleRange { get; set; } = (0, float.PositiveInfinity);

    public Bounds WorldBounds => Mesh.Bounds.Transformed(Owner.LocalToWorld);
}
