using Korvane.Desktop.Widgets;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Raylib = Raylib_cs.Raylib;

namespace Korvane.Desktop.Rendering;

/// <summary>Turns the game's state into a picture: render textures, the main camera's view, then the widgets.</summary>
public sealed unsafe class Renderer : IDisposable
{
    private const int SamplesOnHardware = 4;

    /// <summary>Behind the widgets of a scene without a camera.</summary>
    private static readonly Colour sBackdrop = Colour.Hex(0x12151C);

    private static readonly string[] sSoftwareDrivers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private readonly GpuResources mGpu = new();
    private readonly WorldPainter mWorld;
    private readonly WidgetPainter mWidgets;
    private Framebuffer? mMultisampled;
    private readonly PictureFingerprint mFingerprint = new();

    /// <summary>Needs an open <see cref="Hosting.Display"/>.</summary>
    public Renderer()
    {
        mWorld = new WorldPainter(mGpu);
        mWidgets = new WidgetPainter(mGpu);
        Driver = new string(Gl.GetString(Gl.RendererName));
        Multisamples = !sSoftwareDrivers.Any(Driver.Contains);
    }

    public string Driver { get; }

    /// <summary>Smooth edges are all but free on a graphics card, and cost a software renderer a third of its speed.</summary>
    public bool Multisamples { get; set; }

    public int TrianglesDrawn => mWorld.Meshes.TrianglesDrawn;

    /// <summary>
    /// Whether a picture drawn now would be the one that was on the screen when this last answered false: nothing on it has
    /// moved or changed since by as much as a pixel could show. Once something has changed, it answers false for one more
    /// picture. Ask it only while no frame runs, and draw when it is false.
    /// </summary>
    public bool IsStill() => mFingerprint.MatchesShown(mWidgets.Art.IsRead);

    /// <summary>Draws into the current target, which is <see cref="Screen"/>'s size.</summary>
    public void Draw()
    {
        int target;
        Gl.GetIntegerv(Gl.FramebufferBinding, &target);
        mGpu.FreeUnused();
        mWorld.Meshes.TrianglesDrawn = 0;

        DrawRenderTextures();
        DrawMainView((uint)target);

        // A software renderer's other threads fill in the world meanwhile, instead of waiting for the widgets to be placed.
        Gl.Flush();
        mWidgets.Draw();
    }

    /// <summary>Draws a picture of <see cref="Screen"/>'s size, whatever the window's is.</summary>
    public Picture Capture()
    {
        mWidgets.Art.WaitUntilRead();
        var target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        Raylib.BeginTextureMode(target);
        Draw();
        var picture = ReadPixels();
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(target);
        return picture;
    }

    public void Dispose()
    {
        mMultisampled?.Dispose();
        mWidgets.Dispose();
        mWorld.Dispose();
        mGpu.Dispose();
    }

    private static Picture ReadPixels()
    {
        var picture = new Picture(Screen.Width, Screen.Height);
        fixed (uint* pixels = picture.Pixels)
        {
            Gl.ReadPixels(0, 0, picture.Width, picture.Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        }

        // OpenGL's rows come bottom first. Reversing everything and then each row turns the picture over.
        picture.Pixels.AsSpan().Reverse();
        for (var row = 0; row < picture.Height; row++)
        {
            picture.Pixels.AsSpan(row * picture.Width, picture.Width).Reverse();
        }

        foreach (ref var pixel in picture.Pixels.AsSpan())
        {
            pixel |= Colour.Black.Packed;
        }

        return picture;
    }

    private static void BindScreenSized(uint target)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, target);
        Gl.Viewport(0, 0, Screen.Width, Screen.Height);
    }

    private void DrawRenderTextures()
    {
        if (SceneLoader.IsCurrentCovered)
        {
            return;
        }

        foreach (var camera in Camera.Awake)
        {
            camera.Drawing?.Invoke();
            if (camera.Target is { } texture)
            {
                var view = View.Of(camera, (float)texture.Width / texture.Height);
                mWorld.Prepare(view, Quality.Current);
                mGpu.Textures[texture].Framebuffer.Bind();
                mWorld.Draw(view);
            }
        }
    }

    private void DrawMainView(uint target)
    {
        if (Camera.Main is not { } camera || SceneLoader.IsCurrentCovered)
        {
            BindScreenSized(target);
            Gl.ClearColor(sBackdrop.R, sBackdrop.G, sBackdrop.B, 1);
            Gl.Clear(Gl.ColourBufferBit);
            return;
        }

        var view = View.Of(camera, Screen.Aspect);
        mWorld.Prepare(view, Quality.Current);
        if (Multisamples)
        {
            var multisampled = MultisampledTarget();
            multisampled.Bind();
            mWorld.Draw(view);
            multisampled.ResolveInto(target);
            BindScreenSized(target);
        }
        else
        {
            BindScreenSized(target);
            mWorld.Draw(view);
        }
    }

    private Framebuffer MultisampledTarget()
    {
        if (mMultisampled?.Width != Screen.Width || mMultisampled.Height != Screen.Height)
        {
            mMultisampled?.Dispose();
            mMultisampled = Framebuffer.Multisampled(Screen.Width, Screen.Height, SamplesOnHardware);
        }

        return mMultisampled;
    }
}
