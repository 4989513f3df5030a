using System.Runtime.InteropServices;
using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <param name="Box">In world space.</param>
/// <param name="Order">Lower is drawn first.</param>
internal readonly record struct DrawItem(MeshRenderer Renderer, Bounds Box, float Order);

/// <summary>The meshes that one view sees, in the order of drawing.</summary>
internal sealed class DrawList
{
    private const int SeeThroughDecalsLast = 100_000;

    private readonly List<DrawItem> mSolids = [];
    private readonly List<DrawItem> mDecals = [];
    private readonly List<DrawItem> mTransparents = [];
    private readonly List<DrawItem> mShadowed = [];

    /// <summary>Nearest first, so that hidden pixels are never shaded; but see <see cref="PutShadowedLast"/>.</summary>
    public ReadOnlySpan<DrawItem> Solids => CollectionsMarshal.AsSpan(mSolids);

    /// <summary>The opaque ones, then the see-through ones; of each kind, the later covers the earlier.</summary>
    public ReadOnlySpan<DrawItem> Decals => CollectionsMarshal.AsSpan(mDecals);

    /// <summary>Farthest first.</summary>
    public ReadOnlySpan<DrawItem> Transparents => CollectionsMarshal.AsSpan(mTransparents);

    public void Gather(in View view)
    {
        mSolids.Clear();
        mDecals.Clear();
        mTransparents.Clear();
        foreach (var renderer in MeshRenderer.Awake)
        {
            if (renderer.Mesh.TriangleCount > 0 && view.Layers.Contains(renderer.Owner.Layer))
            {
                AddIfSeen(renderer, view);
            }
        }

        mSolids.Sort(ByOrder);
        mDecals.Sort(ByOrder);
        mTransparents.Sort(ByOrder);
    }

    /// <summary>
    /// Moves the solids that the shadow map reaches behind the others, each group still nearest first. A software renderer
    /// must finish filling the map in before it can place the first triangle that reads it, and its threads do that while
    /// this thread places the rest of the world, instead of this one waiting for them. The few pixels of the rest that the
    /// shadowed solids then cover are shaded in vain, by threads that have time to spare.
    /// </summary>
    public void PutShadowedLast(ShadowMap shadows)
    {
        mShadowed.Clear();
        var kept = 0;
        for (var i = 0; i < mSolids.Count; i++)
        {
            var item = mSolids[i];
            if (shadows.Covers(item.Box))
            {
                mShadowed.Add(item);
            }
            else
            {
                mSolids[kept++] = item;
            }
        }

        mSolids.RemoveRange(kept, mSolids.Count - kept);
        mSolids.AddRange(mShadowed);
    }

    private static int ByOrder(DrawItem a, DrawItem b) => a.Order.CompareTo(b.Order);

    private void AddIfSeen(MeshRenderer renderer, in View view)
    {
        var box = renderer.WorldBounds;
        var toCentre = Vector3.Distance(view.Eye, box.Centre);
        var toNearest = box.DistanceTo(view.Eye);
        var reach = view.Camera.DistanceMultiplier;
        var layerLimit = reach * view.Camera.LayerCullDistances[renderer.Owner.Layer.Index];
        var (from, to) = (reach * renderer.VisibleRange.From, reach * renderer.VisibleRange.To);
        if (toCentre < from || toCentre >= to || (layerLimit > 0 && toNearest > layerLimit) || !view.MaySee(box))
        {
            return;
        }

        var (list, order) = renderer.Material switch
        {
            { IsDecal: true, Blend: Blend.Opaque } => (mDecals, mDecals.Count - SeeThroughDecalsLast),
            { IsDecal: true } => (mDecals, mDecals.Count),
            { Blend: Blend.Opaque } => (mSolids, (toNearest + toCentre) / 2),
            _ => (mTransparents, -toCentre),
        };
        list.Add(new DrawItem(renderer, box, order));
    }
}
