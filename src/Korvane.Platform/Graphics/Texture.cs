namespace Korvane.Platform.Graphics;

/// <summary>A picture that a material or a widget can show.</summary>
public abstract class Texture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}

/// <summary>Pixels in memory, top row first; see <see cref="Colour.Packed"/>. Fill them before the first draw.</summary>
public sealed class Picture(int width, int height) : Texture(width, height)
{
    public uint[] Pixels { get; } = new uint[width * height];
}

/// <summary>What a camera draws into in place of the window. Its pixels exist only in the renderer.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
