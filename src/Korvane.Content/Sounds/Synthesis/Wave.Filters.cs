namespace Korvane.Content.Sounds;

internal sealed partial class Wave
{
    /// <summary>
    /// A loop's filter first runs over so much of its end, and so reaches the start in the state in which it will leave.
    /// </summary>
    private const float RunUpSeconds = 0.4f;

    /// <summary>A sweeping filter is retuned every so many samples.</summary>
    private const int SweepStep = 16;

    private int RunUp => loops ? Math.Min(LengthOf(RunUpSeconds), Samples.Length) : 0;

    public Wave LowPass(float hz, float q = Filter.Flat) => Filtered(FilterKind.LowPass, _ => hz, q);

    public Wave LowPass(Func<float, float> hzAt, float q = Filter.Flat) => Filtered(FilterKind.LowPass, hzAt, q);

    public Wave HighPass(float hz, float q = Filter.Flat) => Filtered(FilterKind.HighPass, _ => hz, q);

    /// <param name="q">The centre frequency over the width of the band: 1 is a colour, 30 nearly a note.</param>
    public Wave BandPass(float hz, float q) => Filtered(FilterKind.BandPass, _ => hz, q);

    public Wave BandPass(Func<float, float> hzAt, float q) => Filtered(FilterKind.BandPass, hzAt, q);

    /// <summary>Adds ever fainter repeats. A few milliseconds make a pipe, open at its end if the feedback is negative.</summary>
    public Wave Echoed(float delay, float feedback)
    {
        var line = new float[LengthOf(delay)];
        var cursor = 0;
        for (var i = -RunUp; i < Samples.Length; i++)
        {
            line[cursor] = Samples[Wrapped(i)] + feedback * line[cursor];
            if (i >= 0)
            {
                Samples[i] = line[cursor];
            }

            cursor = (cursor + 1) % line.Length;
        }

        return this;
    }

    private Wave Filtered(FilterKind kind, Func<float, float> hzAt, float q)
    {
        var filter = new Filter(kind, hzAt(0), q);
        for (var i = -RunUp; i < Samples.Length; i++)
        {
            if (i % SweepStep == 0)
            {
                filter.Tune(hzAt(Wrapped(i) / Rate));
            }

            var filtered = filter.Next(Samples[Wrapped(i)]);
            if (i >= 0)
            {
                Samples[i] = filtered;
            }
        }

        return this;
    }

    private int Wrapped(int index) => index < 0 ? index + Samples.Length : index;
}
