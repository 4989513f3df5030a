/*
 * Projects, lights and fills triangles in software, on a grid with Fineness times the picture's
 * width and height. Paint takes a mesh's triangles in turn: Corner projects and lights each
 * vertex, and Fill blends the covered samples into mSamples, testing them against mNearness. Both
 * buffers carry over from one call of Paint to the next, so solid meshes may come in any order but
 * see-through ones may not. Finish averages the samples into pixels.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>
/// Paints flat-shaded meshes into a picture without the renderer, so that a still costs nothing per frame. Everything must lie in
/// front of the eye, and what is see-through must be painted after what it covers.
/// </summary>
internal sealed class Easel
{
    /// <summary>Samples along each side of a pixel, for smooth edges.</summary>
    private const int Fineness = 2;

    private static readonly Vector3 sSkyLight = new(0.66f, 0.7f, 0.8f);
    private static readonly Vector3 sGroundLight = new(0.42f, 0.4f, 0.42f);
    private static readonly Vector3 sKeyLight = new(0.58f, 0.53f, 0.44f);

    private readonly (int Width, int Height) mSize;
    private readonly Vector3 mEye;
    private readonly Quaternion mToView;
    private readonly Vector3 mToKeyLight;
    private readonly float mFocalLength;

    /// <summary>Colours are multiplied by their alpha.</summary>
    private readonly Vector4[] mSamples;

    /// <summary>One over the depth, which unlike the depth is linear across the picture.</summary>
    private readonly float[] mNearness;

    public Easel(int width, int height, Vector3 eye, Vector3 focus, float fieldOfView)
    {
        (mSize, mEye) = ((width * Fineness, height * Fineness), eye);
        // The conjugate of a unit quaternion is its inverse, so this turns world directions into
        // the viewer's, with depth along z.
        mToView = Quaternion.Conjugate(Rotations.Look(focus - eye));
        // The light comes from the viewer's side but higher: a direction of (0.63, 0.18, 0.76)
        // becomes (0.63, 0.9, 0.76) before it is normalised again.
        mToKeyLight = ((eye - focus).Normalised() with { Y = 0.9f }).Normalised();
        // Measured in samples, not pixels, with the field of view spanning the height: 630 samples
        // at 19 degrees give about 1882.
        mFocalLength = mSize.Height / 2f / MathF.Tan(fieldOfView / 2 * Scalar.DegToRad);
        mSamples = new Vector4[mSize.Width * mSize.Height];
        // The initial 0 stands for infinitely far, so whatever lies in front of the eye passes the
        // first test.
        mNearness = new float[mSamples.Length];
    }

    public void Paint(Mesh mesh, Shading shading)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            Fill(Corner(a, shading), Corner(b, shading), Corner(c, shading));
        }
    }

    public Picture Finish()
    {
        var picture = new Picture(mSize.Width / Fineness, mSize.Height / Fineness);
        for (var pixel = 0; pixel < picture.Pixels.Length; pixel++)
        {
            var (row, column) = Math.DivRem(pixel, picture.Width);
            var sum = Vector4.Zero;
            for (var sample = 0; sample < Fineness * Fineness; sample++)
            {
                sum += mSamples[(row * Fineness + sample / Fineness) * mSize.Width + column * Fineness + sample % Fineness];
            }

            // Dividing by the summed alpha undoes the multiplication. Two solid red samples and
            // two empty ones sum to (2, 0, 0, 2), which gives pure red at half alpha rather than a
            // darkened edge. An empty pixel stays 0 and avoids dividing by 0.
            var straight = sum.W > 0 ? sum / sum.W : sum;
            picture.Pixels[pixel] = new Colour(straight.X, straight.Y, straight.Z, sum.W / (Fineness * Fineness)).Packed;
        }

        return picture;
    }

    /// <summary>
    /// Positive when a, b and c run clockwise in the picture, whose y points down.
    /// </summary>
    private static float TwiceTheArea(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private Point Corner(Vertex vertex, Shading shading)
    {
        var seen = mToView.Rotate(vertex.Position - mEye);
        var place = new Vector2(mSize.Width, mSize.Height) / 2 + new Vector2(seen.X, -seen.Y) * mFocalLength / seen.Z;
        var colour = Colour.Unpack(vertex.Colour);
        var lit = Light(new Vector3(colour.R, colour.G, colour.B), vertex, shading);
        // Light can exceed 1, so it is capped before the multiplication, which keeps each channel
        // no greater than its alpha.
        return new Point(place, 1 / seen.Z, new Vector4(Vector3.Min(lit, Vector3.One), 1) * colour.A, IsSolid: colour.A >= 1);
    }

    private Vector3 Light(Vector3 colour, Vertex vertex, Shading shading)
    {
        if (shading == Shading.Unlit)
        {
            return colour;
        }

        var ambient = Vector3.Lerp(sGroundLight, sSkyLight, (vertex.Normal.Y + 1) / 2);
        var matt = colour * (ambient + sKeyLight * MathF.Max(Vector3.Dot(vertex.Normal, mToKeyLight), 0));
        // 0 when the surface is seen face on and 1 when edge-on, so a glossy surface takes on
        // between 4% and 39% of the sky's colour.
        var grazing = 1 - MathF.Abs(Vector3.Dot((vertex.Position - mEye).Normalised(), vertex.Normal));
        return shading == Shading.Glossy ? Vector3.Lerp(matt, sSkyLight, 0.04f + 0.35f * MathF.Pow(grazing, 4)) : matt;
    }

    private void Fill(Point a, Point b, Point c)
    {
        var area = TwiceTheArea(a.Place, b.Place, c.Place);
        // Drops triangles that face away, and those with no area, by which the weights below would
        // be divided.
        if (area <= 0)
        {
            return;
        }

        var from = Vector2.Max(Vector2.Min(a.Place, Vector2.Min(b.Place, c.Place)), Vector2.Zero);
        var to = Vector2.Min(Vector2.Max(a.Place, Vector2.Max(b.Place, c.Place)), new Vector2(mSize.Width, mSize.Height));
        for (var y = (int)from.Y; y < to.Y; y++)
        {
            for (var x = (int)from.X; x < to.X; x++)
            {
                var at = new Vector2(x + 0.5f, y + 0.5f);
                // Each weight is twice the area of the triangle opposite its corner, so u, v and w
                // add up to area, and a negative one means that the sample is outside.
                var u = TwiceTheArea(b.Place, c.Place, at);
                var v = TwiceTheArea(c.Place, a.Place, at);
                var w = TwiceTheArea(a.Place, b.Place, at);
                var index = y * mSize.Width + x;
                var nearness = (a.Nearness * u + b.Nearness * v + c.Nearness * w) / area;
                if (u >= 0 && v >= 0 && w >= 0 && nearness > mNearness[index])
                {
                    var colour = (a.Colour * u + b.Colour * v + c.Colour * w) / area;
                    // The new colour already includes its alpha, so only the old one is scaled: an
                    // alpha of 0.25 over a solid sample leaves 0.25 + 0.75 = 1.
                    mSamples[index] = colour + mSamples[index] * (1 - colour.W);
                    // See-through triangles are tested against the depth but do not change it, so
                    // later layers behind them still get painted. The first corner decides for the
                    // whole triangle.
                    mNearness[index] = a.IsSolid ? nearness : mNearness[index];
                }
            }
        }
    }

    private readonly record struct Point(Vector2 Place, float Nearness, Vector4 Colour, bool IsSolid);
}
