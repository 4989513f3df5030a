/*
 * Builds a scene object that draws tyre marks for one surface as an alpha-blended decal. Add looks
 * the surface up in SurfaceEffect.Table for its mark opacity and reuses one tread picture, so
 * surfaces differ in tint alpha and in renderer mode.
 */
using Korvane.Content.Tracks;
using Korvane.Platform.Graphics;
using QELRallyController;

namespace Korvane.Content.Effects;

/// <summary>Makes the skid-mark mesh of a surface.</summary>
internal static class SkidMarks
{
    /// <summary>Shares of full darkness across the tyre: soft shoulders and two grooves.</summary>
    private static readonly Picture sTread =
        Tread([0, 0.6f, 0.95f, 1, 0.95f, 0.6f, 0.95f, 1, 1, 0.95f, 0.6f, 0.95f, 1, 0.95f, 0.6f, 0]);

    public static TireMarksRenderer Add(Surface surface)
    {
        // A surface without a row in the table throws here.
        var effect = SurfaceEffect.Table[surface];
        var keepsEveryTrack = surface is Surface.Sand or Surface.Mud or Surface.Grass;
        return new SceneObject($"{surface}Marks").Add(new TireMarksRenderer
        {
            mode = keepsEveryTrack ? TireMarksRenderer.Mode.PressureOnly : TireMarksRenderer.Mode.PressureAndSkid,
            pressureBoost = 0.6f,
            maxMarks = 2048,
            minDistance = 0.5f,
            material = new Material
            {
                Shading = Shading.Unlit,
                Blend = Blend.Alpha,
                IsDecal = true,
                Texture = sTread,
                Tint = Colour.White.WithAlpha(effect.Marks),
            },
        });
    }

    /// <summary>
    /// The picture is one pixel high, with a white pixel per share whose alpha is the darkness, so
    /// the 16 shares give 16 pixels across.
    /// </summary>
    private static Picture Tread(float[] profile)
    {
        var picture = new Picture(profile.Length, 1);
        Array.ConvertAll(profile, darkness => Colour.White.WithAlpha(darkness).Packed).CopyTo(picture.Pixels, 0);
        return picture;
    }
}
