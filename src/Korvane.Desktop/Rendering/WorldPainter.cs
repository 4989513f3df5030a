/*
 * Paints the scene for one view in two steps that share a draw list, a shadow map and a uniform
 * buffer. Prepare fills them for its view, so Draw must follow with the same view before another
 * Prepare overwrites them. Draw then lays the solids first and blends the rest over them, with
 * particles and flares last.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>Draws the scene as one view sees it.</summary>
internal sealed unsafe class WorldPainter : IDisposable
{
    private readonly uint mUniforms = Gl.Make(Gl.GenBuffers);
    private readonly DrawList mList = new();
    private readonly ShadowMap mShadows;
    private readonly SkyPainter mSky;
    private readonly ParticlePainter mParticles;
    private readonly FlarePainter mFlares;

    public WorldPainter(GpuResources gpu)
    {
        mShadows = new ShadowMap(gpu);
        mSky = new SkyPainter(gpu);
        mParticles = new ParticlePainter(gpu);
        mFlares = new FlarePainter(gpu);
        Meshes = new MeshPainter(gpu, mShadows);
    }

    public MeshPainter Meshes { get; }

    /// <summary>Culls, and draws the shadow map. Bind the view's own target after this and then call <see cref="Draw"/>.</summary>
    public void Prepare(in View view, QualityLevel quality)
    {
        mList.Gather(view);
        // Aiming needs the gathered solids, and the reordering and the uniforms below need the map
        // already aimed.
        mShadows.Aim(view, mList.Solids, quality);
        mList.PutShadowedLast(mShadows);

        var uniforms = new ViewUniforms(view, mShadows.WorldToShadow, Sky.Current);
        Gl.BindBufferBase(Gl.UniformBuffer, ShaderProgram.ViewBinding, mUniforms);
        Gl.BufferData(Gl.UniformBuffer, sizeof(ViewUniforms), &uniforms, Gl.StreamDraw);

        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.LessOrEqual);
        // A depth clear obeys this mask too, so Draw can only clear depth while writes are on.
        Gl.DepthMask(1);
        mShadows.Draw(view, quality);
    }

    public void Draw(in View view)
    {
        var background = view.Camera.Background ?? Sky.Current.Horizon;
        Gl.ClearColor(background.R, background.G, background.B, background.A);
        Gl.Clear(Gl.ColourBufferBit | Gl.DepthBufferBit);
        Gl.Switch(Gl.ClipDistance0, view.IsInMirror);
        Meshes.Draw(mList.Solids, view);

        Gl.DepthMask(0);
        if (view.Camera.Background is null)
        {
            DrawSky(view);
        }

        // The negative offset brings decals nearer in depth, so one lying flat on a solid passes
        // the test instead of flickering.
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(-1.5f, -4);
        Meshes.Draw(mList.Decals, view);
        Gl.Disable(Gl.PolygonOffsetFill);

        Meshes.Draw(mList.Transparents, view);
        mParticles.Draw(view);
        mFlares.Draw(view);
        Gl.Disable(Gl.ClipDistance0);
        Gl.DepthMask(1);
    }

    public void Dispose()
    {
        mShadows.Dispose();
        mSky.Dispose();
        Gl.Free(Gl.DeleteBuffers, mUniforms);
    }

    private void DrawSky(in View view)
    {
        // The sky is at no distance, so a mirror's plane must not cut it; the decals after it need
        // the plane again.
        Gl.Disable(Gl.ClipDistance0);
        MeshPainter.SetBlend(Blend.Opaque);
        MeshPainter.SetWinding(mirrored: false);
        mSky.Draw(Sky.Current, view);
        Gl.Switch(Gl.ClipDistance0, view.IsInMirror);
    }
}
