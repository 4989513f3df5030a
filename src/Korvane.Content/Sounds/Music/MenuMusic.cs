/*
 * Turns the written score into a list of strokes, each a sound, a start frame and two gains, for
 * Arrangement to mix. The clip's length is worked out at once, but the work of building a
 * MenuMusic and calling Perform is handed on to run later. Perform walks the sections bar by bar,
 * and the players add to one shared list through Place and take pitched notes from one cache. An
 * instance serves one performance, since a second Perform would add every stroke again.
 */
using Korvane.Platform.Audio;

namespace Korvane.Content.Sounds;

/// <summary>
/// Plays the <see cref="Score"/> on the <see cref="Instruments"/> into one stereo loop, which is mixed as it plays. Times are
/// in steps, which are sixteenths.
/// </summary>
internal sealed class MenuMusic
{
    private const int StepsPerBar = 16;
    private const float StepSeconds = 60 / Score.BeatsPerMinute / 4;
    private const float LightStroke = 0.45f;
    private const float Loudness = 0.13f;

    /// <summary>A dotted eighth, which falls between the notes that it repeats.</summary>
    private const int EchoSteps = 3;
    private const float EchoLevel = 0.32f;

    /// <summary>
    /// Gains count only against each other: Arrangement scales each side of the whole mix to
    /// Loudness, so raising every level alike changes nothing.
    /// </summary>
    private readonly List<(Wave Sound, int Start, Vector2 Gains)> mStrokes = [];
    /// <summary>
    /// The instrument is part of the key because two of them may play the same pitch for the same
    /// time. Strokes that repeat a note share one Wave, whose samples Arrangement then holds once.
    /// </summary>
    private readonly Dictionary<(Instrument, float Hz, float Steps), Wave> mNotes = [];
    private readonly (Wave Kick, Wave Snare, Wave HiHat, Wave OpenHat, Wave Crash) mDrums;

    private MenuMusic()
    {
        var synth = new Synth(Seconds, loops: true, seed: 1);
        mDrums = (
            Instruments.Kick(synth), Instruments.Snare(synth),
            Instruments.Cymbal(synth, 0.016f), Instruments.Cymbal(synth, 0.06f), Instruments.Cymbal(synth, 0.45f));
    }

    private delegate Wave Instrument(float hz, float seconds);

    public static AudioClip Clip { get; } = Clips.Arranged("menu-music", Seconds, Loudness, () => new MenuMusic().Perform());

    /// <summary>
    /// A chord is a bar, so the score's 32 chords make 512 steps of 60 / 126 / 4 = 0.119 s, about
    /// 61 s.
    /// </summary>
    private static float Seconds => Score.Sections.Sum(section => section.Chords.Length) * StepsPerBar * StepSeconds;

    /// <summary>The steps of a part that are not rests.</summary>
    private static IEnumerable<(int Step, char Mark)> Strokes(string part) => part.Index().Where(stroke => stroke.Item != '.');

    private List<(Wave Sound, int Start, Vector2 Gains)> Perform()
    {
        var step = 0;
        foreach (var section in Score.Sections)
        {
            Place(mDrums.Crash, step, 0.2f, pan: -0.3f);
            // Comes before the bar loop moves step on, as the tune is counted from the section's
            // first step.
            PlayTune(section.Tune, step);
            foreach (var (bar, chord) in section.Chords.Index())
            {
                // The fill goes into a copy, so the groove that other bars and sections share
                // stays as written.
                PlayDrums(bar == section.Chords.Length - 1 ? section.Groove with { Snare = Score.SnareFill } : section.Groove, step);
                PlayBass(section.Groove.Bass, chord, step);
                PlayArpeggio(section.Groove.Arpeggio, chord, step);
                PlayPad(chord, step);
                step += StepsPerBar;
            }
        }

        return mStrokes;
    }

