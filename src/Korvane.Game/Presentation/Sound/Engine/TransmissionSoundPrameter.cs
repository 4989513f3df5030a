namespace QELRallyController;

/// <summary>The gearbox's whine. Its curves run over 0..1, from <see cref="MinRPM"/> to <see cref="MaxRPM"/> at the wheels.</summary>
public sealed class TransmissionSoundPrameter : EngineSoundPart
{
    /// <summary>Reverse whines as a forward gear would at so many times the speed.</summary>
    private const float ReverseFactor = 2;

    public ResponseCurve VolumeVsSpeed { get; init; } = ResponseCurve.EaseInOut((0, 0), (1, 1));

    public ResponseCurve PitchVsSpeed { get; init; } = ResponseCurve.EaseInOut((0, 0), (1, 1));

    public float MinRPM { get; init; }

    public float MaxRPM { get; init; }

    public void SetValue(float aRPM)
    {
        var speed = Scalar.InverseLerp(MinRPM, MaxRPM, aRPM >= 0 ? aRPM : -ReverseFactor * aRPM);
        Tune(VolumeVsSpeed.Evaluate(speed), PitchVsSpeed.Evaluate(speed) * MainPitch);
    }
}
