using Korvane.Platform.Graphics;
using Korvane.Platform.Physics;

namespace Korvane.Game.Presentation;

/// <summary>Merges the meshes under its object into one for each material, and undoes that.</summary>
public sealed class MeshCombiner : Component
{
    /// <summary>
    /// Receive the merged meshes, in the order in which the materials first appear. Materials beyond them stay unmerged.
    /// </summary>
    public required SceneObject[] MergedObjects { get; init; }

    public void Combine()
    {
        var groups = Owner.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.Enabled && !MergedObjects.Contains(renderer.Owner))
            .GroupBy(renderer => new[] { renderer.Material }, new MyEqualityComparer())
            .ToList();
        foreach (var (group, target) in groups.Zip(MergedObjects))
        {
            Matrix4x4.Invert(target.LocalToWorld, out var worldToTarget);
            var merged = new MeshBuilder();
            foreach (var renderer in group)
            {
                using var placed = merged.Placed(renderer.Owner.LocalToWorld * worldToTarget);
                merged.Append(renderer.Mesh);
                renderer.Enabled = false;
            }

            target.Add(new MeshRenderer(merged.Build(), group.Key[0]));
        }

        Owner.Active = true;
    }

    public void Explode()
    {
        // A mesh beside a collider is taken to be there only for its shape.
        foreach (var renderer in Owner.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Owner.Get<Collider>() is null))
        {
            renderer.Enabled = true;
        }

        foreach (var component in MergedObjects.SelectMany(target => target.Components).ToList())
        {
            component.RemoveNow();
        }
    }

    /// <summary>Scenes are built by code, so there is nothing to write.</summary>
    public void Save()
    {
    }

    /// <summary>Two sets are equal when they hold the same materials in the same order.</summary>
    public sealed class MyEqualityComparer : IEqualityComparer<Material[]>
    {
        public bool Equals(Material[]? x, Material[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(Material[] materials) =>
            materials.Aggregate(17, (hash, material) => unchecked(hash * 23 + material.GetHashCode()));
    }
}
