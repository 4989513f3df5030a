using System.Buffers;
using Korvane.Platform.Audio;

namespace Korvane.Content.Sounds;

/// <summary>
/// A stereo loop as the sounds that make it up and where each falls, mixed only when the mix asks for some of it. Held
/// whole, the menu's music took 11 MiB for the whole of a run, though a race plays it only in its replay; its hundred notes
/// take half of that. It is levelled as <see cref="Clips"/> levels a loop that it holds whole, but for the filter below
/// 24 Hz, which would need the whole loop at once, and takes out nothing that is heard.
/// </summary>
internal sealed class Arrangement : IClipFrames
{
    // Each stretch of the loop lists the sounds that reach into it, so that a run looks only at those.
    private const int StretchFrames = 4096;

    private readonly short[][] mSounds;
    private readonly Stroke[] mStrokes;
    private readonly int mFrameCount;

    // The strokes that reach into stretch k are mInStretch[mStretchStarts[k]..mStretchStarts[k + 1]].
    private readonly int[] mStretchStarts;
    private readonly int[] mInStretch;
    private readonly Vector2 mLevels;
    private readonly float mCeiling;

    /// <param name="strokes">Each sound, which peaks at 1 or less, with the frame where it starts and its left and right gains.</param>
    public Arrangement(int frameCount, IEnumerable<(Wave Sound, int Start, Vector2 Gains)> strokes, float loudness, float ceiling)
    {
        (mFrameCount, mCeiling) = (frameCount, ceiling);
        var sounds = new Dictionary<Wave, int>();
        List<short[]> held = [];
        mStrokes = [.. strokes.Select(stroke =>
        {
            if (!sounds.TryGetValue(stroke.Sound, out var index))
            {
                index = sounds[stroke.Sound] = held.Count;
                held.Add(Array.ConvertAll(stroke.Sound.Samples, AudioClip.ToSixteenBits));
            }

            var length = Math.Min(held[index].Length, frameCount);
            return new Stroke(index, ((stroke.Start % frameCount) + frameCount) % frameCount, length, stroke.Gains / AudioClip.FullScale);
        })];
        mSounds = [.. held];
        (mStretchStarts, mInStretch) = Index();
        mLevels = Levels(loudness);
    }

    public void Render(int first, Span<short> into)
    {
        var frames = into.Length / 2;
        var sums = ArrayPool<float>.Shared.Rent(2 * frames);
        Sum(first, sums.AsSpan(0, 2 * frames));
        for (var i = 0; i < 2 * frames; i++)
        {
            into[i] = AudioClip.ToSixteenBits(mCeiling * MathF.Tanh(sums[i] * (i % 2 == 0 ? mLevels.X : mLevels.Y) / mCeiling));
        }

        ArrayPool<float>.Shared.Return(sums);
    }

    /// <summary>The sounds added up, before they are levelled; left and right in turn.</summary>
    private void Sum(int first, Span<float> into)
    {
        into.Clear();
        var frames = into.Length / 2;
        for (var done = 0; done < frames;)
        {
            var frame = (first + done) % mFrameCount;
            var stretch = frame / StretchFrames;
            var run = Math.Min(frames - done, Math.Min((stretch + 1) * StretchFrames, mFrameCount) - frame);
            for (var k = mStretchStarts[stretch]; k < mStretchStarts[stretch + 1]; k++)
            {
                Add(mStrokes[mInStretch[k]], frame, into.Slice(2 * done, 2 * run));
            }

            done += run;
        }
    }

    /// <summary>What a stroke adds to a run of frames that stays within one loop.</summary>
    private void Add(in Stroke stroke, int frame, Span<float> into)
    {
        var run = into.Length / 2;

        // Frames from the run's first to the sound's start; the sound may instead have begun before the run.
        var startsIn = (stroke.Start - frame + mFrameCount) % mFrameCount;
        var (from, at) = (startsIn, 0);
        if (startsIn >= run)
        {
            (from, at) = (0, mFrameCount - startsIn);
        }

        var sound = mSounds[stroke.Sound];
        for (int i = from, j = at; i < run && j < stroke.Length; i++, j++)
        {
            into[2 * i] += sound[j] * stroke.Gains.X;
            into[2 * i + 1] += sound[j] * stroke.Gains.Y;
        }
    }

    private (int[] Starts, int[] Strokes) Index()
    {
        var stretchCount = (mFrameCount + StretchFrames - 1) / StretchFrames;
        var lists = Enumerable.Range(0, stretchCount).Select(_ => new List<int>()).ToArray();
        foreach (var (i, stroke) in mStrokes.Index())
        {
            // A sound that runs past the loop's end goes on at its start.
            var end = stroke.Start + stroke.Length;
            AddTo(stroke.Start, Math.Min(end, mFrameCount), i);
            AddTo(0, end - mFrameCount, i);
        }

        var starts = new int[stretchCount + 1];
        for (var k = 0; k < stretchCount; k++)
        {
            starts[k + 1] = starts[k] + lists[k].Count;
        }

        return (starts, [.. lists.SelectMany(list => list)]);

        void AddTo(int from, int to, int stroke)
        {
            for (var k = from / StretchFrames; from < to && k <= (to - 1) / StretchFrames; k++)
            {
                lists[k].Add(stroke);
            }
        }
    }

    /// <summary>The gain for each side that gives it the loudness, measured as <see cref="Wave.AtLoudness"/> measures it.</summary>
    private Vector2 Levels(float loudness)
    {
        var (left, right) = (Wave.LoudnessMeter(), Wave.LoudnessMeter());
        var (powerLeft, powerRight) = (0.0, 0.0);
        var sums = new float[2 * StretchFrames];
        for (var first = 0; first < mFrameCount; first += StretchFrames)
        {
            var frames = Math.Min(StretchFrames, mFrameCount - first);
            Sum(first, sums.AsSpan(0, 2 * frames));
            for (var i = 0; i < frames; i++)
            {
                var (heardLeft, heardRight) = (left.Next(sums[2 * i]), right.Next(sums[2 * i + 1]));
                (powerLeft, powerRight) = (powerLeft + heardLeft * heardLeft, powerRight + heardRight * heardRight);
            }
        }

        return new Vector2(Gain(powerLeft), Gain(powerRight));

        float Gain(double power) => power > 0 ? loudness / (float)Math.Sqrt(power / mFrameCount) : 1;
    }

    /// <param name="Gains">Left and right, per stored step of the sound.</param>
    private readonly record struct Stroke(int Sound, int Start, int Length, Vector2 Gains);
}
