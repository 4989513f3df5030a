using System.Collections.Concurrent;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>The lenses of a group of lamps, and the middle of each, in the car's space.</summary>
public sealed record LampCluster(Mesh Lenses, IReadOnlyList<Vector3> Bulbs);

/// <summary>The meshes of one kind of car. They are made once, on any thread, and shared by all its copies.</summary>
public sealed class CarMeshes
{
    private static readonly ConcurrentDictionary<string, CarMeshes> sMade = [];

    private CarMeshes(CarBody body)
    {
        var (work, layout) = (new Bodywork(body), CockpitLayout.Of(body));
        (Wheel, WheelShadow) = (WheelMesh.Build(body), WheelMesh.Shadow(body));
        WheelArches.Add(work);
        Paintwork.AddLivery(work);
        Windows.Add(work);
        Fittings.Add(work);
        Paintwork.AddMarkings(work);
        Equipment.Add(work, Wheel);
        CabinFurniture.Add(work, layout);
        var fittings = work.Paint.Build();
        foreach (var facet in work.Skin.Facets)
        {
            facet.AddTo(work.Paint);
        }

        Paintwork.Weather(work.Paint);
        (Paint, Trim, Glass) = (work.Paint.Build(), work.Trim.Build(), work.Glass.Build());
        PaintShadow = ShadowOf(fittings, work.Skin);
        Lamps = work.Lamps.ToDictionary(lamps => lamps.Key, lamps => new LampCluster(lamps.Value.Mesh.Build(), lamps.Value.Bulbs));
        Crew = CabinFurniture.Crew(body.Livery, layout);
        Cockpit = new CockpitMeshes(body.Livery);
    }

    public Mesh Paint { get; }

    /// <summary>What <see cref="Paint"/> draws into the shadow map.</summary>
    public Mesh PaintShadow { get; }

    public Mesh Trim { get; }

    public Mesh Glass { get; }

    public Mesh Crew { get; }

    /// <summary>A right-hand wheel, about the x axis.</summary>
    public Mesh Wheel { get; }

    /// <summary>What <see cref="Wheel"/> draws into the shadow map.</summary>
    public Mesh WheelShadow { get; }

    /// <summary>Every group is there, though a car without spotlamps has an empty one.</summary>
    public IReadOnlyDictionary<LampGroup, LampCluster> Lamps { get; }

    internal CockpitMeshes Cockpit { get; }

    /// <summary>
    /// The patches of paint split the shell's panels into many pieces, which its shadow does not need: the same panels with
    /// only their openings cut, beside what the paint holds besides them, cast it in fewer triangles.
    /// </summary>
    private static Mesh ShadowOf(Mesh fittings, Skin skin)
    {
        var caster = new MeshBuilder();
        caster.Append(fittings);
        foreach (var facet in skin.Opened)
        {
            facet.AddTo(caster);
        }

        return caster.Build();
    }

    /// <exception cref="InvalidDataException">The car's body file is missing or malformed.</exception>
    public static CarMeshes Of(string key) => sMade.GetOrAdd(key, static key => new CarMeshes(CarBody.Load(key)));
}
