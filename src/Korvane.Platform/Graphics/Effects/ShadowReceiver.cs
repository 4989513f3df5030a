using Korvane.Platform.Physics;

namespace Korvane.Platform.Graphics;

/// <summary>A small mesh that is draped over the ground under a projector in every frame, and shows its shadow.</summary>
public sealed class ShadowReceiver : Component
{
    /// <summary>Metres above the ground: over the skid marks.</summary>
    private const float Lift = 0.03f;

    /// <summary>Metres. A corner whose ground is further than this from the centre's hangs over an edge, or under a bank.</summary>
    private const float LargestStep = 1.2f;

    private static readonly Material sMaterial =
        new() { Shading = Shading.Unlit, Blend = Blend.Alpha, IsDecal = true, DoubleSided = true };
    private static readonly Colour sShade = new(0.02f, 0.03f, 0.07f);

    // A rectangle with its corners cut, from -1 to 1.
    private static readonly Vector2[] sOutline =
        [new(-1, 0.8f), new(-0.6f, 1), new(0.6f, 1), new(1, 0.8f), new(1, -0.8f), new(0.6f, -1), new(-0.6f, -1), new(-1, -0.8f)];

    // Vertices come in pairs, core and rim, round the outline; the last is the centre.
    private static readonly int[] sIndices = [.. Enumerable.Range(0, sOutline.Length).SelectMany(corner =>
    {
        var (core, nextCore) = (2 * corner, 2 * (corner + 1) % (2 * sOutline.Length));
        return new[] { 2 * sOutline.Length, core, nextCore, core, core + 1, nextCore + 1, core, nextCore + 1, nextCore };
    })];

    private readonly Vertex[] mVertices = new Vertex[2 * sOutline.Length + 1];
    private readonly Mesh mMesh = new();

    /// <summary>The layers that a shadow falls on.</summary>
    public required LayerMask Ground { get; init; }

    public ShadowProjector? Projector { get; set; }

    protected override void OnCreate() => Owner.Add(new MeshRenderer(mMesh, sMaterial));

    protected override void OnLateFrame()
    {
        if (Projector is { IsAwake: true } projector
            && PhysicsWorld.Raycast(projector.Owner.Position, -Vector3.UnitY, projector.Reach, Ground, out var below))
        {
            Drape(projector, below);
            mMesh.Set(mVertices, sIndices);
        }
        else
        {
            mMesh.Set([], []);
        }
    }

    private void Drape(ShadowProjector projector, in RayHit below)
    {
        var along = Vectors.ProjectOnPlane(projector.Owner.Forward, below.Normal).Normalised();
        var across = Vector3.Cross(below.Normal, along);
        var opacity = projector.Strength * (1 - Scalar.SmoothStep(0, projector.Reach, below.Distance));
        mVertices[^1] = Corner(below.Point, opacity);
        for (var i = 0; i < sOutline.Length; i++)
        {
            var core = sOutline[i] * projector.Size / 2;
            var rim = core + sOutline[i] * projector.Softness;
            var corePoint = below.Point + across * core.X + along * core.Y;
            var rise = GroundAbove(corePoint);
            mVertices[2 * i] = Corner(corePoint + rise, opacity);
            mVertices[2 * i + 1] = Corner(below.Point + across * rim.X + along * rim.Y + rise, 0);
        }
    }

    private Vector3 GroundAbove(Vector3 point) =>
        PhysicsWorld.Raycast(point + Vector3.UnitY * LargestStep, -Vector3.UnitY, 2 * LargestStep, Ground, out var hit)
            ? hit.Point - point
            : Vector3.Zero;

    private Vertex Corner(Vector3 onGround, float opacity) =>
        new(Owner.ToLocalPoint(onGround + Vector3.UnitY * Lift), Vector3.UnitY, sShade.WithAlpha(opacity).Packed);
}
