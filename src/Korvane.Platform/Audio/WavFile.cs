/*
 * Builds a complete PCM WAV file in memory, working out its sizes from the sample count first so
 * that the header needs no patching afterwards.
 */
namespace Korvane.Platform.Audio;

public static class WavFile
{
    private const short IntegerSamples = 1;
    private const int FormatBytes = 16;
    /// <summary>
    /// The size field leaves out the eight bytes up to its own end: 4 for "WAVE", 24 for the format
    /// chunk and 8 for the data chunk's heading remain.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;

    /// <summary>The clip as a 16-bit file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * sizeof(short);
        var frameBytes = clip.Channels * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);

        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(IntegerSamples);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(8 * sizeof(short)));

        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
        {
            // The overload follows the element type, so the sizes above hold only while this
            // writes two bytes.
            writer.Write(sample);
        }

        return file.ToArray();
    }
}
