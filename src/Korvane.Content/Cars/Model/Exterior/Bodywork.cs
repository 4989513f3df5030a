using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>A car's body while it is being made: the hulls, their skin, and the meshes that the parts are collected in.</summary>
internal sealed class Bodywork
{
    public Bodywork(CarBody body)
    {
        Body = body;
        Tub = new TubHull(body);
        Cabin = new CabinHull(body, Tub);
        Skin = new Skin(body.Livery.Base);
        Tub.AddWalls(Skin);
        Tub.AddLid(Skin, Tub.TopLevel, Zone.Deck);
        Tub.AddLid(Skin, 0, Zone.Floor);
        Cabin.AddWalls(Skin);
        Cabin.AddLid(Skin, Cabin.TopLevel, Zone.Roof);
    }

    public CarBody Body { get; }

    public Livery Livery => Body.Livery;

    public TubHull Tub { get; }

    public CabinHull Cabin { get; }

    public Skin Skin { get; }

    /// <summary>Everything that shines.</summary>
    public MeshBuilder Paint { get; } = new();

    /// <summary>Everything matt, inside and out.</summary>
    public MeshBuilder Trim { get; } = new();

    public MeshBuilder Glass { get; } = new();

    public Dictionary<LampGroup, LampSet> Lamps { get; } =
        Enum.GetValues<LampGroup>().ToDictionary(group => group, _ => new LampSet());

    /// <summary>The top of the body over a place.</summary>
    /// <exception cref="InvalidDataException">The place is beside the car.</exception>
    public Vector3 TopAt(float x, float z) => SurfaceAt(View.Top, new Vector2(x, z));

    public Vector3 SurfaceAt(View view, Vector2 at) =>
        Skin.Probe(view, at) ?? throw new InvalidDataException($"{Body.Name}: a part at {at} misses the body.");

    /// <summary>The lenses of one group of lamps, and the middle of each.</summary>
    public sealed class LampSet
    {
        public MeshBuilder Mesh { get; } = new();

        public List<Vector3> Bulbs { get; } = [];
    }
}

/// <summary>The lamps that light up together.</summary>
public enum LampGroup
{
    Headlamps,
    Spotlamps,
    TailLamps,
    BrakeLamps,
}

/// <summary>How far each layer of print lies above the skin, in metres: enough to tell them apart in the depth buffer.</summary>
internal static class Lift
{
    public const float Seam = 0.0015f;
    public const float Panel = 0.003f;
    public const float Slat = 0.005f;
    public const float Bezel = 0.007f;
    public const float Lens = 0.010f;
    public const float Core = 0.013f;
}
