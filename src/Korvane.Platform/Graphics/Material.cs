namespace Korvane.Platform.Graphics;

public enum Shading
{
    /// <summary>Sun, sky light and shadows.</summary>
    Lit,

    /// <summary>Lit, with a highlight and a reflection of the sky: paint, glass, water.</summary>
    Glossy,

    /// <summary>The colours as they are: lamps and signs.</summary>
    Unlit,
}

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a mesh's vertex colours reach the screen. Meshes share a material until one needs its own copy.</summary>
public sealed class Material
{
    public string Name { get; init; } = "";

    /// <summary>Multiplies the vertex colours.</summary>
    public Colour Tint { get; set; } = Colour.White;

    public Shading Shading { get; init; }

    public Blend Blend { get; init; }

    /// <summary>Dear on a software renderer: for small things only.</summary>
    public Texture? Texture { get; set; }

    public bool DoubleSided { get; init; }

    /// <summary>Lies on another surface and wins against it: a marking, a skid mark, a shadow.</summary>
    public bool IsDecal { get; init; }

    /// <summary>How brightly it shines in its own colour, on top of the light that falls on it. A lamp fully on is 1.</summary>
    public float Intensity { get; set; }

    /// <summary>The picture of a camera that stands mirrored behind the surface.</summary>
    public RenderTexture? Reflection { get; set; }

    /// <summary>How much of the <see cref="Reflection"/> shows, 0 to 1.</summary>
    public float Reflectance { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
