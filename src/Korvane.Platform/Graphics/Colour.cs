/*
 * Holds a colour as four floats and converts it to and from packed integers and hex text. Byte and
 * Channel do the scaling for these conversions, so a byte survives the round trip while a float is
 * rounded to the nearest 1/255. Multiplying, blending and shading do not clamp, so a channel may
 * leave 0 to 1 until Byte clamps it. In JSON, the converter reads through TryParse and writes
 * eight digits, even for an opaque colour.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvane.Platform.Graphics;

/// <summary>A colour as it appears on screen, each channel 0 to 1. Data files write it "#RRGGBB" or "#RRGGBBAA".</summary>
[JsonConverter(typeof(HexConverter))]
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    /// <summary>
    /// The default value bypasses the constructor, so alpha is 0 here and not the parameter's 1.
    /// </summary>
    public static Colour Clear => default;

    /// <summary>Red in the lowest byte, as the graphics card reads it.</summary>
    public uint Packed => Byte(R) | (Byte(G) << 8) | (Byte(B) << 16) | (Byte(A) << 24);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb) => new(Channel(rgb >> 16), Channel(rgb >> 8), Channel(rgb));

    public static Colour Unpack(uint packed) =>
        new(Channel(packed), Channel(packed >> 8), Channel(packed >> 16), Channel(packed >> 24));

    /// <summary>Reads "RRGGBB" or "RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> digits, out Colour colour)
    {
        var isHex = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value);
        // With eight digits the alpha is the lowest byte: 11223380 gives Hex(0x112233) and an
        // alpha of 128/255. The result means something only when the method returns true.
        colour = digits.Length == 8 ? Hex(value >> 8).WithAlpha(Channel(value)) : Hex(value);
        return isHex && digits.Length is 6 or 8;
    }

    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(Scalar.Lerp(from.R, to.R, t), Scalar.Lerp(from.G, to.G, t), Scalar.Lerp(from.B, to.B, t), Scalar.Lerp(from.A, to.A, t));

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1, lighter above; the alpha stays.</summary>
    public Colour Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 becomes 127.5, then 128.
    /// </summary>
    private static uint Byte(float channel) => (uint)(Scalar.Clamp01(channel) * 255 + 0.5f);

    /// <summary>
    /// The mask lets callers shift without stripping the higher channels.
    /// </summary>
    private static float Channel(uint bits) => (bits & 0xFF) / 255f;

    private sealed class HexConverter : JsonConverter<Colour>
    {
        public override Colour Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() is ['#', .. var digits] && TryParse(digits, out var colour)
                ? colour
                : throw new JsonException("A colour is written \"#RRGGBB\" or \"#RRGGBBAA\".");

        public override void Write(Utf8JsonWriter writer, Colour value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"#{Byte(value.R):X2}{Byte(value.G):X2}{Byte(value.B):X2}{Byte(value.A):X2}");
    }
}
