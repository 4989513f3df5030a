/*
 * Binds OpenGL's C functions to static function pointers, beside the constants that they take. The
 * library is loaded first, and each pointer is then filled in by Find, which looks among the
 * library's exports and after that asks the driver. All of this happens in the static initialiser,
 * before the first pointer is read. The helpers at the end wrap the commonest patterns: making and
 * freeing one object, switching a capability, describing a vertex field and filling a buffer.
 * Nearly everything acts on what is currently bound, so the order of the callers' bind calls
 * matters.
 */
using System.Runtime.InteropServices;

namespace Korvane.Desktop.Rendering;

/// <summary>
/// The part of OpenGL 3.3 that the renderer uses. Raylib's own wrapper has no 32-bit indices, polygon offset, depth
/// comparison or multisampled targets. Touch this class only once the window is open.
/// </summary>
internal static unsafe class Gl
{
    public const uint Triangles = 0x0004;
    public const uint LessOrEqual = 0x0203;
    public const uint One = 1;
    public const uint Zero = 0;
    public const uint None = 0;
    public const uint SourceAlpha = 0x0302;
    public const uint OneMinusSourceAlpha = 0x0303;
    public const uint Clockwise = 0x0900;
    public const uint Anticlockwise = 0x0901;
    public const uint CullFace = 0x0B44;
    public const uint DepthTest = 0x0B71;
    public const uint Blend = 0x0BE2;
    public const uint ScissorTest = 0x0C11;
    public const uint ViewportBox = 0x0BA2;
    /// <summary>
    /// The shader's further clip distances follow on from this number, one by one.
    /// </summary>
    public const uint ClipDistance0 = 0x3000;
    public const uint PolygonOffsetFill = 0x8037;
    public const uint DepthBufferBit = 0x0100;
    public const uint ColourBufferBit = 0x4000;
    public const uint RendererName = 0x1F01;
    public const uint SignedByte = 0x1400;
    public const uint UnsignedByte = 0x1401;
    public const uint UnsignedShort = 0x1403;
    public const uint UnsignedInt = 0x1405;
    public const uint Float = 0x1406;
    public const uint HalfFloat = 0x140B;
    public const uint ArrayBuffer = 0x8892;
    public const uint ElementArrayBuffer = 0x8893;
    public const uint UniformBuffer = 0x8A11;
    public const uint StreamDraw = 0x88E0;
    public const uint StaticDraw = 0x88E4;
    public const uint Texture2D = 0x0DE1;
    /// <summary>
    /// Texture unit n is Texture0 + n in ActiveTexture, whereas a sampler uniform is set to plain
    /// n.
    /// </summary>
    public const uint Texture0 = 0x84C0;
    public const uint DepthComponent = 0x1902;
    public const uint DepthComponent24 = 0x81A6;
    public const uint Rgba = 0x1908;
    public const uint Rgba8 = 0x8058;
    public const uint Red = 0x1903;
    public const uint R8 = 0x8229;
    /// <summary>
    /// Each swizzle setting names a channel that the shader reads; its value is the stored channel
    /// to take instead, such as Red, or the constants Zero and One.
    /// </summary>
    public const uint TextureSwizzleR = 0x8E42;
    public const uint TextureSwizzleG = 0x8E43;
    public const uint TextureSwizzleB = 0x8E44;
    public const uint TextureSwizzleA = 0x8E45;
    /// <summary>
    /// The distance between source rows, counted in pixels; 0 means that rows are as long as the
    /// uploaded width.
    /// </summary>
    public const uint UnpackRowLength = 0x0CF2;
    /// <summary>
    /// Each source row starts at a multiple of this many bytes, 4 unless changed. A tightly packed
    /// row of 5 one-byte pixels needs 1 here, or the next row would be read from byte 8 instead of
    /// byte 5.
    /// </summary>
    public const uint UnpackAlignment = 0x0CF5;
    public const uint Nearest = 0x2600;
    public const uint Linear = 0x2601;
    /// <summary>
    /// Only for shrinking: it blends four texels of the nearest mipmap level, so the texture needs
    /// its mipmaps before it can be sampled.
    /// </summary>
    public const uint LinearMipmapNearest = 0x2701;
    public const uint TextureMagFilter = 0x2800;
    public const uint TextureMinFilter = 0x2801;
    public const uint TextureWrapS = 0x2802;
    public const uint TextureWrapT = 0x2803;
    public const uint Repeat = 0x2901;
    public const uint ClampToEdge = 0x812F;
    public const uint TextureCompareMode = 0x884C;
    /// <summary>
    /// A value for TextureCompareMode: a lookup then returns the result of comparing a reference
    /// depth with the stored one, rather than the depth itself.
    /// </summary>
    public const uint CompareToTexture = 0x884E;
    public const uint Framebuffer = 0x8D40;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint FramebufferBinding = 0x8CA6;
    public const uint Renderbuffer = 0x8D41;
    public const uint ColourAttachment = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;