    private void PlayDrums(Groove groove, int bar)
    {
        Beat(groove.Kick, mDrums.Kick, 0.8f, pan: 0);
        Beat(groove.Snare, mDrums.Snare, 0.7f, pan: 0);
        Beat(groove.HiHat, mDrums.HiHat, 0.22f, pan: 0.3f);
        Beat(groove.OpenHat, mDrums.OpenHat, 0.18f, pan: 0.3f);

        void Beat(string part, Wave drum, float level, float pan)
        {
            foreach (var (step, mark) in Strokes(part))
            {
                // Any mark but "x" is light: a "," for the snare gets 0.7 * 0.45 = 0.315.
                Place(drum, bar + step, mark == 'x' ? level : level * LightStroke, pan);
            }
        }
    }

    /// <summary>Each note lasts until the next.</summary>
    private void PlayBass(string part, Chord chord, int bar)
    {
        foreach (var (step, mark) in Strokes(part))
        {
            // Counts the rests up to the next mark or the bar's end, so the first note of "x..x"
            // lasts 1 + 2 = 3 steps.
            var length = 1 + part.Skip(step + 1).TakeWhile(next => next == '.').Count();
            Place(Note(Instruments.Bass, Tones.Hz(chord.Bass) * (mark == 'o' ? 2 : 1), length), bar + step, 0.5f);
        }
    }

    private void PlayArpeggio(string part, Chord chord, int bar)
    {
        foreach (var (step, mark) in Strokes(part))
        {
            // Digits beyond the chord climb an octave: with three notes, "4" gives octave 1 and
            // note 1, the second note at twice its pitch.
            var (octave, note) = Math.DivRem(mark - '0', chord.Notes.Length);
            var hz = Tones.Hz(chord.Notes[note]) * (1 << octave);
            PlaceWithEcho(Note(Instruments.Pluck, hz, steps: 3), bar + step, 0.2f, pan: step % 2 == 0 ? -0.4f : 0.4f);
        }
    }

    /// <summary>The chord is spread from left to right, and overlaps the next by a step.</summary>
    private void PlayPad(Chord chord, int bar)
    {
        foreach (var (i, note) in chord.Notes.Index())
        {
            // Three notes get pans of -0.6, 0 and 0.6; a fourth would get 1.2, outside the range
            // that Place takes.
            Place(Note(Instruments.Pad, Tones.Hz(note), StepsPerBar + 1), bar, 0.12f, pan: 0.6f * (i - 1));
        }
    }

    private void PlayTune(string tune, int start)
    {
        const int stepsPerEighth = 2;
        // Bar lines go out with the spaces, so a "-" after one still holds the note before it. An
        // empty tune gives no notes.
        var eighths = tune.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        // Numbered before holds and rests are dropped, so i keeps the place in the tune: in "E5 -
        // - A4", E5 lasts 6 steps and A4 falls on step 6.
        foreach (var (i, note) in eighths.Index().Where(eighth => eighth.Item is not ("-" or ".")))
        {
            var length = 1 + eighths.Skip(i + 1).TakeWhile(next => next == "-").Count();
            PlaceWithEcho(Note(Instruments.Lead, Tones.Hz(note), length * stepsPerEighth), start + i * stepsPerEighth, 0.46f, pan: 0);
        }
    }

    /// <summary>The same few dozen notes come again and again, so each is made once.</summary>
    private Wave Note(Instrument instrument, float hz, float steps) =>
        mNotes.TryGetValue((instrument, hz, steps), out var note)
            ? note
            : mNotes[(instrument, hz, steps)] = instrument(hz, steps * StepSeconds);

    /// <summary>
    /// The repeats come 3 and 6 steps later at 0.32 and about 0.1 of the level, left and then right
    /// whatever the pan. One that starts past the last bar is wrapped by Arrangement to the loop's
    /// beginning.
    /// </summary>
    private void PlaceWithEcho(Wave sound, int step, float level, float pan)
    {
        Place(sound, step, level, pan);
        Place(sound, step + EchoSteps, level * EchoLevel, pan: -0.8f);
        Place(sound, step + 2 * EchoSteps, level * EchoLevel * EchoLevel, pan: 0.8f);
    }

    /// <param name="pan">From -1, left, to 1, right.</param>
    private void Place(Wave sound, int step, float level, float pan = 0) =>
        mStrokes.Add((sound, Wave.LengthOf(step * StepSeconds), level * new Vector2(MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan))));
}
