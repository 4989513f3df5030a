namespace Korvane.Content.Sounds;

internal enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>A state-variable filter of 12 dB an octave, which stays stable however fast it is retuned.</summary>
internal sealed class Filter
{
    /// <summary>The highest resonance that makes no peak.</summary>
    public const float Flat = 0.707f;

    /// <summary>Keeps the state out of the denormal numbers during a silence, where arithmetic is a hundred times slower.</summary>
    private const float Hum = 1e-15f;

    private readonly FilterKind mKind;
    private readonly float mDamping;
    private float mHz;
    private float mGain;
    private float mScale;
    private float mBandState;
    private float mLowState;

    public Filter(FilterKind kind, float hz, float q)
    {
        (mKind, mDamping) = (kind, 1 / q);
        Tune(hz);
    }

    public void Tune(float hz)
    {
        if (hz != mHz)
        {
            mHz = hz;
            mGain = MathF.Tan(MathF.PI * MathF.Min(hz / Wave.Rate, 0.45f));
            mScale = 1 / (1 + mGain * (mGain + mDamping));
        }
    }

    public float Next(float sample)
    {
        var high = (sample + Hum - (mDamping + mGain) * mBandState - mLowState) * mScale;
        var band = mGain * high + mBandState;
        var low = mGain * band + mLowState;
        (mBandState, mLowState) = (band + mGain * high + Hum, low + mGain * band);
        return mKind switch
        {
            FilterKind.LowPass => low,
            FilterKind.BandPass => band * mDamping,
            _ => high,
        };
    }
}
