/*
 * Keeps one intensity for each light group; UpdateIntensity stores the largest when the lights
 * change, and UpdateDistanceVersusBrightness scales that stored value, so a change in the array
 * shows only after both have run.
 */
using Korvane.Platform.Graphics;

namespace QELRallyController;

/// <summary>The lamp behind the flare on its object.</summary>
public sealed class LensFlareBulb : Component
{
    private float mIntensity;

    /// <summary>By <see cref="LightGroup"/>.</summary>
    public float[] Intensities { get; } = new float[LampController.Slots];

    public Flare Flare => field ??= Owner.Require<Flare>();

    public void Initialize() => Array.Clear(Intensities);

    public float CalculateMaxIntensity() => Intensities.Max();

    public void UpdateIntensity() => mIntensity = CalculateMaxIntensity();

    public void UpdateDistanceVersusBrightness(float aDistanceMultiplier) => Flare.Brightness = mIntensity * aDistanceMultiplier;
}
