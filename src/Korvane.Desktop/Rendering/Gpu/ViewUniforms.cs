/*
 * Gathers the values of one view for the shaders, in declaration order, so a field added, moved or
 * resized here needs the same change in the shader block.
 */
using System.Runtime.InteropServices;
using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>What all shaders share while one view is drawn. Mirrors the block in common.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct ViewUniforms(in View view, Matrix4x4 worldToShadow, Atmosphere atmosphere)
{
    public readonly Matrix4x4 WorldToClip = view.WorldToClip;
    public readonly Matrix4x4 WorldToShadow = worldToShadow;
    /// <summary>
    /// W carries the reciprocal of the haze distance: 500 gives 0.002.
    /// </summary>
    public readonly Vector4 Eye = new(view.Eye, 1 / atmosphere.HazeDistance);
    public readonly Vector4 ToSun = new(atmosphere.ToSun, 0);
    public readonly Colour SunLight = atmosphere.SunLight;
    public readonly Colour SkyLight = atmosphere.SkyLight;
    public readonly Colour GroundLight = atmosphere.GroundLight;
    public readonly Colour Zenith = atmosphere.Zenith;
    public readonly Colour Horizon = atmosphere.Horizon;
    /// <summary>
    /// Without a clip plane all four numbers are zero.
    /// </summary>
    public readonly Plane ClipPlane = view.Camera.ClipPlane ?? default;
}
