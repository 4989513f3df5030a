/*
 * Pairs an OpenGL framebuffer with its size. The static methods make each kind: the constructor
 * generates and binds the name, then the method attaches the caller's texture, renderbuffers from
 * Attach, or both. Dispose frees the framebuffer and its renderbuffers, but leaves the texture to
 * the caller.
 */
namespace Korvane.Desktop.Rendering;

/// <summary>Somewhere off screen to draw. Making one leaves it bound.</summary>
internal sealed unsafe class Framebuffer : IDisposable
{
    private readonly uint mName = Gl.Make(Gl.GenFramebuffers);
    private readonly List<uint> mRenderbuffers = [];

    private Framebuffer(int width, int height)
    {
        (Width, Height) = (width, height);
        // Attachments go to whichever framebuffer is bound, so binding has to come before the
        // factory methods attach anything.
        Bind();
    }

    public int Width { get; }

    public int Height { get; }

    public static Framebuffer OnTexture(uint texture, int width, int height)
    {
        var framebuffer = new Framebuffer(width, height);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColourAttachment, Gl.Texture2D, texture, 0);
        framebuffer.Attach(Gl.DepthAttachment, Gl.DepthComponent24, samples: 0);
        return framebuffer;
    }

    /// <summary>For what needs no depth, such as clearing the texture.</summary>
    public static Framebuffer OnColourOnly(uint texture, int width, int height)
    {
        var framebuffer = new Framebuffer(width, height);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColourAttachment, Gl.Texture2D, texture, 0);
        return framebuffer;
    }

    public static Framebuffer OnDepthTexture(uint texture, int size)
    {
        var framebuffer = new Framebuffer(size, size);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, texture, 0);
        // There is no colour attachment here, and OpenGL 3.3 counts a framebuffer as incomplete
        // while its draw or read buffer names a missing one.
        Gl.DrawBuffer(Gl.None);
        Gl.ReadBuffer(Gl.None);
        return framebuffer;
    }

    public static Framebuffer Multisampled(int width, int height, int samples)
    {
        var framebuffer = new Framebuffer(width, height);
        framebuffer.Attach(Gl.ColourAttachment, Gl.Rgba8, samples);
        framebuffer.Attach(Gl.DepthAttachment, Gl.DepthComponent24, samples);
        return framebuffer;
    }

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, mName);
        Gl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Averages the samples into another framebuffer of the same size.</summary>
    public void ResolveInto(uint destination)
    {
        Bind();
        // Bind has set both the reading and the drawing target to this framebuffer; replacing only
        // the drawing one leaves this as the source. The destination stays bound for drawing
        // afterwards.
        Gl.BindFramebuffer(Gl.DrawFramebuffer, destination);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Gl.ColourBufferBit, Gl.Nearest);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, mName);
        mRenderbuffers.ForEach(static renderbuffer => Gl.Free(Gl.DeleteRenderbuffers, renderbuffer));
    }

    private void Attach(uint attachment, uint format, int samples)
    {
        var renderbuffer = Gl.Make(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, renderbuffer);
        // With 0 samples this gives ordinary, single-sampled storage, so one call serves both
        // kinds.
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, renderbuffer);
        mRenderbuffers.Add(renderbuffer);
    }
}
