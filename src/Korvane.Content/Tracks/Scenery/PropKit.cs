using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>What a prop is drawn with. A prop stands on y = 0 round the origin, faces +z, and is measured in metres.</summary>
internal sealed class PropKit(Colour paint, int variant)
{
    private readonly Random mRandom = new(7919 * variant + (int)(paint.Packed % 1009));

    /// <summary>The prop's main colour, which a track may choose.</summary>
    public Colour Paint { get; } = paint;

    /// <summary>From 0 to <see cref="PropLibrary.Variants"/> - 1.</summary>
    public int Variant { get; } = variant;

    /// <summary>The solid shapes. Each of them casts a shadow.</summary>
    public MeshBuilder Body { get; } = new();

    /// <summary>Seen from any distance like the body, but without a shadow: windows, stripes, cables.</summary>
    public MeshBuilder Trim { get; } = new();

    /// <summary>Seen only from close by.</summary>
    public MeshBuilder Detail { get; } = new();

    /// <summary>If anything is drawn here, it stands in for the body and the trim at a distance.</summary>
    public MeshBuilder Far { get; } = new();

    /// <summary>Gives off its own light.</summary>
    public MeshBuilder Glow { get; } = new();

    /// <summary>Light in the air round a lamp, added to whatever is behind it.</summary>
    public MeshBuilder Halo { get; } = new();

    /// <summary>Where cables hang from, to the same points of the next copy.</summary>
    public List<Vector3> CableAnchors { get; } = [];

    /// <summary>The half width of the ground that it needs for itself, if that is less than its body covers.</summary>
    public float? Footprint { get; set; }

    /// <summary>The metres by which the ground under it may rise or fall before it looks wrong.</summary>
    public float Unevenness { get; set; } = 0.7f;

    /// <summary>Set on a lamp: the point from which it throws a pool of light onto the road.</summary>
    public Vector3? RoadLight { get; set; }

    public float Between(float least, float greatest) => float.Lerp(least, greatest, mRandom.NextSingle());

    public bool Chance(float probability) => mRandom.NextSingle() < probability;

    public T OneOf<T>(params ReadOnlySpan<T> choices) => choices[mRandom.Next(choices.Length)];

    /// <summary>A little lighter or darker, at random.</summary>
    public Colour Weathered(Colour colour, float amount = 0.06f) => colour.Shaded(Between(1 - amount, 1 + amount));
}
