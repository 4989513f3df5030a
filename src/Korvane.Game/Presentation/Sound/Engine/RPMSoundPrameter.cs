namespace QELRallyController;

/// <summary>
/// One looping layer of the engine's note. It fades in from <see cref="MinRPM"/> to <see cref="MinRPMAudible"/> and out from
/// <see cref="MaxRPMAudible"/> to <see cref="MaxRPM"/>, and its pitch rises evenly all the way.
/// </summary>
public sealed class RPMSoundPrameter : EngineSoundPart
{
    public float MinRPM { get; init; }

    public float MinRPMAudible { get; init; }

    public float MaxRPMAudible { get; init; }

    public float MaxRPM { get; init; }

    /// <summary>At <see cref="MinRPMAudible"/>.</summary>
    public float MinVolume { get; init; }

    /// <summary>At <see cref="MaxRPMAudible"/>.</summary>
    public float MaxVolume { get; init; }

    public float MinPitch { get; init; }

    public float MaxPitch { get; init; }

    public EngineSound.EngineSoundType Type { get; init; }

    public float GetMainSoundLevel() => 1;

    public void SetValue(float aRPM) => Tune(
        BandLevel(aRPM) * EngineSound.CalculateSoundTypeVolume(Type),
        Scalar.Lerp(MinPitch, MaxPitch, Scalar.InverseLerp(MinRPM, MaxRPM, aRPM)) * MainPitch);

    private float BandLevel(float rpm) =>
        rpm < MinRPMAudible ? MinVolume * Scalar.InverseLerp(MinRPM, MinRPMAudible, rpm)
        : rpm < MaxRPMAudible ? Scalar.Lerp(MinVolume, MaxVolume, Scalar.InverseLerp(MinRPMAudible, MaxRPMAudible, rpm))
        : rpm < MaxRPM ? MaxVolume * (1 - Scalar.InverseLerp(MaxRPMAudible, MaxRPM, rpm))
        : 0;
}
