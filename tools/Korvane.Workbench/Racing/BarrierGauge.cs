using Korvane.Content.Tracks;
using Korvane.Platform.Graphics;
using QELRallyController;

namespace Korvane.Workbench.Racing;

/// <summary>
/// Watches, in every physics step, how far any corner of a car's drawn body has gone past the barriers' faces, which is how
/// deep the player sees it sink.
/// </summary>
internal sealed class BarrierGauge(CentreLine road) : Component
{
    private const float Reach = 15;

    // The outline is the paint's farthest point in each of so many directions, in bands of this many metres from the ground.
    private const int Directions = 32;
    private const float Band = 0.15f;

    private Vector3[] mOutline = [];
    private SceneObject? mPaint;
    private float mDistance;

    /// <summary>Metres; 0 while the car has kept within the barriers.</summary>
    public float Deepest { get; private set; }

    protected override void OnCreate()
    {
        mPaint = Owner.Find("Body/Paint");
        mOutline = mPaint?.Get<MeshRenderer>() is { } paint ? Outline(paint.Mesh) : [];
        mDistance = road.Nearest(Owner.Position).Distance;
    }

    protected override void OnPhysicsStep()
    {
        if (mPaint is null)
        {
            return;
        }

        mDistance = road.Nearest(Owner.Position, around: mDistance, reach: Reach).Distance;
        foreach (var corner in mOutline)
        {
            var point = mPaint.ToWorldPoint(corner);
            var station = road.Nearest(point, around: mDistance, reach: Reach);
            Deepest = MathF.Max(Deepest, MathF.Abs(station.OffsetOf(point)) - station.BarrierOffset);
        }
    }

    private static Vector3[] Outline(Mesh mesh)
    {
        Dictionary<(int Band, int Direction), (float Reach, Vector3 Point)> farthest = [];
        foreach (var vertex in mesh.Vertices)
        {
            var point = vertex.Position;
            var band = (int)(point.Y / Band);
            for (var i = 0; i < Directions; i++)
            {
                var angle = MathF.Tau * i / Directions;
                var reach = point.X * MathF.Sin(angle) + point.Z * MathF.Cos(angle);
                if (!farthest.TryGetValue((band, i), out var best) || reach > best.Reach)
                {
                    farthest[(band, i)] = (reach, point);
                }
            }
        }

        return [.. farthest.Values.Select(best => best.Point).Distinct()];
    }
}
