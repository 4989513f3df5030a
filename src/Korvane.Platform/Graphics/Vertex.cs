using System.Runtime.InteropServices;

namespace Korvane.Platform.Graphics;

/// <summary>
/// A corner of a mesh, in 24 bytes. A track has about a million, and a software renderer keeps a second copy, so the normal
/// is held in a byte an axis and the texture point at half precision. The renderer relies on the order of the fields.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex
{
    public Vector3 Position;

    /// <summary>See <see cref="Graphics.Colour.Packed"/>.</summary>
    public uint Colour;

    private Half mU;
    private Half mV;
    private sbyte mNormalX;
    private sbyte mNormalY;
    private sbyte mNormalZ;

    public Vertex(Vector3 position, Vector3 normal, uint colour) => (Position, Normal, Colour) = (position, normal, colour);

    public Vertex(Vector3 position, Vector3 normal, uint colour, Vector2 uv) : this(position, normal, colour) => Uv = uv;

    /// <summary>Of unit length or zero; kept to within half a degree.</summary>
    public Vector3 Normal
    {
        readonly get => new Vector3(mNormalX, mNormalY, mNormalZ).Normalised();
        set
        {
            var steps = Vector3.Round(value * sbyte.MaxValue);
            (mNormalX, mNormalY, mNormalZ) = ((sbyte)steps.X, (sbyte)steps.Y, (sbyte)steps.Z);
        }
    }

    public Vector2 Uv
    {
        readonly get => new((float)mU, (float)mV);
        set => (mU, mV) = ((Half)value.X, (Half)value.Y);
    }
}