    /// <summary>
    /// Has to stay above the function pointers: static fields are initialised in the order in which
    /// they are written, and each Find below reads this one.
    /// </summary>
    private static readonly nint sLibrary = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<uint, sbyte*> GetString = (delegate* unmanaged<uint, sbyte*>)Find("glGetString");
    /// <summary>
    /// Writes as many integers as the setting has: four for ViewportBox, one for
    /// FramebufferBinding. The caller's memory must have room for them.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegerv =
        (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
    /// <summary>
    /// Has an effect only while ScissorTest is on; it then limits Clear as well as drawing. The
    /// origin is the lower left corner.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find("glScissor");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find("glDepthFunc");
    /// <summary>
    /// The byte is a C boolean, 0 or 1. At 0 even clearing the depth buffer does nothing, so it
    /// must be 1 again before the next Clear.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find("glFrontFace");
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");
    /// <summary>
    /// Source and destination factors for colour come first, then the same pair for alpha.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glBlendFuncSeparate");
    /// <summary>
    /// Reads from the framebuffer bound for reading, starting with the bottom row.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
    /// <summary>
    /// The count is of indices, not triangles. While an index buffer is bound, the pointer is a
    /// byte offset into it, so null means its start.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, void*, void> DrawElements =
        (delegate* unmanaged<uint, int, uint, void*, void>)Find("glDrawElements");
    /// <summary>
    /// Sends the queued commands on their way without waiting for them; Finish returns only once
    /// they are done.
    /// </summary>
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");

    /// <summary>
    /// The Gen and Delete functions share one signature, which is what lets Make and Free serve
    /// every kind of object.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");
    /// <summary>
    /// The second argument is the binding point, the same number that UniformBlockBinding gives to
    /// a program's block; that is how the two meet.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> BindBufferBase =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glBindBufferBase");
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
    /// <summary>
    /// Chooses the unit that later BindTexture and texture calls act on, and it stays chosen until
    /// the next call.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> ActiveTexture =
        (delegate* unmanaged<uint, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
    /// <summary>
    /// The setting outlives the upload it was made for, so a caller that changes one must put it
    /// back or set it before each upload.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, void> PixelStorei =
        (delegate* unmanaged<uint, int, void>)Find("glPixelStorei");
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap =
        (delegate* unmanaged<uint, void>)Find("glGenerateMipmap");

    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find("glDrawBuffer");
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find("glReadBuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
    /// <summary>
    /// Two corners of the source, then two of the destination, then the buffers to copy and the
    /// filter.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");

    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find("glUseProgram");
    public static readonly delegate* unmanaged<uint, byte*, uint> GetUniformBlockIndex =
        (delegate* unmanaged<uint, byte*, uint>)Find("glGetUniformBlockIndex");
    public static readonly delegate* unmanaged<uint, uint, uint, void> UniformBlockBinding =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glUniformBlockBinding");
    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv =
        (delegate* unmanaged<int, int, void*, void>)Find("glUniform4fv");
    /// <summary>
    /// The byte asks for the matrix to be transposed while it is read.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, void*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, void*, void>)Find("glUniformMatrix4fv");

    /// <summary>Makes one object with a Gen function, and returns its name.</summary>
    public static uint Make(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    /// <summary>Deletes one object with a Delete function. The name 0 is ignored.</summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    public static void Switch(uint capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>One field of the vertices in the bound buffer. Bytes are read as 0 to 1.</summary>
    public static void DescribeAttribute(uint location, int offset, int count, uint type, int stride)
    {
        // Both calls write to the bound vertex array, and the second also records which buffer is
        // bound to ArrayBuffer. Both must therefore be bound beforehand.
        EnableVertexAttribArray(location);
        // Whole-number types are normalised, floats are passed on as they are: an unsigned byte of
        // 128 reaches the shader as 128 / 255, about 0.5.
        VertexAttribPointer(location, count, type, (byte)(type is Float or HalfFloat ? 0 : 1), stride, offset);
    }

    /// <summary>
    /// The buffer argument is a target such as ArrayBuffer, not an object's name: the data replaces
    /// the whole contents of whatever is bound there.
    /// </summary>
    public static void Upload<T>(uint buffer, ReadOnlySpan<T> data, uint usage) where T : unmanaged
    {
        fixed (T* start = data)
        {
            // OpenGL copies the data before it returns, so pinning the span for this one call is
            // enough. An empty span is pinned as null with a size of 0, which leaves the buffer
            // empty.
            BufferData(buffer, data.Length * sizeof(T), start, usage);
        }
    }

    private static void* Find(string name)
    {
        // A function that the library exports is taken directly, without asking the driver.
        if (NativeLibrary.TryGetExport(sLibrary, name, out var exported))
        {
            return (void*)exported;
        }

        // Windows exports only OpenGL 1.1; the rest has to be asked of the driver.
        var lookUp = NativeLibrary.GetExport(sLibrary, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The C function reads up to a zero byte, which GetBytes does not add by itself.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return ((delegate* unmanaged<byte*, void*>)lookUp)(text);
        }
    }
}
