using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>The graphics card's side of a texture. A render texture's rows run bottom to top; a picture's, top to bottom.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly Texture mTexture;
    private Framebuffer? mFramebuffer;

    public GpuTexture(Texture texture)
    {
        mTexture = texture;
        var picture = texture as Picture;
        Name = Create(wrap: picture is null ? Gl.ClampToEdge : Gl.Repeat);
        fixed (uint* pixels = picture?.Pixels)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, texture.Width, texture.Height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
        }

        if (picture is not null)
        {
            Gl.GenerateMipmap(Gl.Texture2D);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.LinearMipmapNearest);
        }
    }

    public uint Name { get; }

    /// <summary>For a camera to draw into.</summary>
    public Framebuffer Framebuffer => mFramebuffer ??= Framebuffer.OnTexture(Name, mTexture.Width, mTexture.Height);

    /// <summary>Makes an empty, smoothly filtered texture and leaves it bound.</summary>
    public static uint Create(uint wrap)
    {
        var name = Gl.Make(Gl.GenTextures);
        Gl.BindTexture(Gl.Texture2D, name);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, wrap);
        return name;
    }

    public void Dispose()
    {
        mFramebuffer?.Dispose();
        Gl.Free(Gl.DeleteTextures, Name);
    }
}
